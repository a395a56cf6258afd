/*
 * Plays two Death levels and starts one Challenge level on the same data folder, then boots a
 * fresh game on it and reads the stored values. Each play disposes its run before the next begins,
 * so whatever adds up must have passed through the folder. The folder is deleted even when a check
 * fails.
 */
using Skirmish.Platform.Storage;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class LevelStatsTests
{
    [Fact]
    public void Scores_and_statistics_of_a_level_continue_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-stats-" + Guid.NewGuid().ToString("N"));
        try
        {
            void PlayDeathLevel()
            {
                using var run = LevelRun.Start(GameMode.Death, MapId.DustWall, dataFolder: folder);
                run.Choose(TeamSide.Police);
                run.Game.Frame();
                run.Enemies[0].Die(run.PlayerIdentity, headShot: true);
                // The target drops only after the player's kill, so that kill does not end the
                // level. The player's death, credited to a living opponent, then decides it.
                run.Ctrl.winKillCount = 1;
                run.Ctrl.shooterPlayerRoleIdentify = run.Enemies[0].identity;
                run.Ctrl.DoPlayerDie();
                run.Game.Advance(2f);
                run.Ctrl.OnClickGameOverExitBtn();
                run.Game.Frame();
            }
            void PlayChallenge()
            {
                // Merely starting the challenge uses up its one attempt.
                using var run = LevelRun.Start(GameMode.Challenge, MapId.DustWall, dataFolder: folder);
            }

            PlayDeathLevel();
            PlayDeathLevel();
            PlayChallenge();

            using var check = Skirmish.Game.Testing.TestGame.Boot(dataFolder: folder);
            // Each Death level scores 100 + 25 for its single headshot kill, so two levels make
            // 250.
            Assert.Equal(2 * (100 + 25), Prefs.GetInt("TotalScore_DustWall", 0));
            Assert.Equal(2, Prefs.GetInt("TotalNumberOfKillEnemies", 0));
            Assert.Equal(2, Prefs.GetInt("PlayerKillInDeathMode", 0));
            Assert.Equal(2, Prefs.GetInt("TotalNumberOfHeadshot", 0));
            Assert.Equal(2, Prefs.GetInt("TotalNumberOfDie", 0));
            Assert.Equal(2, Prefs.GetInt("NumberOfPlayTime", 0));
            // The default of 1 differs from the expected 0, so a value that was never stored would
            // fail.
            Assert.Equal(0, Prefs.GetInt("DustWallChallengeLeftTimes", 1));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
