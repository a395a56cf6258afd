/*
 * Checks that a rewarded video adds a challenge try to the map it was asked for and to no other.
 * The tests run with the ads SDK on, wait until a video is loaded, play it to the end, and then
 * move time past the delay before the grant. The static RwdPlacement carries the purpose of the
 * video from the request to the reward.
 */
using Skirmish.Game.Data;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Storage;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class MenuRewardTests
{
    /// <summary>
    /// Returns only once a video is loaded, with a limit of 10 seconds, so a click that follows can
    /// open it. The before action seeds Prefs ahead of the menu's start.
    /// </summary>
    static HomeTestKit StartWithAds(Action? before = null)
    {
        var home = StartAtMenu(withSdk: true, before: _ => before?.Invoke());
        home.Game.RunUntil(() => ZV_AdsMgr.Instance is { HasInitSDK: true, RwdAdLoaded: true }, 10f, "a rewarded video loading");
        return home;
    }

    static void WatchToTheEnd(HomeTestKit home)
    {
        // The opening has to be awaited first: the panel is also null before the video starts, so
        // the second wait alone would pass at once.
        home.Game.RunUntil(() => home.Game.Ads.Panel is { Kind: AdPanelKind.Rewarded }, 2f, "the video opening");
        home.Game.RunUntil(() => home.Game.Ads.Panel is null, 20f, "the video ending");
    }

    [Fact]
    public void A_video_asked_for_dock_while_dust_wall_is_shown_adds_a_try_to_dock_only()
    {
        using var home = StartWithAds(() => Prefs.SetInt("DockChallengeLeftTimes", 0));
        Assert.Equal(MapId.DustWall, home.MenuCanvas.ShownView()!.map);

        // The handler is called directly because Dock's card is not the one shown; the try must
        // follow the argument and not the visible map.
        home.MenuCanvas.OnClickVideoAddChallengeTimesBtn(MapId.Dock);
        WatchToTheEnd(home);
        home.Game.Advance(0.3f);
        Assert.Equal(0, DockChallengeLeftTimes); // granted half a second after the video
        // Together with the 0.3 seconds above this makes 0.7, past the half second delay.
        home.Game.Advance(0.4f);

        Assert.Equal(1, DockChallengeLeftTimes);
        Assert.Equal(1, Prefs.GetInt("DockChallengeLeftTimes", -1));
        Assert.Equal(1, DustWallChallengeLeftTimes);
        Assert.Equal("1", home.Ui.Text(TriesText(MapId.Dock)));

        // The new try must also open the mode: Dock began with 0, so Challenge could not have been
        // selected before.
        home.TurnCarouselTo(MapId.Dock);
        home.Ui.Click(ModeBtn(MapId.Dock, GameMode.Challenge));
        Assert.Equal((GameMode.Challenge, MapId.Dock), (gameMode, CurrentSelectedMap));
    }

    [Fact]
    public void The_video_button_on_a_card_asks_for_that_maps_video_and_a_video_for_another_screen_grants_nothing()
    {
        using var home = StartWithAds();
        home.TurnCarouselTo(MapId.IceWall2);
        home.Ui.Click(VideoBtn(MapId.IceWall2));
        WatchToTheEnd(home);
        home.Game.Advance(1f);
        Assert.Equal(2, IceWall2ChallengeLeftTimes);
        Assert.Equal("2", home.Ui.Text(TriesText(MapId.IceWall2)));

        // The first video was used up, so the next one must finish loading before it can be shown.
        home.Game.RunUntil(() => ZV_AdsMgr.Instance!.RwdAdLoaded, 10f, "the next video loading");
        // Set by hand as another screen would do; the menu must see that the placement is not one
        // of its own and leave every map's tries alone.
        RwdPlacement = RewardPlacement.home_add_coin;
        ZV_AdsMgr.Instance!.ShowRwdAd();
        WatchToTheEnd(home);
        home.Game.Advance(1f);
        Assert.Equal(2, IceWall2ChallengeLeftTimes);
        Assert.All(MenuMapOrder.Where(m => m != MapId.IceWall2), m => Assert.Equal(1, ChallengeLeftTimesOf(m)));
    }

    [Fact]
    public void With_no_video_ready_the_notice_shows_and_no_placement_is_kept()
    {
        // The failed load is scripted before the menu starts, so the SDK's first request already
        // finds no video.
        using var home = StartAtMenu(withSdk: true, before: e =>
            e.GetService<SimulatedAdsNetwork>().Script.Rewarded.Loads.Add(new LoadStep { Outcome = LoadOutcome.NoFill }));
        home.Game.RunUntil(() => ZV_AdsMgr.Instance is { HasInitSDK: true, RwdAdLoading: false }, 10f, "the video request failing");
        Assert.False(ZV_AdsMgr.Instance!.RwdAdLoaded);

        home.Ui.Click(VideoBtn(MapId.DustWall));
        Assert.True(ZV_AdsMgr.Instance.m_VideoNotReadyUi!.activeSelf);
        // A placement left behind here could credit a later video to this map, so it must be back
        // at none.
        Assert.Equal(RewardPlacement.none, RwdPlacement);
        Assert.Null(home.Game.Ads.Panel);
    }
}
