using Skirmish.Game.Level;
using Skirmish.Game.Level.Hud;
using Skirmish.Game.Level.Skills;
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Ads;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

/// <summary>A Classic level on DustWall whose side is chosen with a video ready (or with videos switched off), so the skill offer may open.</summary>
sealed class SkillScreenRun : IDisposable
{
    public const string Screen = GameHud.CanvasName + "/panelParent/" + GameCtrl.SkillUiTemplate;

    public LevelRun Level { get; }

    SkillScreenRun(LevelRun level) => Level = level;

    public TestGame Game => Level.Game;
    public GameCtrl Ctrl => Level.Ctrl;
    public SkillUi? Ui => Ctrl.panelParent!.GetComponentInChildren<SkillUi>(includeInactive: true);
    public static (int, int, bool, bool) Modifiers => (BulletDamageMult, BulletForceMult, BulletPigMagic, BulletTombMagic);

    public static SkillScreenRun Start(bool videoReady = true, int seed = 1)
    {
        var level = LevelRun.Start(GameMode.Classic, MapId.DustWall, seed: seed, kitPlayer: true);
        var run = new SkillScreenRun(level);
        if (videoReady) run.Game.WaitForRewardedVideo();
        else run.Game.AdsManager().ActiveRwdAd = false;
        level.Choose(TeamSide.Police);
        run.Game.Play(0.3f);
        return run;
    }

    public void Click(string path) => Level.Ui.Click($"{Screen}/{path}");

    public bool Shown(string path) => Level.Ui.IsShown($"{Screen}/{path}");

    /// <summary>The video now showing plays to its end, then the half second of the grant.</summary>
    public void FinishVideo()
    {
        Assert.Equal(AdPanelKind.Rewarded, Game.Ads.Panel?.Kind);
        Game.WaitForPanelToClose();
        Game.Play(0.7f);
    }

    /// <summary>Plays until the wheel has stopped.</summary>
    public void WaitForWheel() => Game.PlayUntil(() => Ui is not { startTrunAroundRandomSkill: true }, PrizeWheel.SpinSeconds + 1f, "the wheel stopping");

    public void Dispose() => Level.Dispose();
}
