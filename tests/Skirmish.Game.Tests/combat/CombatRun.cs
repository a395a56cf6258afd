using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Testing;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

/// <summary>
/// A level of a map scene with the shipped soldiers: the game root with its bot names, result
/// screens, and a target tagged "Player" that stands where the side choice puts it and records
/// the damage its trigger takes.
/// </summary>
sealed class CombatRun : IDisposable
{
    public TestGame Game { get; }
    public UiDriver Ui { get; }
    public FixturePlayer Player { get; private set; } = null!;

    CombatRun(TestGame game)
    {
        Game = game;
        Ui = new UiDriver(game.Engine, game.Frame);
    }

    public GameCtrl Ctrl => GameCtrl.instance ?? throw new InvalidOperationException("no level controller");

    /// <summary>Loads the map in the mode and chooses the side; the soldiers are on the field when it returns.</summary>
    public static CombatRun Start(GameMode mode, MapId map, TeamSide side, int seed = 1, int level = 1, int strength = 3)
    {
        var run = new CombatRun(TestGame.Boot(seed));
        var engine = run.Game.Engine;
        foreach (var name in new[] { GameCtrl.PassLevelUiTemplate, GameCtrl.GameOverUiTemplate })
            engine.Templates.Register(name, () => GameObject.Create<RectTransform>(name));
        var root = new GameObject("ZUNTO");
        root.AddComponent<ZUNTO>();
        root.AddComponent<MyNickName>();

        gameMode = mode;
        CurrentSelectedMap = map;
        LevelCount = level;
        engine.Scenes.LoadScene(map.ToString());
        run.Game.Frame();
        run.Player = FixturePlayer.Create();
        run.Game.RunUntil(() => GameCtrl.instance is { } c && c.choosePartUi is { } p && p.gameObject.activeInHierarchy, 3f, "the side choice");
        EnemyStrength = strength;
        run.Ui.Click($"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/choosePartUi/{(side == TeamSide.Police ? "policeBtn" : "terroristBtn")}");
        run.Game.Frame();
        return run;
    }

    public List<NewEnemy> Soldiers => [.. AIsList.Select(s => s.GetComponentInChildren<NewEnemy>(includeInactive: true)!)];

    public void Dispose() => Game.Dispose();
}

/// <summary>The player as soldiers meet it: an identity tagged "Player", an aim point, and a trigger that takes "Damage".</summary>
sealed class FixturePlayer : Component
{
    public RoleIdentify identity = null!;
    public readonly List<(float amount, RoleIdentify? shooter)> hits = [];

    public static FixturePlayer Create()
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
        var player = trigger.AddComponent<FixturePlayer>();
        player.identity = identity;
        return player;
    }

    /// <summary>The "Damage" message, as the kit's relay takes it.</summary>
    public void Damage(float amount) => hits.Add((amount, GameCtrl.instance?.shooterPlayerRoleIdentify));
}
