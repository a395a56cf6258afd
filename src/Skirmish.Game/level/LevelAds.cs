using Skirmish.Game.Boot;

namespace Skirmish.Game.Level;

/// <summary>
/// What the level controller asks of the ad manager: whether a rewarded video is ready (which
/// starts loading one when none is) and showing the in-game banner. Until the ad manager is
/// wired in, no video is ever ready and the banner is not shown.
/// </summary>
public static class LevelAds
{
    public static Func<bool> HasRwdAd = () => false;
    public static Action ShowGamAd = () => { };

    static LevelAds() => StaticState.OnReset(() =>
    {
        HasRwdAd = () => false;
        ShowGamAd = () => { };
    });
}
