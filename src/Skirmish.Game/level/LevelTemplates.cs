/*
 * Builds in code the objects a level creates by template name. Register, called from
 * LevelScene.Install, gives the engine's template registry one builder per name, and each builder
 * returns a finished root object with its components attached. The controller and name tag
 * builders take their values from LevelSettings.Current at the moment they run. Both kinds of
 * floating label share one text style, and both coin bursts share one builder that differs only in
 * name and coin count.
 */
using System.Numerics;
using Skirmish.Game.Kit;
using Skirmish.Game.Level.Hud;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level;

/// <summary>The level's templates: the controller with its HUD, the name tag, the damage number and the coin bursts.</summary>
public static class LevelTemplates
{
    public const string NickNameNode = "NickNameNode";
    public const string FlyText = "FlyText";
    public const string KillCoinFX = "KillCoinFX";
    public const string HeadshotCoinFX = "HeadshotCoinFX";
    /// <summary>
    /// Becomes the despawn delay of both bursts, so an animation in CoinBurst that runs longer
    /// would be cut short.
    /// </summary>
    public const float CoinBurstSeconds = 1.2f;

    static readonly Color Gold = new(1f, 0.78f, 0.2f);

    public static void Register(Engine engine)
    {
        var templates = engine.Templates;
        // The HUD reads the name tag and damage number templates, so those come first.
        templates.Register(NickNameNode, BuildNickNameNode);
        templates.Register(FlyText, BuildFlyText);
        // The lambda fixes the name and coin count, because the registry takes a builder without
        // arguments; a head shot gets 10 coins against 6 here.
        templates.Register(KillCoinFX, () => BuildCoinBurst(KillCoinFX, 6));
        templates.Register(HeadshotCoinFX, () => BuildCoinBurst(HeadshotCoinFX, 10));
        templates.Register(GameCtrl.TemplateName, BuildGameCtrl);
    }

    static GameObject BuildGameCtrl()
    {
        var go = new GameObject(GameCtrl.TemplateName);
        var ctrl = go.AddComponent<GameCtrl>();
        // Settings go in before the HUD is built, so GameHud.Build receives a controller that
        // already holds its level values.
        ctrl.ApplySettings(LevelSettings.Current);
        GameHud.Build(ctrl);
        return go;
    }

    static GameObject BuildNickNameNode()
    {
        var go = GameObject.Create<RectTransform>(NickNameNode);
        ((RectTransform)go.transform).sizeDelta = new Vector2(320, 44);
        var node = go.AddComponent<Level.NickNameNode>();
        // The text sits on a child, so switching nickNameObj off hides the tag while the
        // NickNameNode component on the root stays active.
        var visible = GameObject.Create<RectTransform>("nickNameObj");
        visible.transform.SetParent(go.transform, false);
        var rt = (RectTransform)visible.transform;
        // Anchors at opposite corners with zero offsets stretch the child over the whole 320 by 44
        // root, so resizing the root resizes the text area too.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        var text = OutlinedText(visible, 28);
        var settings = LevelSettings.Current;
        node.nickNameObj = visible;
        node.nameText = text;
        // Colours are copied when the builder runs; a later settings load does not recolour a tag
        // already built.
        node.teamColor = settings.TeamColor;
        node.enemyColor = settings.EnemyColor;
        return go;
    }

    static GameObject BuildFlyText()
    {
        var go = GameObject.Create<RectTransform>(FlyText);
        ((RectTransform)go.transform).sizeDelta = new Vector2(220, 60);
        // Here the text is on the root itself, so hiding it means switching off the whole object.
        go.AddComponent<Level.FlyText>().myText = OutlinedText(go, 44);
        return go;
    }

    // Bold, centred and outlined, so it reads over any scenery.
    static Text OutlinedText(GameObject go, int size)
    {
        var text = go.AddComponent<Text>();
        text.fontSize = size;
        text.bold = true;
        text.alignment = TextAnchor.MiddleCenter;
        // A name wider than its box runs past the edges instead of wrapping onto a second line.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Labels are left out of pointer hits, so one drawn over a button does not swallow the
        // press.
        text.raycastTarget = false;
        var outline = go.AddComponent<Outline>();
        outline.effectColor = new Color(0f, 0f, 0f, 0.7f);
        outline.effectDistance = new Vector2(2f, -2f);
        return text;
    }

    static GameObject BuildCoinBurst(string name, int coins)
    {
        var go = new GameObject(name);
        // No position is set, so every coin starts at the root's origin.
        for (var i = 0; i < coins; i++)
        {
            var coin = GameObject.Create("Coin", go.transform);
            var r = coin.AddComponent<PrimitiveRenderer>();
            r.shape = PrimitiveShape.Cylinder;
            r.size = new Vector3(0.16f, 0.03f, 0.16f);
            r.color = Gold;
            // The cylinder is thin along Y (0.03); a quarter turn about X points that axis along
            // Z, standing the coin on its edge.
            coin.transform.localRotation = MathX.Euler(90f, 0f, 0f);
        }
        go.AddComponent<CoinBurst>();
        // The burst carries its own despawn timer, so the code that spawns it need not remove it.
        go.AddComponent<MyPooledObjDespawn>().m_Delay = CoinBurstSeconds;
        return go;
    }
}
