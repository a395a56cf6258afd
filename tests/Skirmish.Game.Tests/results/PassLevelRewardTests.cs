/*
 * Checks what the pass screen offers and that it pays out once, by the factor of the first
 * accepted decision. The script test wins a level worth a known 500 coins, plays the presses in
 * order while counting videos, and compares balances, stored money and videos shown with the
 * expected factor. The second test covers how kills and head shots set the offer.
 */
using Skirmish.Game.Results;
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Storage;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Results;

[Collection(GameCollection.Name)]
public class PassLevelRewardTests
{
    const string Won = "every enemy killed";

    // Each step is a player's press; a press on a locked button is also made straight to its
    // handler, as a press that slipped through would be, and must change nothing either.
    [Theory]
    [InlineData("Claim", 1)]
    [InlineData("3X", 3)]
    [InlineData("Claim, 3X", 1)]
    [InlineData("3X, Claim", 3)]
    [InlineData("3X, 3X", 3)]
    [InlineData("3X closed early, Claim", 1)]
    [InlineData("Claim, Exit", 1)]
    public void The_balance_rises_once_by_the_factor_of_the_first_decision(string presses, int factor)
    {
        // 5 kills and no head shot earn exactly 500 coins.
        using var run = ResultRun.End(GameMode.Classic, Won, kills: 5, headShots: 0);
        var screen = run.Pass!;
        Assert.Equal(500, screen.offeredCoins);
        Assert.InRange(screen.offeredDiamonds, 15, 29);
        Assert.Equal(screen.offeredCoins, run.Ctrl.currentGetMoneyCount);
        var (coins, diamonds) = (GetMoneyCount(), GetDiamondCount());
        var videosBefore = run.Game.CountCalls(AdCall.Show, AdFormat.Rewarded);
        var videosWatched = 0;

        foreach (var press in presses.Split(", "))
        {
            switch (press)
            {
                // A claim is a real click only while the button can be pressed. Once it is locked
                // the next case calls the handler directly, which proves that the handler refuses
                // by itself and does not rely on the button.
                case "Claim" when run.Interactable(screen.claimRewardsBtn):
                    run.Click(screen.claimRewardsBtn);
                    run.Game.Frame();
                    break;
                case "Claim":
                    screen.OnClickClaimRewardsBtn();
                    break;
                case "3X":
                    if (run.PressVideo(screen.videoClaimRewardsBtn, screen.OnClickVideoClaimRewardsBtn)) videosWatched++;
                    break;
                case "3X closed early":
                    run.WatchVideo(screen.videoClaimRewardsBtn, toTheEnd: false);
                    videosWatched++;
                    // Closing the video early is not a decision: nothing is paid and the plain
                    // claim stays open, so the script can still end with factor 1.
                    Assert.Equal((coins, diamonds), (GetMoneyCount(), GetDiamondCount()));
                    Assert.True(run.Interactable(screen.claimRewardsBtn));
                    break;
                case "Exit":
                    run.Click(screen.passLevelExitBtn);
                    run.Game.Frame();
                    Assert.Equal(HomeMap, run.Game.Engine.Scenes.ActiveScene.name);
                    break;
            }
        }

        // The first decision fixes the factor: "3X, Claim" adds 1500 coins and "Claim, 3X" adds
        // 500, never 2000.
        Assert.Equal(coins + factor * 500, GetMoneyCount());
        Assert.Equal(diamonds + factor * screen.offeredDiamonds, GetDiamondCount());
        Assert.Equal(GetMoneyCount(), Prefs.GetInt("MoneyCount", 0));
        Assert.Equal(videosWatched, run.Game.CountCalls(AdCall.Show, AdFormat.Rewarded) - videosBefore);
        // After Exit the home scene is active and the result screen is no longer there to be read.
        if (presses.EndsWith("Exit", StringComparison.Ordinal)) return;

        // The icons have landed: the balances read what is stored, the claim buttons stay locked.
        run.Game.Play(2f);
        Assert.Equal(GetMoneyCount().ToString(), run.Text(screen.hasCoinCountText));
        Assert.Equal(GetDiamondCount().ToString(), run.Text(screen.hasDiamondCountText));
        Assert.False(run.Shown(screen.videoGetRewardsUi));
        Assert.False(screen.claimRewardsBtn!.interactable);
        Assert.False(screen.videoClaimRewardsBtn!.interactable);
        if (factor == 3) Assert.Equal("+500X3", screen.getCoinCountText!.text);
    }

    /// <summary>
    /// The rows fit 100 coins a kill and 25 more for each head shot: 12 kills with 5 head shots
    /// give 1200 + 125 = 1325. Four kills with three head shots come to 475, just under 500, so the
    /// random amount applies; a fourth head shot reaches 500 exactly and is paid as it is.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 150, 299)]
    [InlineData(4, 3, 150, 299)]
    [InlineData(4, 4, 500, 500)]
    [InlineData(12, 5, 1325, 1325)]
    public void A_pass_pays_the_kills_worth_or_a_random_150_to_299_below_500(int kills, int headShots, int least, int most)
    {
        using var run = ResultRun.End(GameMode.Classic, Won, kills: kills, headShots: headShots);
        var screen = run.Pass!;
        Assert.InRange(screen.offeredCoins, least, most);
        Assert.Equal("+" + screen.offeredCoins, run.Text(screen.getCoinCountText));
        Assert.Equal("+" + screen.offeredDiamonds, run.Text(screen.getDiamondCountText));
    }
}
