using System.Collections;
using Skirmish.Game.Data;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Boot;

/// <summary>
/// The map loading screen with a tip and the map's picture: after half a second its bar fills
/// over 115 steps as far as the load allows; the map comes in once the bar is full and the
/// load is ready. In Death mode the mode's own panel shows for two seconds first. The back key
/// drops the load and returns to "Home".
/// </summary>
public sealed class Loading : Component
{
    public const int BarSteps = 115;
    public const float FullAtStep = 110f;
    public const float DeathModeIntro = 2f;

    public GameObject[] TipsTexts = [];
    public GameObject? DustWall, DustCastle, IceWall, IceWall2, Dock, IceFactory, Warehouse, SnowMountain;
    /// <summary>Covers the unfilled part of the bar: its fill amount is what is still to load.</summary>
    public Image? maskImage;
    public Text? loadingValueText;
    public GameObject? loadingUIObj;
    public GameObject? deathModeLoadingObj;
    public string loadName = "";
    public HeldSceneLoad? async;
    public float currentProgress;
    public bool canEnter;
    bool leaving;

    protected override void OnEnable()
    {
        ShowOneTip();
        ShowMapPicture(CurrentSelectedMap);
        Time.timeScale = 1f;
        leaving = false;
        canEnter = false;
        loadName = GetLoadName(CurrentSelectedMap);
        SetFill(1f);
        async = HeldSceneLoad.Begin(loadName, nameof(Loading));
        BackKey.Claim(this);
        if (gameMode != GameMode.Death)
        {
            LoadingNow();
            return;
        }
        if (loadingUIObj != null) loadingUIObj.SetActive(false);
        if (deathModeLoadingObj != null) deathModeLoadingObj.SetActive(true);
        Invoke(nameof(LoadingNow), DeathModeIntro);
    }

    protected override void OnDisable() => BackKey.Release(this);

    /// <summary>The scene a map is played in; a map without its own gives "IceWall".</summary>
    public static string GetLoadName(MapId map) => SceneNameOf(map);

    public void LoadingNow()
    {
        if (deathModeLoadingObj != null) deathModeLoadingObj.SetActive(false);
        if (loadingUIObj != null) loadingUIObj.SetActive(true);
        StartCoroutine(FillBar());
    }

    IEnumerator FillBar()
    {
        yield return MyPoolUtility.GetWaitForSeconds(0.5f);
        for (var i = 1; i <= BarSteps; i++)
        {
            if (async is null || async.Failed) yield break;
            var progress = Progress();
            if (progress * 1.1f >= i) SetFill(1f - i / FullAtStep);
            if (i < BarSteps) yield return null;
        }
        // A load that is late, or a bar that fell behind it, keeps the screen up: the bar follows
        // the load a step a frame, and the map comes in once the load is ready and the bar full.
        while (true)
        {
            if (async is null || async.Failed) yield break;
            var progress = Progress();
            var behind = 1f - MathF.Min(progress * 1.1f, FullAtStep) / FullAtStep;
            SetFill(MathF.Max(behind, Fill - 1f / FullAtStep));
            if (progress == 100 && Fill <= 0f)
            {
                canEnter = true;
                yield break;
            }
            yield return null;
        }
    }

    int Progress()
    {
        currentProgress = async is null ? 0f : async.IsReady ? 100f : (int)(async.progress * 100f);
        return (int)currentProgress;
    }

    float Fill => maskImage != null ? maskImage.fillAmount : fillWithoutMask;
    float fillWithoutMask = 1f;

    void SetFill(float fill)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        fillWithoutMask = fill;
        if (maskImage != null) maskImage.fillAmount = fill;
        if (loadingValueText != null)
            loadingValueText.text = LoadingCanvases.Percent((int)MathF.Round(MyDelayUtility.Round(1f - fill) * 100f), "%");
    }

    protected override void Update()
    {
        if (leaving) return;
        if (canEnter) async?.Allow();
        if (GameInput.Current.GetButtonDown(InputNames.Back)) BackToHome();
    }

    // The held map load is dropped before "Home" loads, so the map cannot come in behind it.
    void BackToHome()
    {
        leaving = true;
        canEnter = false;
        StopAllCoroutines();
        CancelInvoke();
        SceneManager.LoadScene(HomeMap);
    }

    void ShowOneTip()
    {
        if (TipsTexts.Length == 0) return;
        var chosen = Rng.Range(0, TipsTexts.Length);
        for (var i = 0; i < TipsTexts.Length; i++)
            if (TipsTexts[i] != null) TipsTexts[i].SetActive(i == chosen);
    }

    void ShowMapPicture(MapId map)
    {
        if (!Enum.IsDefined(map) || map == MapId.Null) return;
        foreach (var (id, picture) in Pictures())
            if (picture != null) picture.SetActive(id == map);
    }

    IEnumerable<(MapId, GameObject?)> Pictures() =>
    [
        (MapId.DustWall, DustWall), (MapId.DustCastle, DustCastle), (MapId.IceWall, IceWall), (MapId.IceWall2, IceWall2),
        (MapId.Dock, Dock), (MapId.IceFactory, IceFactory), (MapId.Warehouse, Warehouse), (MapId.SnowMountain, SnowMountain),
    ];
}
