using System.Collections;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>
/// The controller of the Home scene. Reads the stored progress once per process, then half a
/// second after the scene starts opens the title screen on the first entry and the menu on every
/// later one. It makes the Home screens on first use and keeps them for the scene's life, and
/// starts a level through a fresh loading canvas.
/// </summary>
public sealed partial class HomeMgr : Component
{
    /// <summary>The registered names of the screens other parts of the game build.</summary>
    public const string ChallengeUiTemplate = "ChallengeUiCanvas";
    public const string GameLoadingUiTemplate = Boot.LoadingCanvases.MapLoadingCanvas;
    public const float FirstShowDelay = 0.5f;

    public static HomeMgr? Instance;

    public Template? HomeUiPrefab;
    public Template? MenuUiPrefab;
    public Template? ChallengeUiPrefab;
    public Template? GameLoadingUiPrefab;

    public HomeUiCanvas? m_HomeUiCanvas;
    public MenuUiCanvas? m_MenuUiCanvas;
    public IHomeCanvas? m_ChallengeUiCanvas;

    public bool hasGetNetTime;
    public DateTimeOffset curNetDateTime;
    public int offlineVideoRewardsMulti = 2;

    /// <summary>Set once a level has been started from this visit; a second start is ignored.</summary>
    public bool isLoadingGame { get; private set; }

    static HomeMgr() => Boot.StaticState.OnReset(() => Instance = null);

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        // Whatever the last scene left behind, the Home screens run unpaused and with sound.
        Platform.Timing.Time.timeScale = 1f;
        MySoundUtility.SoundOff = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        if (GameData.IsFirstLogin) ReadData();
        StartCoroutine(ShowFirstScreen());
    }

    IEnumerator ShowFirstScreen()
    {
        yield return MyPoolUtility.GetWaitForSeconds(FirstShowDelay);
        if (GameData.IsFirstLogin)
        {
            ShowHomeCanvas();
            GameData.IsFirstLogin = false;
        }
        else ShowMenuCanvas(false, null);
    }

    public void ShowHomeCanvas()
    {
        if (m_HomeUiCanvas == null)
        {
            if (HomeUiPrefab is null) { Log.Error("HomeMgr: the title screen's template is not set"); return; }
            m_HomeUiCanvas = Instantiate(HomeUiPrefab, transform).GetComponent<HomeUiCanvas>();
        }
        m_HomeUiCanvas?.ShowCanvas();
    }

    public void HideHomeCanvas()
    {
        if (m_HomeUiCanvas != null) m_HomeUiCanvas.HideCanvas();
    }

    public void ShowMenuCanvas(bool immediatelyShow, Action? doItAfterShow)
    {
        if (m_MenuUiCanvas == null)
        {
            if (MenuUiPrefab is null) { Log.Error("HomeMgr: the menu's template is not set"); return; }
            m_MenuUiCanvas = Instantiate(MenuUiPrefab, transform).GetComponent<MenuUiCanvas>();
        }
        m_MenuUiCanvas?.ShowCanvas(immediatelyShow, doItAfterShow);
    }

    public void HideMenuCanvas()
    {
        if (m_MenuUiCanvas != null) m_MenuUiCanvas.HideCanvas();
    }

    /// <summary>Whether the challenge set-up screen exists in this build of the game.</summary>
    public bool HasChallengeCanvas => ChallengeUiPrefab is not null;

    public void ShowChallengeCanvas(bool immediatelyShow, Action? doItAfterShow)
    {
        if (m_ChallengeUiCanvas is null || (m_ChallengeUiCanvas is Component c && c == null))
        {
            if (ChallengeUiPrefab is null) { Log.Error("HomeMgr: the challenge set-up screen's template is not registered"); return; }
            m_ChallengeUiCanvas = Instantiate(ChallengeUiPrefab, transform).GetComponent<IHomeCanvas>();
        }
        m_ChallengeUiCanvas?.ShowCanvas(immediatelyShow, doItAfterShow);
    }

    public void HideChallengeCanvas()
    {
        if (m_ChallengeUiCanvas is Component c && c != null) m_ChallengeUiCanvas.HideCanvas();
    }

    /// <summary>
    /// Starts the selected level: a new loading canvas loads the map's scene while the Home
    /// screens and the home banner go away. Only the first call of a visit starts a load.
    /// </summary>
    public void ShowGameLoadingCanvas()
    {
        if (isLoadingGame) return;
        isLoadingGame = true;
        if (GameLoadingUiPrefab is not null) Instantiate(GameLoadingUiPrefab, transform);
        else
        {
            var scene = GameData.SceneNameOf(GameData.CurrentSelectedMap);
            Log.Warn($"HomeMgr: no '{GameLoadingUiTemplate}' template is registered; loading scene '{scene}' directly");
            SceneManager.LoadScene(scene);
        }
        HideHomeCanvas();
        HideMenuCanvas();
        HideChallengeCanvas();
        HomeSdk.HideHomAd();
    }
}
