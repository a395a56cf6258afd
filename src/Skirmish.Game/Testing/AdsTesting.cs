using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using ZuntoSDK;

namespace Skirmish.Game.Testing;

/// <summary>
/// The ad layer in tests: a game booted with the SDK root and a scripted network, the device's
/// clock running beside game time, and a player's steps with a full-screen ad.
/// </summary>
public static class AdsTesting
{
    /// <summary>
    /// Boots a game whose SDK root exists before the first frame; <paramref name="script"/> sets
    /// what the network answers and <paramref name="configure"/> may change the root's switches,
    /// the manager's fields or the registered templates before anything starts. With
    /// <paramref name="withManagers"/> the root takes the SDK's optional managers as the game does.
    /// </summary>
    public static TestGame BootWithSdk(AdsScript? script = null, Action<GameObject>? configure = null,
        string? dataFolder = null, DateTimeOffset? now = null, int seed = 1, bool withManagers = false)
    {
        var game = TestGame.Boot(seed, dataFolder, now, launch: false);
        SdkRoot.WithManagers = withManagers;
        if (script is not null) game.Ads.Script = script;
        var root = SdkRoot.EnsureExists();
        configure?.Invoke(root);
        game.Launch();
        return game;
    }

    public static ZV_AdsMgr AdsManager(this TestGame game) =>
        ZV_AdsMgr.Instance ?? throw new InvalidOperationException("No ad manager: the SDK root does not exist");

    public static ZV_Ad AdsWrapper(this TestGame game) =>
        game.AdsManager().GetComponent<ZV_Ad>() ?? throw new InvalidOperationException("The SDK root has no ad-network wrapper");

    /// <summary>Runs frames with the device's clock moving as game time does (it keeps moving while the game is paused or covered).</summary>
    public static void Play(this TestGame game, float seconds)
    {
        var step = game.Host.Step;
        var frames = (int)MathF.Ceiling(seconds / step - 1e-4f);
        for (var i = 0; i < frames; i++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(step));
            game.Frame();
        }
    }

    /// <summary>Like <see cref="TestGame.RunUntil"/>, with the device's clock moving too.</summary>
    public static void PlayUntil(this TestGame game, Func<bool> condition, float maxSeconds, string what)
    {
        var step = game.Host.Step;
        for (var t = 0f; t < maxSeconds; t += step)
        {
            if (condition()) return;
            game.Play(step);
        }
        if (!condition()) throw new TimeoutException($"{what} did not happen within {maxSeconds} s");
    }

    public static void WaitForAdsReady(this TestGame game, float maxSeconds = 10f) =>
        game.PlayUntil(() => game.AdsManager().HasInitSDK, maxSeconds, "the ads network reporting ready");

    /// <summary>Asks for a rewarded video as a screen would, every frame, until one is ready.</summary>
    public static void WaitForRewardedVideo(this TestGame game, float maxSeconds = 15f) =>
        game.PlayUntil(() => game.AdsManager().HasRwdAd(), maxSeconds, "a rewarded video being ready");

    /// <summary>Runs until the full-screen panel now showing has gone (a rewarded video plays to its end).</summary>
    public static void WaitForPanelToClose(this TestGame game, float maxSeconds = 120f) =>
        game.PlayUntil(() => game.Ads.Panel is null, maxSeconds, "the full-screen ad closing");

    /// <summary>The calls of one kind the game made to the network so far.</summary>
    public static int CountCalls(this TestGame game, AdCall call, AdFormat? format = null) =>
        game.Ads.Requests.Count(r => r.Call == call && (format is null || r.Format == format));
}
