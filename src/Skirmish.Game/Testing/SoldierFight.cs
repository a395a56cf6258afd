using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Testing;

/// <summary>
/// A level of a map scene fought by the shipped soldiers on a headless game: the game root with
/// its bot names, empty result screens, and a <see cref="TargetDummy"/> in the player's place.
/// </summary>
public sealed class SoldierFight : IDisposable
{
    public TestGame Game { get; }
    public UiDriver Ui { get; }
    public TargetDummy Player { get; private set; } = null!;

    SoldierFight(TestGame game)
    {
        Game = game;
        Ui = new UiDriver(game.Engine, game.Frame);
    }

    public GameCtrl Ctrl => GameCtrl.instance ?? throw new InvalidOperationException("no level controller");

    /// <summary>Loads the map in the mode and chooses the side; the soldiers are on the field when it returns.</summary>
    public static SoldierFight Start(GameMode mode, MapId map, TeamSide side, int seed = 1, int level = 1, int strength = 3, float frameStep = 1f / 60f)
    {
        var fight = new SoldierFight(TestGame.Boot(seed, frameStep: frameStep));
        var engine = fight.Game.Engine;
        foreach (var name in new[] { GameCtrl.PassLevelUiTemplate, GameCtrl.GameOverUiTemplate })
            if (!engine.Templates.Contains(name)) engine.Templates.Register(name, () => GameObject.Create<RectTransform>(name));
        var root = new GameObject("ZUNTO");
        root.AddComponent<ZUNTO>();
        root.AddComponent<MyNickName>();

        gameMode = mode;
        CurrentSelectedMap = map;
        LevelCount = level;
        engine.Scenes.LoadScene(map.ToString());
        fight.Game.Frame();
        // The stand-in takes the place of the game's player, and the map's camera comes back.
        if (GameObject.FindWithTag(GameCtrl.PlayerTag) is { } scenePlayer) EngineObject.Destroy(scenePlayer);
        foreach (var sceneRoot in engine.Scenes.ActiveScene.GetRootGameObjects())
            if (sceneRoot.GetComponent<Platform.Rendering.Camera>() is not null) sceneRoot.SetActive(true);
        fight.Game.Frame();
        fight.Player = TargetDummy.Create();
        fight.Game.RunUntil(() => GameCtrl.instance is { } c && c.choosePartUi is { } p && p.gameObject.activeInHierarchy, 3f, "the side choice");
        EnemyStrength = strength;
        fight.Ui.Click($"{Level.Hud.GameHud.CanvasName}/choosePartUi/{(side == TeamSide.Police ? "policeBtn" : "terroristBtn")}");
        fight.Game.Frame();
        return fight;
    }

    public List<NewEnemy> Soldiers => [.. AIsList.Select(s => s.GetComponentInChildren<NewEnemy>(includeInactive: true)!)];

    public void Dispose() => Game.Dispose();
}

/// <summary>The player as soldiers meet it: an identity tagged "Player", an aim point, and a trigger that records "Damage".</summary>
public sealed class TargetDummy : Component
{
    public RoleIdentify identity = null!;
    /// <summary>Every hit taken, with the shooter the enemy bullet reported.</summary>
    public readonly List<(float amount, RoleIdentify? shooter)> hits = [];

    public static TargetDummy Create()
    {
        var root = new GameObject("Player") { tag = GameCtrl.PlayerTag, layer = Layers.LocalPlayer };
        var identity = root.AddComponent<RoleIdentify>();
        identity.isPlayer = true;
        var aim = GameObject.Create("AimPoint", root.transform);
        aim.transform.localPosition = new Vector3(0f, 1.3f, 0f);
        identity.targetAimAtTransform = aim.transform;
        var trigger = GameObject.Create("Trigger", root.transform);
        trigger.layer = Layers.LocalPlayer;
        var capsule = trigger.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = 0.45f;
        capsule.height = 1.86f;
        capsule.center = new Vector3(0f, 0.93f, 0f);
        var dummy = trigger.AddComponent<TargetDummy>();
        dummy.identity = identity;
        return dummy;
    }

    /// <summary>The "Damage" message, as the kit's relay takes it.</summary>
    public void Damage(float amount) => hits.Add((amount, GameCtrl.instance?.shooterPlayerRoleIdentify));
}
