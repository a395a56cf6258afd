using Skirmish.Platform;
using Skirmish.Platform.Content;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Analytics;
using Skirmish.Platform.Services.Downloads;
using Skirmish.Platform.Services.Network;
using Skirmish.Platform.Services.Review;
using Skirmish.Platform.Services.Urls;

namespace ZuntoSDK;

/// <summary>
/// The local stand-ins for the SDK's outside services: reachability, downloads served from the
/// content's mirror folders, analytics and crash logs and remote configuration in the data
/// folder, and the store's review flow. None of them sends anything anywhere.
/// </summary>
public static class SdkServices
{
    public static void Install(Engine engine, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SimulatedReachability.Install(engine);
        var downloads = LocalDownloadService.Install(engine);
        foreach (var mirror in SdkSettings.Current.crossPromo.mirrors)
        {
            if (!SafeUrl.IsAllowed(mirror.prefix) || !mirror.folder.Split('/').All(segment => PromoConfig.CheckName(segment) == ""))
            {
                Log.Error($"content: {SdkSettings.ContentFile}: crossPromo.mirrors: \"{mirror.prefix}\" needs an https prefix and a plain folder; skipped");
                continue;
            }
            downloads.AddMirror(mirror.prefix, Path.Combine(ContentLoader.DefaultRoot, mirror.folder));
        }
        LocalAnalytics.Install(engine, dataFolder);
        RemoteConfigFile.Install(engine, dataFolder);
        RecordingReviewService.Install(engine);
    }
}
