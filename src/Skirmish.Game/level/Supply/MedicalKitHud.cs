using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;

namespace Skirmish.Game.Level.Supply;

/// <summary>The strip across the lower screen that the rising medical-kit icons come from, and the icon's template.</summary>
public static class MedicalKitHud
{
    public const string IconTemplate = "MedicalKitIcon";
    /// <summary>The strip's height above the foot of the screen, clear of the health bar.</summary>
    const float StripY = 180f;
    static readonly Vector2 IconSize = new(72, 72);

    /// <summary>Builds the strip over <paramref name="root"/> (the HUD canvas).</summary>
    public static MyMedicalKit Build(RectTransform root)
    {
        var strip = Node("myMedicalKit", root);
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(1f, 0f);
        strip.pivot = Vector2.Zero;
        strip.sizeDelta = new Vector2(0f, 10f);
        strip.anchoredPosition = new Vector2(0f, StripY);
        var kit = strip.gameObject.AddComponent<MyMedicalKit>();
        kit.perfabObj = Engine.Current.Templates.TryGet(IconTemplate, out var icon) ? icon : null;
        return kit;
    }

    public static GameObject BuildIcon()
    {
        SupplySprites.Register();
        var go = GameObject.Create<RectTransform>(IconTemplate);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f);
        rt.sizeDelta = IconSize;
        var image = go.AddComponent<Image>();
        image.spriteName = SupplySprites.MedicalKit;
        image.preserveAspect = true;
        image.raycastTarget = false;
        var moving = go.AddComponent<MovingMedicalKit>();
        moving.image = image;
        moving.startColor = image.color;
        return go;
    }
}
