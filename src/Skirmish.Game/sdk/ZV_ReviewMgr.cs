/*
 * Decides when to ask for a store review and remembers the answers in stored preferences. Start
 * counts the launch, AskShowReviewUi tests the schedule and opens the window, and the answer
 * arrives through OnReviewed, OnCancelled or OnLater. ShowReviewCount links these steps: it is
 * raised when the window opens, selects the target launch in CanShowReviewUi and tells
 * PushNextTarget which target to set next.
 */
using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Review;
using Skirmish.Platform.Services.Urls;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using Application = Skirmish.Platform.Services.Device.Application;

namespace ZuntoSDK;

/// <summary>
/// Asks for a store review on a schedule of launches and play time, at most three times per app
/// version, and never again for a version once the player reviewed or turned it down twice.
/// Play time is read from the device's wall clock.
/// </summary>
public sealed class ZV_ReviewMgr : Component
{
    public const string LaunchNum = "LaunchNum";
    public const string SecondShowReviewLaunchNum = "SecondShowReviewLaunchNum";
    public const string ThirdShowReviewLaunchNum = "ThirdShowReviewLaunchNum";
    public const string ShowReviewCount = "ShowReviewCount";
    public const string ReviewedVersion = "ReviewedVersion";
    /// <summary>
    /// Holds the version for which asking has ended, either after two refusals or after the third
    /// prompt was put off.
    /// </summary>
    public const string DeniedReviewVersion = "DeniedReviewVersion";
    public const string DeniedLaunchNum = "DeniedLaunchNum";
    public const string DeniedReviewCount = "DeniedReviewCount";
    public const string ReviewShow = "ReviewShow";

    public static ZV_ReviewMgr? Instance;

    /// <summary>
    /// The first target is a fixed launch number; the next two values are distances added to the
    /// launch in which the player answered.
    /// </summary>
    public int firstShowReviewLaunchNum = 1;
    public int secondShowReviewAddedLaunchCount = 2;
    public int thirdShowReviewAddedLaunchCount = 4;
    /// <summary>
    /// Seconds of play needed in the target launch itself, five minutes. Once the target launch is
    /// past, the three minutes of the next field are enough.
    /// </summary>
    public int firstLaunchShowReviewOnlineTime = 300;
    public int moreLaunchShowReviewOnlineTime = 180;

    public int curLaunchNum;
    public int secondShowReviewLaunchNum;
    public int thirdShowReviewLaunchNum;
    public int deniedReviewCount;
    public DateTimeOffset curLaunchTime;
    public bool isShowingReviewUi;
    public Template? ReviewUiTemplate;

    static ZV_ReviewMgr() => StaticState.OnReset(() => Instance = null);

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        // Stored at once, so a launch counts even if the game ends early. A stored 0 makes the
        // first launch number 1, which equals the default first target.
        curLaunchNum = Prefs.GetInt(LaunchNum) + 1;
        Prefs.SetInt(LaunchNum, curLaunchNum);
        secondShowReviewLaunchNum = Prefs.GetInt(SecondShowReviewLaunchNum);
        thirdShowReviewLaunchNum = Prefs.GetInt(ThirdShowReviewLaunchNum);
        // Kept in memory only, so play time starts from zero in each launch and does not add up.
        curLaunchTime = WallClock.Now;
    }

    /// <summary>
    /// With no prompt shown yet the target is launch 1: in launch 1 the player must have played 300
    /// s, in launch 2 or later 180 s. In a launch before the target the answer is no, however long
    /// the play.
    /// </summary>
    public bool CanShowReviewUi()
    {
        if (ZVSDK.Instance is not { ActiveReview: true }) return false;
        var version = Application.version;
        // Only the current version is compared, so an update lifts both blocks without any key
        // being deleted.
        if (Prefs.GetString(ReviewedVersion) == version || Prefs.GetString(DeniedReviewVersion) == version) return false;
        // A player who cancelled is left alone for the rest of that launch.
        if (Prefs.GetInt(DeniedLaunchNum) == curLaunchNum) return false;
        int target;
        switch (Prefs.GetInt(ShowReviewCount))
        {
            case 0: target = firstShowReviewLaunchNum; break;
            case 1: target = secondShowReviewLaunchNum; break;
            case 2: target = thirdShowReviewLaunchNum; break;
            default: return false;
        }
        // If the device's clock is set back the result can be negative, which passes neither
        // limit.
        var played = (WallClock.Now - curLaunchTime).TotalSeconds;
        return (curLaunchNum == target && played >= firstLaunchShowReviewOnlineTime)
            || (target < curLaunchNum && played >= moreLaunchShowReviewOnlineTime);
    }

    /// <summary>Shows the review window when the schedule allows it (and none is up yet).</summary>
    public void AskShowReviewUi()
    {
        if (isShowingReviewUi || ReviewUiTemplate is null || !CanShowReviewUi()) return;
        Instantiate(ReviewUiTemplate, transform);
        // Raised as the window opens, so while the player answers the count already includes this
        // prompt: 1 during the first, 3 during the third.
        Prefs.SetInt(ShowReviewCount, Prefs.GetInt(ShowReviewCount) + 1);
    }

    /// <summary>The store's own review flow once on the world store, its review page otherwise.</summary>
    public void DoReviewAction()
    {
        var review = Engine.Current.TryGetService<IReviewService>();
        // The store's flow needs the right channel, a review service and no earlier use.
        // ReviewShow carries no version, so after one use later reviews go to the page even
        // following an update.
        if (ZVSDK.CurChannel == ZVSDK.SdkChannel.GooglePlay && !Prefs.HasKey(ReviewShow) && review is not null)
        {
            review.RequestFlow(ok =>
            {
                if (ok) review.LaunchFlow();
                else MyLogUtility.LogWarning("review: the store's review flow could not be requested");
            });
            // Written without waiting for the answer to the request, so a request that fails also
            // uses up the single try.
            Prefs.SetInt(ReviewShow, 1);
            return;
        }
        Engine.Current.TryGetService<Skirmish.Platform.Services.Url.IUrlService>()?.Open(GameConfig.ReviewUrl());
    }

    public void OnReviewed()
    {
        DoReviewAction();
        Prefs.SetString(ReviewedVersion, Application.version);
        // Zeroing both counts gives the next version a fresh schedule from the first target; for
        // this version ReviewedVersion already blocks prompts.
        Prefs.SetInt(DeniedReviewCount, 0);
        Prefs.SetInt(ShowReviewCount, 0);
    }

    /// <summary>
    /// The refusal count is stored and lasts across launches. The first refusal makes it 1 and sets
    /// the next target; the second makes it 2 and ends asking for this version.
    /// </summary>
    public void OnCancelled()
    {
        Prefs.SetInt(DeniedLaunchNum, curLaunchNum);
        deniedReviewCount = Prefs.GetInt(DeniedReviewCount) + 1;
        Prefs.SetInt(DeniedReviewCount, deniedReviewCount);
        if (deniedReviewCount < 2) PushNextTarget();
        else Prefs.SetString(DeniedReviewVersion, Application.version);
    }

    /// <summary>
    /// Putting it off is no refusal: the refusal count and DeniedLaunchNum stay as they are.
    /// </summary>
    public void OnLater() => PushNextTarget();

    // After the first prompt the second comes two launches on, after the second the third four on; after the third none.
    void PushNextTarget()
    {
        // With the defaults, an answer in launch 1 sets the second target to 1 + 2 = 3, and an
        // answer in launch 3 sets the third to 3 + 4 = 7. Counting from the launch of the answer
        // keeps the distance even when a prompt came late.
        switch (Prefs.GetInt(ShowReviewCount))
        {
            case 1:
                secondShowReviewLaunchNum = curLaunchNum + secondShowReviewAddedLaunchCount;
                Prefs.SetInt(SecondShowReviewLaunchNum, secondShowReviewLaunchNum);
                break;
            case 2:
                thirdShowReviewLaunchNum = curLaunchNum + thirdShowReviewAddedLaunchCount;
                Prefs.SetInt(ThirdShowReviewLaunchNum, thirdShowReviewLaunchNum);
                break;
            case 3:
                Prefs.SetString(DeniedReviewVersion, Application.version);
                break;
        }
    }
}
