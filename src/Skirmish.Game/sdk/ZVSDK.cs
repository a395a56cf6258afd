using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace ZuntoSDK;

/// <summary>
/// The root of the publisher SDK: the store channel and the module switches every screen reads
/// before it offers a feature. Lives from the first scene on and survives every load, and at
/// start brings up the SDK's managers in a fixed order. A manager whose template is not set is
/// skipped.
/// </summary>
public sealed partial class ZVSDK : Component
{
    public enum SdkChannel { Null = 0, GooglePlay = 1, AppStore = 2, WeChat = 3, TapTap = 4 }

    public static ZVSDK? Instance;
    public static SdkChannel CurChannel = SdkChannel.Null;

    /// <summary>Raised by nothing in the SDK; the title screen listens for it when entry is held back.</summary>
    public static event Action? CanEnterGameEvent;

    public bool ActiveDebugMode;
    public bool ActivePrivacy = true;
    public bool ActiveShareGame = true;
    public bool ActiveReview = true;
    public bool ActiveAds = true;
    public bool ActiveMyAds = true;
    public bool ActiveUpdate;
    public bool ActiveOffline;
    public bool CanEnterGame = true;

    public Template? PrivacyMgrTemplate;
    public Template? MyAdsMgrTemplate;
    public Template? ReviewMgrTemplate;
    public Template? UpdateMgrTemplate;
    public Template? OfflineMgrTemplate;

    static ZVSDK() => Skirmish.Game.Boot.StaticState.OnReset(() =>
    {
        Instance = null;
        CurChannel = SdkChannel.Null;
        CanEnterGameEvent = null;
    });

    /// <summary>Whether debug mode is on for the running SDK (off with no SDK root).</summary>
    public static bool IsDebugMode => Instance != null && Instance.ActiveDebugMode;

    protected override void Awake()
    {
        if (Instance == null)
        {
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else Destroy(gameObject);

        ApplyChannelDefaults();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Seconds of game time between the review manager and the offline manager.</summary>
    public const float ReviewWaitSeconds = 1f;

    // A later copy is on its way out and starts nothing.
    protected override void Start()
    {
        if (ReferenceEquals(Instance, this)) StartCoroutine(StartManagers());
    }

    IEnumerator StartManagers()
    {
        // The privacy manager starts the ad layer itself once the player has accepted.
        if (ActivePrivacy && PrivacyMgrTemplate is not null) Instantiate(PrivacyMgrTemplate, transform);
        else if (ActiveAds && ZV_AdsMgr.Instance != null) ZV_AdsMgr.Instance.InitSDK();

        if (ActiveMyAds && MyAdsMgrTemplate is not null) Instantiate(MyAdsMgrTemplate, transform);
        if (ActiveUpdate && UpdateMgrTemplate is not null) Instantiate(UpdateMgrTemplate, transform);
        if (ActiveReview && ReviewMgrTemplate is not null)
        {
            Instantiate(ReviewMgrTemplate, transform);
            yield return new WaitForSeconds(ReviewWaitSeconds);
        }
        if (ActiveOffline && OfflineMgrTemplate is not null) Instantiate(OfflineMgrTemplate, transform);
    }

    void ApplyChannelDefaults()
    {
        CurChannel = SdkChannel.GooglePlay;
        CanEnterGame = true;
        ActivePrivacy = true;
        ActiveShareGame = true;
        ActiveReview = true;
        ActiveAds = true;
        ActiveMyAds = true;
        ActiveUpdate = false;
        ActiveOffline = false;
        MyLogUtility.Log($"cur channel is {CurChannel}");
    }

    /// <summary>For hosts and tests that stand in for the editor-bound raiser.</summary>
    public static void RaiseCanEnterGame() => CanEnterGameEvent?.Invoke();
}
