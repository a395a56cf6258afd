using Skirmish.Game.Boot;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;

namespace ZuntoSDK;

/// <summary>
/// Holds the game behind the privacy window until the player has accepted the terms once, and
/// only then starts the ad layer. With the acceptance stored the ad layer starts at once.
/// </summary>
public sealed class ZV_PrivacyMgr : Component
{
    public const string PassPrivacy = "PassPrivacy";

    public static ZV_PrivacyMgr? Instance;

    public Template? PrivacyUiTemplate;
    public ZV_PrivacyUi? m_PrivacyUi;

    static ZV_PrivacyMgr() => StaticState.OnReset(() => Instance = null);

    public static bool HasAccepted => Prefs.HasKey(PassPrivacy);

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        if (HasAccepted)
        {
            StartAdLayer();
            return;
        }
        if (PrivacyUiTemplate is null) return;
        m_PrivacyUi = Instantiate(PrivacyUiTemplate, transform).GetComponent<ZV_PrivacyUi>();
    }

    /// <summary>Starts the ads network when ads are switched on and the ad manager exists.</summary>
    public static void StartAdLayer()
    {
        if (ZVSDK.Instance is { ActiveAds: true } && ZV_AdsMgr.Instance != null) ZV_AdsMgr.Instance.InitSDK();
    }
}
