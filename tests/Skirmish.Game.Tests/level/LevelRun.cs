using Skirmish.Game.Boot;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

/// <summary>
/// One level of a map scene on the headless game: the soldier fixtures in the pool categories,
/// the root with its bot names, and a player tagged "Player" (the game's own, or a bare
/// stand-in for the level's rules).
/// </summary>
sealed class LevelRun : IDisposable
{
    public const string PoliceTemplate = "FixturePolice";
    public const string TerroristTemplate = "FixtureTerrorist";

    public TestGame Game { get; }
    public UiDriver Ui { get; }
    public GameObject Player { get; private set; } = null!;
    public RoleIdentify PlayerIdentity { get; private set; } = null!;
    public FixtureZombieWaves? Zombies { get; private set; }

    LevelRun(TestGame game)
    {
        Game = game;
        Ui = new UiDriver(game.Engine, game.Frame);
    }

    public GameCtrl Ctrl => GameCtrl.instance ?? throw new InvalidOperationException("no level controller");

    /// <summary>Loads the map in the mode and runs until the level is set up (the side choice showing, or in Zombie mode the level loaded).</summary>
    /// <param name="kitPlayer">Plays with the game's own player; otherwise a bare tagged object with an identity stands in for it.</param>
    /// <param name="realZombies">Zombie mode with the scene's own spawner and zombies; otherwise a recording stand-in spawns nothing.</param>
    public static LevelRun Start(GameMode mode, MapId map, int level = 1, int seed = 1, string? dataFolder = null, Action? beforeLoad = null,
        bool kitPlayer = false, bool realZombies = false)
    {
        var run = new LevelRun(TestGame.Boot(seed, dataFolder));
        var engine = run.Game.Engine;
        FixtureSoldier.Register(engine, PoliceTemplate, TeamSide.Police);
        FixtureSoldier.Register(engine, TerroristTemplate, TeamSide.Terrorist);
        LevelSettings.Current.policeTemplates = [PoliceTemplate];
        LevelSettings.Current.terroristTemplates = [TerroristTemplate];

        var root = new GameObject("ZUNTO");
        root.AddComponent<ZUNTO>();
        root.AddComponent<MyNickName>();

        gameMode = mode;
        CurrentSelectedMap = map;
        LevelCount = level;
        beforeLoad?.Invoke();
        engine.Scenes.LoadScene(map.ToString());
        run.Game.Frame();
        if (mode == GameMode.Zombie && !realZombies)
        {
            if (Skirmish.Game.Combat.Zombies.ZombieModeManager.Instance is { } spawner) EngineObject.Destroy(spawner.gameObject);
            run.Zombies = new GameObject("ZombieModeManager").AddComponent<FixtureZombieWaves>();
        }
        var scenePlayer = GameObject.FindWithTag(GameCtrl.PlayerTag)!;
        if (kitPlayer)
        {
            run.Player = scenePlayer;
            run.PlayerIdentity = scenePlayer.GetComponent<RoleIdentify>()!;
        }
        else
        {
            // The map's own camera comes back with the player gone.
            EngineObject.Destroy(scenePlayer);
            foreach (var sceneRoot in engine.Scenes.ActiveScene.GetRootGameObjects())
                if (sceneRoot.GetComponent<Skirmish.Platform.Rendering.Camera>() is not null) sceneRoot.SetActive(true);
            run.Player = new GameObject("Player") { tag = GameCtrl.PlayerTag };
            run.PlayerIdentity = run.Player.AddComponent<RoleIdentify>();
            run.PlayerIdentity.isPlayer = true;
        }
        run.Game.RunUntil(() => GameCtrl.instance is { } c && (c.hasLoadLevel || (c.choosePartUi is { } p && p.gameObject.activeInHierarchy && c.timerRoot != null)), 3f, "the level being set up");
        run.Game.Advance(0.6f);
        return run;
    }

    /// <summary>Presses the side button of the side choice.</summary>
    public void Choose(TeamSide side) => Ui.Click($"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/choosePartUi/{(side == TeamSide.Police ? "policeBtn" : "terroristBtn")}");

    public List<FixtureSoldier> Soldiers => [.. AIsList.Select(s => s.GetComponentInChildren<FixtureSoldier>(includeInactive: true)!)];

    public List<FixtureSoldier> ActiveSoldiers => [.. Soldiers.Where(s => s.gameObject.activeInHierarchy)];

    public List<FixtureSoldier> Enemies => [.. ActiveSoldiers.Where(s => !s.identity.isPlayerPart && !s.identity.isDie)];

    public string Text(string path) => Ui.Text($"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/{path}");

    public bool Shown(string path) => Ui.IsShown($"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/{path}");

    public bool IsIdleInPool(GameObject obj) => MyPoolUtility.Instance!.IsIdle(obj);

    public void Dispose() => Game.Dispose();
}
