using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Services.Ads;
using ZuntoSDK;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home.Shop;

[Collection(GameCollection.Name)]
public class VideoRewardsTests
{
    const string Popup = Menu + "/VideoGetRewardsCtrl";

    static HomeTestKit StartWithAds()
    {
        var home = StartAtMenu(withSdk: true);
        home.Game.RunUntil(() => ZV_AdsMgr.Instance is { HasInitSDK: true, RwdAdLoaded: true }, 10f, "a rewarded video loading");
        return home;
    }

    static void WatchToTheEnd(HomeTestKit home)
    {
        home.Game.RunUntil(() => home.Game.Ads.Panel is { Kind: AdPanelKind.Rewarded }, 2f, "the video opening");
        home.Game.RunUntil(() => home.Game.Ads.Panel is null, 20f, "the video ending");
    }

    [Theory]
    [InlineData(true, 1000, 0)]
    [InlineData(false, 0, 50)]
    public void The_offers_video_opens_its_claim_which_grants_once_under_a_double_tap(bool coins, int moreCoins, int moreDiamonds)
    {
        using var home = StartWithAds();
        var ctrl = home.MenuCanvas.videoGetRewardsCtrl!;
        var (money, diamonds) = (GameData.GetMoneyCount(), GameData.GetDiamondCount());
        home.Ui.Click(Menu + (coins ? "/TopBar/Coins" : "/TopBar/Diamonds"));
        home.Game.Advance(0.3f);
        Assert.Equal(coins ? "1000" : "50", home.Ui.Text(Popup + "/videoGetRewardsUi/Panel/videoGetRewardsCountText"));
        home.Ui.Click(Popup + "/videoGetRewardsUi/Panel/videoGetRewardsBtn");
        Assert.Equal(coins ? GameData.RewardPlacement.home_add_coin : GameData.RewardPlacement.home_add_diamond, GameData.RwdPlacement);
        WatchToTheEnd(home);
        home.Game.Advance(0.8f);
        Assert.True(home.Ui.IsShown(Popup + "/claimRewardsUi/Panel/" + (coins ? "claimCoinsObj" : "claimDiamondsObj")));
        Assert.False(ctrl.videoGetRewardsUi!.activeSelf);

        home.Ui.Click(Popup + "/claimRewardsUi/Panel/claimRewardsBtn");
        ctrl.OnClickClaimRewardsBtn();                          // the second tap of a double tap
        home.Game.Advance(3f);
        Assert.Equal((money + moreCoins, diamonds + moreDiamonds), (GameData.GetMoneyCount(), GameData.GetDiamondCount()));
        Assert.Equal(GameData.GetMoneyCount().ToString(), home.MenuCanvas.moneyCountText!.text);
        Assert.Equal(GameData.GetDiamondCount().ToString(), home.MenuCanvas.diamondCountText!.text);
        Assert.Equal(VideoGetRewardsCtrl.BurstCount, home.PlaysOf(coins ? SoundNames.Coin : SoundNames.Diamond));
        Assert.False(ctrl.claimRewardsUi!.activeSelf);
        Assert.Equal(coins ? 9 : 10, GameData.videoAddCoinCount);  // the shop counts the day's video
        Assert.Equal(coins ? 10 : 9, GameData.videoAddDiamondCount);
    }

    [Fact]
    public void The_offers_video_button_respects_the_days_allowance()
    {
        using var home = StartWithAds();
        GameData.videoAddDiamondCount = 0;
        home.Ui.Click(Menu + "/TopBar/Diamonds");
        home.Game.Advance(0.3f);
        GameData.RwdPlacement = GameData.RewardPlacement.none;
        home.Ui.Click(Popup + "/videoGetRewardsUi/Panel/videoGetRewardsBtn");
        Assert.Equal(GameData.RewardPlacement.none, GameData.RwdPlacement);
        Assert.Equal(1, home.Warnings);
        Assert.Null(home.Game.Ads.Panel);
    }
}
