using Skirmish.Game.Boot;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Network;
using Skirmish.Platform.Storage;

namespace ZuntoSDK;

/// <summary>
/// Tells whether the device can reach the network and asks the player to go online. While the
/// device is found offline the game is held paused (under this manager's own reason); the next
/// check that finds it online lets it go.
/// </summary>
public sealed class ZV_OfflineMgr : Component
{
    public enum OfflineCheckPlacement { HomeMenu = 0, GameOver = 1, All = 2 }

    public const string HasShowOfflineUi = "hasShowOfflineUi";
    public const string ShowOfflineUiTime = "showOfflineUiTime";

    public static ZV_OfflineMgr? Instance;

    public Template? OfflineUiTemplate;
    public bool hasShowOfflineUi;
    public ZV_OfflineUi? m_OfflineUi;

    static ZV_OfflineMgr() => StaticState.OnReset(() => Instance = null);

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        hasShowOfflineUi = Prefs.GetInt(HasShowOfflineUi) > 0;
        MyTipsUi.IsOffline = IsOffline;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this)) return;
        Instance = null;
        MyTipsUi.IsOffline = null;
        SdkPause.Release(this);
    }

    protected override void Update() => SdkPause.Keep(this);

    /// <summary>
    /// True when the device reports no network. Online, it lets go of the offline pause; offline,
    /// the game is held only while the window is up to say why (a tip that merely asks must not
    /// freeze the game with nothing on screen to resume it).
    /// </summary>
    public bool IsOffline()
    {
        var offline = !(Engine.Current.TryGetService<IReachability>()?.IsReachable ?? true);
        if (!offline) SdkPause.Release(this);
        else if (m_OfflineUi != null && !m_OfflineUi.IsClosing) SdkPause.Hold(this);
        return offline;
    }

    public void CheckNetworkServices(OfflineCheckPlacement placement)
    {
        if (!IsOffline()) return;
        switch (placement)
        {
            case OfflineCheckPlacement.All:
                var times = Prefs.GetInt(ShowOfflineUiTime) + 1;
                Prefs.SetInt(ShowOfflineUiTime, times);
                if (times >= 2) ShowOfflineUi();
                break;
            case OfflineCheckPlacement.GameOver:
                ShowOfflineUi();
                break;
            case OfflineCheckPlacement.HomeMenu:
                if (hasShowOfflineUi) ShowOfflineUi();
                break;
        }
    }

    void ShowOfflineUi()
    {
        if (m_OfflineUi != null || OfflineUiTemplate is null) return;
        var firstTime = !hasShowOfflineUi;
        m_OfflineUi = Instantiate(OfflineUiTemplate, transform).GetComponent<ZV_OfflineUi>();
        m_OfflineUi?.Open(firstTime);
        SdkPause.Hold(this);
        hasShowOfflineUi = true;
        Prefs.SetInt(HasShowOfflineUi, 1);
    }
}
