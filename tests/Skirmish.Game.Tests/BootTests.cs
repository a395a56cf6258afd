/*
 * Boots whole test games to check the harness itself: the data folder lasts as long as the game,
 * and a wait that times out says what it waited for.
 */
using Skirmish.Game.Testing;

namespace Skirmish.Game.Tests;

[Collection(GameCollection.Name)]
public class BootTests
{
    [Fact]
    public void A_test_game_boots_in_its_own_folder_and_removes_it()
    {
        // Declared outside the using block so the path can still be checked after disposal.
        string folder;
        using (var game = TestGame.Boot(seed: 7))
        {
            folder = game.DataFolder;
            Assert.True(Directory.Exists(folder));
            game.Advance(1f);
            Assert.Empty(game.Log.Errors);
        }
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Run_until_names_what_did_not_happen()
    {
        using var game = TestGame.Boot();
        var ex = Assert.Throws<TimeoutException>(() => game.RunUntil(() => false, 0.5f, "the title screen showing"));
        Assert.Contains("the title screen showing", ex.Message);
    }
}
