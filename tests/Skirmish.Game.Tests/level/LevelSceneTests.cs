/*
 * Follows a map scene from its first load through a replay. The first half checks that the level
 * is set up once, with a single pool and sound object. The second leaves the game frozen and
 * muted, presses replay and expects a new controller with both settings restored.
 */
using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class LevelSceneTests
{
    [Fact]
    public void A_map_scene_gets_its_level_and_a_replay_starts_a_fresh_one_at_full_speed_with_sound()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        var first = run.Ctrl;
        Assert.Null(GameObject.Find(LevelScene.LoaderName));
        Assert.Single(EngineObject.FindObjectsOfType<MyPoolUtility>());
        Assert.Single(EngineObject.FindObjectsOfType<MySoundUtility>());
        run.Choose(TeamSide.Police);
        run.Game.Frame();

        // Both are set as a finished level might leave them, so the checks below prove that the
        // replay resets them.
        Time.timeScale = 0f;
        MySoundUtility.SoundOff = true;
        first.OnClickGameOverReplayBtn();
        run.Game.Frame();
        run.Game.RunUntil(() => GameCtrl.instance is { } c && c != first, 2f, "the replayed level's controller");

        Assert.Equal(1f, Time.timeScale);
        Assert.False(MySoundUtility.SoundOff);
        Assert.False(first.IsAlive);
        Assert.Single(EngineObject.FindObjectsOfType<GameCtrl>());
        // The new level waits for its own side choice instead of taking over the earlier one.
        Assert.False(run.Ctrl.hasLoadLevel);
    }
}
