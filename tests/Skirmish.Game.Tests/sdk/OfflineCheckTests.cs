/*
 * Drives the offline manager through a simulated network and checks when its window appears and
 * who holds the game's pause. Boot starts the game with consent already given and hands back the
 * manager and the network switch. The tests flip IsReachable, call CheckNetworkServices or
 * IsOffline, and read the window through UiDriver and the pause through FirstPersonKit.Current.
 * The manager counts its checks and remembers earlier showings, so the order of calls within a
 * test matters.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Services.Network;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class OfflineCheckTests
{
    const string Window = ZV_OfflineUi.ObjectName;

    static (TestGame game, ZV_OfflineMgr offline, SimulatedReachability network) Boot()
    {
        var game = AdsTesting.BootWithSdk(withManagers: true, configure: SdkFixtures.Accepted(offline: true));
        game.PlayUntil(() => ZV_OfflineMgr.Instance != null, 3, "the offline manager starting");
        return (game, ZV_OfflineMgr.Instance!, game.Engine.GetService<SimulatedReachability>());
    }

    [Fact]
    public void The_offline_notice_pauses_the_game_and_trying_again_online_resumes_it()
    {
        var (game, offline, network) = Boot();
        // Boot returns the game inside a tuple, so this declaration is what disposes it when the
        // test ends.
        using var _ = game;
        var ui = new UiDriver(game.Engine, game.Frame);
        network.IsReachable = false;

        // The first general check only counts; the second shows the window.
        offline.CheckNetworkServices(ZV_OfflineMgr.OfflineCheckPlacement.All);
        game.Play(0.5f);
        Assert.False(ui.Exists(Window));
        offline.CheckNetworkServices(ZV_OfflineMgr.OfflineCheckPlacement.All);
        game.Play(0.5f);
        Assert.True(ui.IsShown(Window + "/Panel/Title"));
        Assert.True(ui.IsShown(Window + "/Panel/Buttons/LaterBtn"));
        Assert.Equal(0f, Time.timeScale);

        // Still offline: the window stays and so does the pause.
        ui.Click(Window + "/Panel/Buttons/CheckBtn");
        game.Play(0.5f);
        Assert.True(ui.IsShown(Window + "/Panel/Buttons/CheckBtn"));
        // A failed retry must keep the pause, not release and retake it later.
        Assert.True(FirstPersonKit.Current.pause.isPaused);

        network.IsReachable = true;
        ui.Click(Window + "/Panel/Buttons/CheckBtn");
        // Checked with no further play: the successful retry lets go of the pause at once, while
        // the window stays to show its online title and is gone 3 s later.
        Assert.False(FirstPersonKit.Current.pause.isPaused);
        Assert.Equal(1f, Time.timeScale);
        game.Play(0.5f);
        Assert.True(ui.IsShown(Window + "/Panel/OnlineTitle"));
        Assert.False(ui.IsShown(Window + "/Panel/Title"));
        game.Play(2.5f);
        Assert.False(ui.Exists(Window));

        // Shown before: the next window has no Later, and the home menu's check now shows it too.
        network.IsReachable = false;
        offline.CheckNetworkServices(ZV_OfflineMgr.OfflineCheckPlacement.HomeMenu);
        game.Play(0.5f);
        Assert.True(ui.IsShown(Window + "/Panel/Buttons/CheckBtn"));
        Assert.False(ui.IsShown(Window + "/Panel/Buttons/LaterBtn"));
    }

    [Fact]
    public void Asking_while_online_lets_go_only_of_the_offline_pause_and_asking_alone_never_pauses()
    {
        var (game, offline, network) = Boot();
        using var _ = game;
        var otherScreen = new object();
        network.IsReachable = false;
        // Asking through the MyTipsUi delegate reports the state but takes no pause; the check
        // that follows does.
        Assert.True(MyTipsUi.IsOffline!());
        Assert.False(FirstPersonKit.Current.pause.isPaused);
        offline.CheckNetworkServices(ZV_OfflineMgr.OfflineCheckPlacement.GameOver);
        FirstPersonKit.Current.pause.Pause(otherScreen);
        // One hold belongs to the offline notice, which the GameOver placement raises on its first
        // check, and one to otherScreen.
        Assert.Equal(2, FirstPersonKit.Current.pause.count);

        network.IsReachable = true;
        // IsOffline does more than answer: finding the network back, it drops the notice's own
        // hold. The count goes from 2 to 1, so the game stays paused until otherScreen resumes.
        Assert.False(offline.IsOffline());
        Assert.True(FirstPersonKit.Current.pause.isPaused);
        FirstPersonKit.Current.pause.Resume(otherScreen);
        Assert.Equal(1f, Time.timeScale);
    }
}
