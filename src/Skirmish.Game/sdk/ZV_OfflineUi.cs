/*
 * Switches one window between an offline and an online look, depending on what ZV_OfflineMgr
 * reports. Create builds both looks in the same panel, and Open must follow to choose the offline
 * one and fade the window in. A successful check shows the online look, restarts the ad check and
 * closes after a delay, while a failed check leaves the window open. The game's pause belongs to
 * the manager, so this window releases it in the manager's name.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// The offline window: asks the player to go online. Check looks again: still offline it shakes,
/// online it says so and goes two seconds later, and the ads are brought back at once. Later
/// (offered only the first time) lets the player go on offline.
/// </summary>
public sealed class ZV_OfflineUi : SdkWindowUi
{
    public const string ObjectName = "ZV_OfflineUi";
    public const float OnlineCloseSeconds = 2f;

    public Button? CheckBtn, LaterBtn;
    public GameObject? OfflinePic, OnlinePic;
    public Text? OnlineTitle, OnlineTips;

    /// <summary>
    /// Looked up at each use, so it is null when no manager exists; the check then counts as online
    /// and Later has no pause to release.
    /// </summary>
    static ZV_OfflineMgr? Manager => ZV_OfflineMgr.Instance;

    protected override void Awake()
    {
        CheckBtn?.onClick.AddListener(OnClickCheckBtn);
        LaterBtn?.onClick.AddListener(OnClickLaterBtn);
    }

    /// <summary>Shows the offline parts; Later only when the window had not been shown before.</summary>
    public void Open(bool firstTime)
    {
        // Needed first because Create leaves the offline and the online parts both switched on.
        SetOnline(false);
        LaterBtn?.gameObject.SetActive(firstTime);
        FadeIn(openSound: false);
    }

    /// <summary>
    /// The two groups always get opposite values, so exactly one title, text and picture set is
    /// meant to be seen.
    /// </summary>
    void SetOnline(bool online)
    {
        TitleText?.gameObject.SetActive(!online);
        TipsText?.gameObject.SetActive(!online);
        OfflinePic?.SetActive(!online);
        OnlineTitle?.gameObject.SetActive(online);
        OnlineTips?.gameObject.SetActive(online);
        OnlinePic?.SetActive(online);
    }

    public void OnClickLaterBtn()
    {
        // Ignores presses that arrive while the window is already on its way out.
        if (IsClosing) return;
        MySoundUtility.PlayBtnSound();
        // The hold was taken with the manager as owner, so it has to be released with the manager
        // too, not with this window.
        if (Manager is { } m) SdkPause.Release(m);
        Close();
    }

    public void OnClickCheckBtn()
    {
        if (IsClosing) return;
        // This call also acts: online it releases the manager's pause, and offline it holds it
        // again because the window is still up. The success path below therefore needs no release
        // of its own.
        if (Manager?.IsOffline() ?? false)
        {
            MySoundUtility.Play2DSound(GameSounds.Get(SoundNames.Warning));
            if (CheckBtn != null) MyUiAnimUtility.ShakeObjSmall(CheckBtn.transform);
            if (TitleText != null) MyUiAnimUtility.ShakeObjPos(TitleText.transform);
            return;
        }
        MySoundUtility.PlayBtnSound();
        SetOnline(true);
        // Both buttons go, so neither can be pressed during the two seconds in which the good news
        // is read.
        CheckBtn?.gameObject.SetActive(false);
        LaterBtn?.gameObject.SetActive(false);
        // Called before the wait, so ads need not stay away until the window has closed.
        ZV_AdsMgr.Instance?.CheckAds();
        StartCoroutine(CloseLater());
    }

    // Real time: the window goes even if another screen still holds the game paused.
    IEnumerator CloseLater()
    {
        yield return new WaitForSecondsRealtime(OnlineCloseSeconds);
        Close();
    }

    /// <summary>
    /// Returns the root object with all fields of the component filled; the caller still has to
    /// call Open.
    /// </summary>
    public static GameObject Create()
    {
        var parts = SdkWindow.Build(ObjectName, new Vector2(1200, 680),
            SdkWindow.Text("OfflineTitle", "No connection"),
            SdkWindow.Text("OfflineTips", "Please check your network connection and try again."));
        var ui = Attach<ZV_OfflineUi>(parts);
        // The same insets of 70, 170, 70 and 300 are given to OnlineTips further down, so the two
        // texts swap in one place. Change both together.
        parts.Tips.rectTransform.offsetMin = new Vector2(70, 170);
        parts.Tips.rectTransform.offsetMax = new Vector2(-70, -300);
        ui.OfflinePic = Picture(parts.Panel, "OfflinePic", "cross", new Color(1f, 0.45f, 0.4f, 1f));
        ui.OnlinePic = Picture(parts.Panel, "OnlinePic", "check", new Color(0.5f, 0.95f, 0.45f, 1f));
        ui.OnlineTitle = UiBuild.Label("OnlineTitle", parts.Panel, SdkWindow.Text("OnlineTitle", "You are back online"), 52, TextAnchor.MiddleCenter, bold: true);
        ui.OnlineTitle.color = SdkWindow.Ink;
        var ot = ui.OnlineTitle.rectTransform;
        // Anchored along the whole top edge, so the width follows the panel less 80 units: 40 free
        // on each side. The title is 90 high and starts 36 below the edge.
        ot.anchorMin = new Vector2(0, 1); ot.anchorMax = Vector2.One; ot.pivot = new Vector2(0.5f, 1);
        ot.sizeDelta = new Vector2(-80, 90); ot.anchoredPosition = new Vector2(0, -36);
        ui.OnlineTips = UiBuild.Label("OnlineTips", parts.Panel, SdkWindow.Text("OnlineTips", "Have fun!"), 34, TextAnchor.MiddleCenter);
        ui.OnlineTips.color = SdkWindow.SoftInk;
        UiBuild.Stretch(ui.OnlineTips.rectTransform, 70, 170, 70, 300);
        ui.LaterBtn = SdkWindow.AddButton(parts.Buttons, "LaterBtn", SdkWindow.Text("Later", "Later"), "btn_gray", 300);
        ui.CheckBtn = SdkWindow.AddButton(parts.Buttons, "CheckBtn", SdkWindow.Text("OfflineCheck", "Try again"), "btn_green", 300);
        return parts.Root;
    }

    static GameObject Picture(RectTransform panel, string name, string sprite, Color color)
    {
        var rt = UiBuild.Node(name, panel);
        // Hung from the middle of the top edge. The picture covers 140 to 290 units below it,
        // which ends 10 units above the texts that start at 300. Both pictures share this spot,
        // and only one is active after SetOnline.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(150, 150); rt.anchoredPosition = new Vector2(0, -140);
        var image = rt.gameObject.AddComponent<Image>();
        image.spriteName = sprite; image.color = color; image.raycastTarget = false;
        return rt.gameObject;
    }
}
