/*
 * Holds the tunable values for the review prompt and the cross-promotion downloads, with the
 * defaults that apply when nothing else is loaded. Both groups hang off SdkSettingsTable. Review
 * values are pushed into their manager by ApplyTo, while the download limits are read from
 * SdkSettings.Current at the moment they are needed.
 */
using Skirmish.Platform.Content;

namespace ZuntoSDK;

/// <summary>The review prompt's schedule.</summary>
public sealed class ReviewSettings
{
    [ContentDesc("The launch on which the prompt may first appear")]
    [ContentRange(1, 1000)]
    public int firstShowReviewLaunchNum = 1;
    [ContentDesc("Launches after a Later or Cancel at the first prompt before the second")]
    [ContentRange(1, 1000)]
    public int secondShowReviewAddedLaunchCount = 2;
    [ContentDesc("Launches after a Later or Cancel at the second prompt before the third")]
    [ContentRange(1, 1000)]
    public int thirdShowReviewAddedLaunchCount = 4;
    /// <summary>
    /// The default is five minutes, and the upper bound of 86400 is one day.
    /// </summary>
    [ContentDesc("Seconds of play on the first prompting launch before the prompt may appear")]
    [ContentRange(0, 86400)]
    public int firstLaunchShowReviewOnlineTime = 300;
    [ContentDesc("Seconds of play on a later launch before the prompt may appear")]
    [ContentRange(0, 86400)]
    public int moreLaunchShowReviewOnlineTime = 180;

    /// <summary>
    /// Copies plain numbers without checking their ranges. Later changes to this object do not
    /// reach the manager unless this is called again, and a new field needs its own line here.
    /// </summary>
    public void ApplyTo(ZV_ReviewMgr review)
    {
        ArgumentNullException.ThrowIfNull(review);
        review.firstShowReviewLaunchNum = firstShowReviewLaunchNum;
        review.secondShowReviewAddedLaunchCount = secondShowReviewAddedLaunchCount;
        review.thirdShowReviewAddedLaunchCount = thirdShowReviewAddedLaunchCount;
        review.firstLaunchShowReviewOnlineTime = firstLaunchShowReviewOnlineTime;
        review.moreLaunchShowReviewOnlineTime = moreLaunchShowReviewOnlineTime;
    }
}

/// <summary>A local folder that stands in for a download host: addresses under the prefix are served from it.</summary>
public sealed class DownloadMirror
{
    [ContentDesc("Address prefix served, an absolute https address")]
    public string prefix = "";
    /// <summary>
    /// Each part between slashes must pass PromoConfig.CheckName, or SdkServices logs the mirror
    /// and skips it. "ads/icons" passes; "../icons", "ads//icons" and the empty default do not.
    /// </summary>
    [ContentDesc("Folder under content/ that holds the files")]
    public string folder = "";
}

/// <summary>The cross-promotion downloads: where they come from and what is accepted.</summary>
public sealed class CrossPromoSettings
{
    public List<DownloadMirror> mirrors = [];
    [ContentDesc("Largest version text accepted, in bytes")]
    [ContentRange(16, 4096)]
    public int maxVersionBytes = 256;
    [ContentDesc("Largest configuration text accepted, in bytes")]
    [ContentRange(256, 1048576)]
    public int maxConfigBytes = 64 * 1024;
    [ContentDesc("Largest icon image accepted, in bytes")]
    [ContentRange(1024, 16777216)]
    public int maxIconBytes = 512 * 1024;
    [ContentDesc("Largest video accepted, in bytes")]
    [ContentRange(1024, 268435456)]
    public int maxVideoBytes = 16 * 1024 * 1024;
    [ContentDesc("Largest icon side accepted, in pixels")]
    [ContentRange(16, 4096)]
    public int maxIconSide = 1024;
    /// <summary>
    /// Counts well-formed rows in file order, before this app's own rows and those of priority 0 or
    /// less are removed and before sorting. If 10 of 50 are removed, 40 remain, and a high-priority
    /// row in 51st place is not read.
    /// </summary>
    [ContentDesc("Most rows of a configuration that are read")]
    [ContentRange(1, 1000)]
    public int maxEntries = 50;
}
