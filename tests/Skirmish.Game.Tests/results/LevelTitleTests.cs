/*
 * Checks how a level number becomes a title: the layout, the position within a band of five and
 * the stars. The first test covers the pure calculation, the second its display on a game over
 * screen.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Results;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Tests.Results;

[Collection(GameCollection.Name)]
public class LevelTitleTests
{
    // Layout 0 to 3 is the band of levels 1-5, 6-10, 11-15 and 16 up; the count starts again in each band.
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 0, 1, 1, 0)]
    [InlineData(5, 0, 5, 5, 4)]
    [InlineData(6, 1, 1, 1, 0)]
    [InlineData(10, 1, 5, 5, 4)]
    [InlineData(12, 2, 2, 2, 1)]
    [InlineData(16, 3, 1, 1, 0)]
    [InlineData(23, 3, 3, 3, 2)]
    public void The_title_shows_the_level_within_its_band_of_five(int level, int layout, int inBand, int passStars, int lostStars)
    {
        // Level 12 is the second of band 11-15, so it gives layout 2 and position 2, with two
        // stars after a pass and one after a loss. Level 23 stays in the last layout, yet its
        // position still wraps, to 3. Level 0 must not give minus one star.
        Assert.Equal(new LevelTitleShow.Progress(layout, inBand, passStars), LevelTitleShow.ProgressOf(level, levelPlayedCounts: true));
        Assert.Equal(new LevelTitleShow.Progress(layout, inBand, lostStars), LevelTitleShow.ProgressOf(level, levelPlayedCounts: false));
    }

    [Fact]
    public void The_game_over_title_of_level_12_shows_the_third_layout_with_one_star_of_two()
    {
        using var game = TestGame.Boot();
        var screen = EngineObject.Instantiate(game.Engine.Templates.Get(GameCtrl.GameOverUiTemplate));
        var title = screen.GetComponentInChildren<GameOverTitleShow>(includeInactive: true)!;

        title.Show(12);

        Assert.Equal([false, false, true, false], new[] { title.part1Obj, title.part2Obj, title.part3Obj, title.part4Obj }.Select(p => p!.activeSelf));
        Assert.Equal("2/5", title.levelProgress!.text);
        Assert.Equal([title.passStar, title.notPassStar, title.notPassStar, title.notPassStar, title.notPassStar], title.starImages.Select(s => s.spriteName));
    }
}
