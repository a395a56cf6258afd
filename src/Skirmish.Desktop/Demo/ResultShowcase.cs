using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// Level 7 of DustWall in Classic mode, ended as soon as it is set up, won or lost, so the
/// pass-level or game-over screen opens over the map the way the level controller opens it. The
/// map is the real map scene, so the screen's ways out (Next, Replay, Exit) lead where they lead
/// from a played level; only the first level is ended.
/// </summary>
public static class ResultShowcase
{
    public const string PassLevelScene = "ResultPassLevel";
    public const string GameOverScene = "ResultGameOver";
    public const int Level = 7;
    public const int Kills = 12;
    public const int HeadShots = 5;
    const MapId Map = MapId.DustWall;

    public static void Register(SceneSystem scenes)
    {
        if (!scenes.IsRegistered(PassLevelScene)) scenes.Register(PassLevelScene, _ => Build(win: true));
        if (!scenes.IsRegistered(GameOverScene)) scenes.Register(GameOverScene, _ => Build(win: false));
    }

    static void Build(bool win)
    {
        gameMode = GameMode.Classic;
        CurrentSelectedMap = Map;
        LevelCount = MaxLevelCountOf(Map) = Level;
        // The free-grenade offer would cover the screen on this first result of the run.
        hasFreeGetGrenade = true;
        var director = new GameObject(nameof(LevelEnder));
        EngineObject.DontDestroyOnLoad(director);
        director.AddComponent<LevelEnder>().win = win;
    }

    /// <summary>Loads the map, stands in for the player there, and ends the level once the controller has set it up.</summary>
    sealed class LevelEnder : Component
    {
        public bool win;
        bool ended;

        protected override void Start() => SceneManager.LoadScene(SceneNameOf(Map));

        protected override void Update()
        {
            if (SceneManager.GetActiveScene().name != SceneNameOf(Map)) return;
            if (GameObject.FindWithTag(GameCtrl.PlayerTag) is null)
            {
                var player = new GameObject("Player") { tag = GameCtrl.PlayerTag };
                player.AddComponent<RoleIdentify>().isPlayer = true;
            }
            if (ended || GameCtrl.instance is not { choosePartUi: { } sides } ctrl || !sides.gameObject.activeSelf) return;
            ended = true;
            sides.gameObject.SetActive(false);
            ctrl.playerKillCount = Kills;
            ctrl.playerHeadshotCount = HeadShots;
            ctrl.isPlayerWin = win;
            ctrl.ShowGameResultUI();
        }
    }
}
