using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Maps;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// A Classic level of DustWall that ends as soon as it is set up, won or lost, so the pass-level
/// or game-over screen opens over the map the way the level controller opens it.
/// </summary>
public static class ResultShowcase
{
    public const string PassLevelScene = "ResultPassLevel";
    public const string GameOverScene = "ResultGameOver";
    const MapId Map = MapId.DustWall;

    public static void Register(SceneSystem scenes)
    {
        if (!scenes.IsRegistered(PassLevelScene)) scenes.Register(PassLevelScene, s => Build(s, win: true));
        if (!scenes.IsRegistered(GameOverScene)) scenes.Register(GameOverScene, s => Build(s, win: false));
    }

    static void Build(Scene scene, bool win)
    {
        gameMode = GameMode.Classic;
        CurrentSelectedMap = Map;
        LevelCount = 7;
        // The free-grenade offer would cover the screen on this first result of the run.
        hasFreeGetGrenade = true;
        if (Engine.Current.TryGetService<MapCatalog>()?.Get(Map) is { } map) MapScenes.Build(map);
        LevelScene.Equip(scene);
        var player = new GameObject("Player") { tag = GameCtrl.PlayerTag };
        player.AddComponent<RoleIdentify>().isPlayer = true;
        new GameObject(nameof(LevelEnder)).AddComponent<LevelEnder>().win = win;
    }

    /// <summary>Ends the level once the controller has set it up: 12 kills, 5 of them head shots.</summary>
    sealed class LevelEnder : Component
    {
        public bool win;

        protected override void Update()
        {
            if (GameCtrl.instance is not { choosePartUi: { } sides } ctrl || !sides.gameObject.activeSelf) return;
            sides.gameObject.SetActive(false);
            ctrl.playerKillCount = 12;
            ctrl.playerHeadshotCount = 5;
            ctrl.isPlayerWin = win;
            ctrl.ShowGameResultUI();
            enabled = false;
        }
    }
}
