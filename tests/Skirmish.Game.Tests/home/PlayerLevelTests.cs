/*
 * Covers the level a player gains from Death mode kills, from the rule in PlayerLevelBands to the
 * popup and badge in the menu, and the counting labels of the same canvas. The rule is tested as a
 * plain function, the rest in a running menu where time is moved on by hand. A level gained is
 * kept both in GameData and in Prefs.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class PlayerLevelTests
{
    /// <summary>
    /// Kills are a total, not an addition. The first rows fit kills / 10 + 1, so 35 kills give
    /// level 4 and 9 give 1, which is no raise. One call uses one band only: at 400 kills, repeated
    /// calls climb from 29 to 35, 50 and 67, and then give null.
    /// </summary>
    [Theory]
    [InlineData(1, 9, null)]
    [InlineData(1, 10, 2)]
    [InlineData(1, 35, 4)]       // several levels at once
    [InlineData(9, 90, 10)]
    [InlineData(10, 90, null)]   // the candidate equals the level
    [InlineData(10, 102, 11)]
    [InlineData(29, 400, 35)]    // past the band's end, from the current band only
    [InlineData(35, 400, 50)]
    [InlineData(50, 400, 67)]
    [InlineData(67, 400, null)]
    [InlineData(30, 0, null)]    // a negative candidate
    [InlineData(90, 182, 91)]
    [InlineData(120, 700, null)]
    [InlineData(0, 500, null)]   // no band below 1
    [InlineData(-3, 500, null)]
    public void Death_mode_kills_raise_the_level_by_the_band_of_the_current_level(int level, int kills, int? expected) =>
        Assert.Equal(expected, PlayerLevelBands.LevelUp(level, kills));

    [Fact]
    public void The_menu_raises_the_level_a_second_after_it_starts_and_the_badge_follows_when_the_popup_closes()
    {
        using var home = StartAtMenu(before: _ =>
        {
            GameData.PlayerKillInDeathMode = 35;
            Prefs.SetString(MenuUiCanvas.PlayerNameKey, "Ace");
        });
        // The badge still shows the old level, as the raise comes only a second after the start.
        Assert.Equal("LV1", home.Ui.Text(Menu + "/TopBar/playerIDObj/LevelPlate/playerLevelText"));
        Assert.Equal("Ace", home.Ui.Text(Menu + "/TopBar/playerIDObj/nameInputField"));
        Assert.False(home.Ui.IsShown(Menu + "/levelUpUI"));

        home.Game.Advance(1f);
        Assert.True(home.Ui.IsShown(Menu + "/levelUpUI"));
        Assert.Equal("LV 4", home.Ui.Text(Menu + "/levelUpUI/Panel/levelUpUILevelText"));
        Assert.Equal(4, GameData.PlayerLevel);
        // The default of -1 makes sure the level was really written and not just held in memory.
        Assert.Equal(4, Prefs.GetInt(MenuUiCanvas.PlayerLevelKey, -1));
        // The open popup lies over Play, so the player has to close it before starting a game.
        Assert.Contains("covered", home.Ui.WhyNotClickable(Menu + "/menuPlayBtn"));

        home.Ui.Click(Menu + "/levelUpUI/Panel/levelUpUICloseBtn");
        Assert.False(home.Ui.IsShown(Menu + "/levelUpUI"));
        // The badge changes some time after the popup closes, so it is read after a wait.
        home.Game.Advance(0.7f);
        Assert.Equal("LV4", home.Ui.Text(Menu + "/TopBar/playerIDObj/LevelPlate/playerLevelText"));
        Assert.Equal(1, home.PlaysOf(SoundNames.LevelUp));

        home.ReturnHome();
        // Waits longer than the one second of the first raise. Level 4 is already what 35 kills
        // give, so no popup may return.
        home.Game.Advance(1.5f);
        Assert.False(home.Ui.IsShown(Menu + "/levelUpUI"));
    }

    [Fact]
    public void A_player_who_never_set_a_name_is_called_player()
    {
        using var home = StartAtMenu();
        Assert.Equal("Player", home.Ui.Text(Menu + "/TopBar/playerIDObj/nameInputField"));
    }

    /// <summary>
    /// The number is shown before each step is added, so 5 with a count of 3 ends at 7 and never
    /// shows 8. Counting down goes by tens, and a part of ten takes a full step: 25 and 30 both
    /// show three numbers.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 3, new[] { "5", "6", "7" })]
    [InlineData(false, 100, 25, new[] { "100", "90", "80" })]
    [InlineData(false, 100, 30, new[] { "100", "90", "80" })]
    [InlineData(true, 5, 0, new string[0])]
    public void The_layouts_counting_labels_show_one_number_a_step_and_stop(bool up, int start, int count, string[] shown)
    {
        using var home = StartAtMenu();
        var menu = home.MenuCanvas;
        var label = new GameObject("Counter").AddComponent<Text>();
        menu.StartCoroutine(up ? menu.StartAddCount(label, start, count) : menu.StartReduceCount(label, start, count));

        var seen = new List<string>();
        // Twenty frames are more than any row needs, so a label that failed to stop would add
        // extra numbers to the list.
        for (var frame = 0; frame < 20; frame++)
        {
            // Only changes are recorded, and the empty text before the first step is left out, so
            // a number held for several frames counts once.
            if (label.text.Length > 0 && (seen.Count == 0 || seen[^1] != label.text)) seen.Add(label.text);
            home.Game.Frame();
        }
        Assert.Equal(shown, seen);
    }
}
