/*
 * Checks that each way a level can end, in each mode listed, opens the right result screen with
 * the right buttons, captions and reward offer, and records the outcome. One test drives all the
 * rows by ending level 3 and reading the screen that appears, while two helpers hide the
 * differences between the pass and game over screens.
 */
using Skirmish.Game.Results;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Results;

[Collection(GameCollection.Name)]
public class ResultEndingTests
{
    const int Level = 3;

    /// <summary>
    /// In Classic and Death the expected enemy strength is 4 after a pass and 1 after a loss; in
    /// Zombie and Challenge it is 3 either way. Only a Classic pass stores a Classic level, 3 + 1 =
    /// 4, and only a Zombie pass stores a Zombie level.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Classic, "every enemy killed", "PassLevelUi", "passLevelExitBtn passLevelShareBtn passLevelNextBtn", true, "passTexObj", 4, 4, 0, 1)]
    [InlineData(GameMode.Classic, "time out", "GameOverUi", "exitBtn shareBtn replayBtn", true, "timeOverObj loseObj", 1, 0, 0, 0)]
    [InlineData(GameMode.Classic, "player dies", "GameOverUi", "exitBtn shareBtn replayBtn", true, "dieObj loseObj", 1, 0, 0, 0)]
    [InlineData(GameMode.Death, "the player's team reaches the target", "PassLevelUi", "passLevelExitBtn passLevelShareBtn passLevelNextBtn", true, "passTexObj", 4, 0, 0, 1)]
    [InlineData(GameMode.Death, "the other team reaches the target", "GameOverUi", "exitBtn shareBtn replayBtn", true, "dieObj loseObj", 1, 0, 0, 0)]
    [InlineData(GameMode.Death, "time out", "GameOverUi", "exitBtn shareBtn replayBtn", true, "timeOverObj loseObj", 1, 0, 0, 0)]
    [InlineData(GameMode.Zombie, "player dies", "GameOverUi", "exitBtn shareBtn replayBtn", true, "dieObj loseObj", 3, 0, 0, 0)]
    [InlineData(GameMode.Zombie, "passed", "PassLevelUi", "passLevelExitBtn passLevelShareBtn passLevelNextBtn", true, "passTexObj", 3, 0, 2, 1)]
    [InlineData(GameMode.Challenge, "every enemy killed", "PassLevelUi", "passLevelShareBtn passLevelMenuBtn", false, "passTexObj", 3, 0, 0, 1)]
    [InlineData(GameMode.Challenge, "time out", "GameOverUi", "shareBtn menuBtn", false, "challengeFailedObj loseObj", 3, 0, 0, 0)]
    public void Each_ending_opens_its_screen_with_its_buttons_and_records_the_level(GameMode mode, string ending, string screenName,
        string buttons, bool reward, string captions, int strength, int classicLevelStored, int zombieLevelStored, int passesStored)
    {
        using var run = ResultRun.End(mode, ending, Level);

        var screen = run.Screen;
        Assert.Equal(screenName, screen.gameObject.name);
        // Hidden buttons are collected too and then filtered, and the names are joined in
        // hierarchy order, so a missing, extra or misplaced button fails alike.
        Assert.Equal(buttons, string.Join(" ", ButtonRow(screen).GetComponentsInChildren<Button>(includeInactive: true).Where(run.Shown).Select(b => b.name)));
        Assert.Equal(reward, run.Shown(screen.videoGetRewardsUi));
        Assert.Equal(reward, run.Shown(screen.hasCoinCountText));
        Assert.Equal(captions, string.Join(" ", Captions(screen).Where(run.Shown).Select(c => c.name)));
        Assert.Equal(strength, EnemyStrength);
        // Reading with a default of 0 lets a row expect 0 where nothing should have been written.
        Assert.Equal(classicLevelStored, Prefs.GetInt("IceWall_MaxLevelCount", 0));
        Assert.Equal(zombieLevelStored, Prefs.GetInt("IceWall_Zombie_MaxLevelCount", 0));
        Assert.Equal(passesStored, Prefs.GetInt("PassLevelTime", 0));

        // The title counts the level within its band: this one's star is earned only by a pass.
        var title = screen.GetComponentInChildren<LevelTitleShow>()!;
        Assert.Equal($"{Level}/5", run.Text(title.levelProgress));
        var earned = title.starImages.Count(s => s.spriteName == title.passStar);
        // Level 3 is the third of its band: a pass earns three stars, a loss only the two of the
        // levels before it.
        Assert.Equal(screen is PassLevelUi ? Level : Level - 1, earned);
        Assert.True(run.Shown(title.part1Obj));
    }

    static GameObject ButtonRow(ResultScreen screen) => screen switch
    {
        PassLevelUi pass => pass.passLevelBtnsObj!,
        GameOverUi over => over.gameOverBtnsObj!,
        _ => throw new ArgumentException("not a result screen"),
    };

    /// <summary>
    /// The order here decides the order of the names in the expected strings, as in "timeOverObj
    /// loseObj". Keep the two in step.
    /// </summary>
    static GameObject[] Captions(ResultScreen screen) => screen switch
    {
        PassLevelUi pass => [pass.passTexObj!],
        GameOverUi over => [over.challengeFailedObj!, over.timeOverObj!, over.dieObj!, over.loseObj!],
        _ => throw new ArgumentException("not a result screen"),
    };
}
