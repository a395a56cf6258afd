using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Combat.Player;
using Skirmish.Game.Level;
using Skirmish.Game.Testing;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Services.Ads;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

/// <summary>
/// A level with the game's own player, its spawn shield dropped, on the game's ad layer: a video
/// is made ready (or the videos are switched off), the player can be hit, killed and shown videos.
/// </summary>
sealed class ContinueRun : IDisposable
{
    public const string Hud = Skirmish.Game.Level.Hud.GameHud.CanvasName;
    public const string VideoContinue = "continueUI/panel/videoContineuBtn";
    public const string CloseContinue = "continueUI/panel/closeContinueUIBtn";

    public LevelRun Level { get; }

    ContinueRun(LevelRun level) => Level = level;

    public TestGame Game => Level.Game;
    public GameCtrl Ctrl => Level.Ctrl;
    public PlayerDamageHandler Health => Level.Player.GetComponent<PlayerDamageHandler>()!;
    public PlayerEventHub Hub => Level.Player.GetComponent<PlayerEventHub>()!;
    public QN_PlayerInventory Inventory => Level.Player.GetComponent<QN_PlayerInventory>()!;
    public ZV_AdsMgr Ads => Game.AdsManager();

    public static ContinueRun Start(GameMode mode, bool videoReady = true, MapId map = MapId.DustWall, Action? beforeLoad = null, int seed = 1)
    {
        var level = LevelRun.Start(mode, map, seed: seed, kitPlayer: true, beforeLoad: beforeLoad);
        var run = new ContinueRun(level);
        if (mode != GameMode.Zombie) level.Choose(TeamSide.Police);
        level.Game.RunUntil(() => run.Ctrl.hasLoadLevel && !run.Ctrl.IsPlayerShielded, 5f, "the level loading and its spawn shield dropping");
        if (videoReady) run.Game.WaitForRewardedVideo();
        else run.Ads.ActiveRwdAd = false;
        return run;
    }

    public void Click(string path) => Level.Ui.Click($"{Hud}/{path}");

    public bool Shown(string path) => Level.Shown(path);

    public string Text(string path) => Level.Text(path);

    public void Hit(float amount) => Level.Player.SendMessage(CombatMessages.Damage, amount);

    public void Kill()
    {
        Hit(1000f);
        Game.Frame();
    }

    /// <summary>Presses a video button and watches the video to its end, or closes it at once; then the half second of the grant.</summary>
    public void Watch(string button, bool toTheEnd = true)
    {
        Click(button);
        Assert.Equal(AdPanelKind.Rewarded, Game.Ads.Panel?.Kind);
        FinishVideo(toTheEnd);
    }

    public void FinishVideo(bool toTheEnd = true)
    {
        if (toTheEnd) Game.WaitForPanelToClose();
        else
        {
            Game.Frame();
            Level.Ui.Click(AdsNetworkUi.PanelPath(AdsNetworkUi.CloseButtonName));
        }
        Game.Play(0.6f);
    }

    /// <summary>A video shown for <paramref name="placement"/> as another screen would ask for it.</summary>
    public void WatchFor(RewardPlacement placement)
    {
        Game.WaitForRewardedVideo();
        RwdPlacement = placement;
        Ads.ShowRwdAd();
        Assert.Equal(AdPanelKind.Rewarded, Game.Ads.Panel?.Kind);
        FinishVideo();
    }

    /// <summary>Draws a weapon the player carries and waits until it is in hand.</summary>
    public void Wield(string kitWeapon)
    {
        Assert.True(Hub.TrySetWeaponByName(kitWeapon) || Hub.CurrentWeaponName == kitWeapon, $"{kitWeapon} could not be drawn");
        Game.RunUntil(() => Hub.CurrentWeaponName == kitWeapon && !Hub.SetWeapon.active, 3f, $"{kitWeapon} in hand");
    }

    public void Dispose() => Level.Dispose();
}
