/*
 * Runs an endless coroutine that shows one icon ad at a time in a title screen slot. ShowIn finds
 * or builds the component, ShowIconAds starts the cycle once, and each round calls Show, waits,
 * calls Hide and waits again. Ads and pictures come from ZV_MyAdsMgr, whose index decides which is
 * next. Both movements are measured from restPosition, so that has to be recorded before the first
 * Show.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Services.Urls;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// The title screen's icon of another of the publisher's games: one icon ad after another, each
/// dropping in for 10 s and rising away, with 1 s between. A press opens the shown game's store
/// page. While the switches are off (remote configuration has not turned them on yet) the cycle
/// waits and looks again.
/// </summary>
public sealed class ZV_MyIconAdsUi : Component
{
    public const string ObjectName = "IconAdBtn";
    public const float ShowSeconds = 10f;
    public const float GapSeconds = 1f;
    public const float DropHeight = 200f;
    /// <summary>
    /// Must stay below GapSeconds: the icon needs 0.5 s to rise away and the next Show comes 1 s
    /// after Hide, which leaves 0.5 s to spare.
    /// </summary>
    public const float MoveSeconds = 0.5f;

    public Button? iconBtn;
    public Image? iconImage;
    public IconAdData? m_CurIconAd;
    /// <summary>
    /// Set once and not cleared here, so repeated calls to ShowIn do not start a second coroutine
    /// that would fight over the same button.
    /// </summary>
    bool running;
    Vector2 restPosition;

    protected override void Awake()
    {
        iconBtn?.onClick.AddListener(OnClickIconBtn);
        if (iconBtn != null)
        {
            // Read while the button still stands at its layout place, before any drop has moved
            // it.
            restPosition = iconBtn.rectTransform.anchoredPosition;
            iconBtn.gameObject.SetActive(false);
        }
    }

    /// <summary>Starts the cycle in the title screen's icon slot, building the button there the first time.</summary>
    public static void ShowIn(GameObject? slot)
    {
        if (slot == null) return;
        var ui = slot.GetComponent<ZV_MyIconAdsUi>() ?? Build(slot);
        ui.ShowIconAds();
    }

    public void ShowIconAds()
    {
        if (running) return;
        running = true;
        StartCoroutine(Cycle());
    }

    /// <summary>
    /// Both managers must exist and both switches be on; a missing manager fails the pattern and
    /// counts as off. It is tested at the start of each round, so switching off lets the current
    /// icon finish its 10 s.
    /// </summary>
    static bool SwitchedOn => ZVSDK.Instance is { ActiveMyAds: true } && ZV_MyAdsMgr.Instance is { ActiveIconAd: true };

    IEnumerator Cycle()
    {
        while (true)
        {
            if (!SwitchedOn)
            {
                // Without this wait the loop would spin inside one frame and never give control
                // back.
                yield return new WaitForSeconds(GapSeconds);
                continue;
            }
            Show();
            yield return new WaitForSeconds(ShowSeconds);
            Hide();
            yield return new WaitForSeconds(GapSeconds);
        }
    }

    /// <summary>
    /// Tries at most as many ads as the chain holds. With three entries and two damaged pictures
    /// the third try can succeed; with all three damaged the loop ends and this round stays empty.
    /// </summary>
    void Show()
    {
        if (iconBtn == null || iconImage == null || ZV_MyAdsMgr.Instance is not { } mgr) return;
        // A picture that fails its checks is skipped for the next one in turn.
        for (var tries = mgr.IconChain.Entries.Count; tries > 0; tries--)
        {
            var ad = mgr.GetNextIconAd();
            if (ad is null) return;
            if (mgr.GetIconAdTexture(ad) is not { } sprite) continue;
            // Set only once the picture is in hand, so a press opens the store page of the icon on
            // display and not of a skipped one.
            m_CurIconAd = ad;
            iconImage.sprite = sprite;
            var rt = iconBtn.rectTransform;
            // Placed 200 units above the rest position before it becomes active, otherwise it
            // would be seen at rest for a moment before dropping.
            rt.anchoredPosition = restPosition + new Vector2(0, DropHeight);
            iconBtn.gameObject.SetActive(true);
            rt.DOAnchorPos(restPosition, MoveSeconds).SetEase(Ease.OutBack);
            return;
        }
    }

    void Hide()
    {
        // Does nothing when Show found no usable ad and the button stayed hidden.
        if (iconBtn == null || !iconBtn.gameObject.activeSelf) return;
        var rt = iconBtn.rectTransform;
        rt.DOAnchorPos(restPosition + new Vector2(0, DropHeight), MoveSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // Tested again because this runs when the movement ends, by which time the button may
            // be gone.
            if (iconBtn == null) return;
            iconBtn.gameObject.SetActive(false);
            rt.anchoredPosition = restPosition;
        });
    }

    public void OnClickIconBtn()
    {
        MySoundUtility.PlayBtnSound();
        // Without a shown ad or a URL service the press only makes its sound.
        if (m_CurIconAd is { } ad) Engine.Current.TryGetService<Skirmish.Platform.Services.Url.IUrlService>()?.Open(ZV_MyAdsMgr.GetIconAdStoreUrl(ad));
    }

    static ZV_MyIconAdsUi Build(GameObject slot)
    {
        var rt = UiBuild.Stretch(UiBuild.Node(ObjectName, slot.transform));
        var frame = rt.gameObject.AddComponent<Image>();
        frame.spriteName = "rounded"; frame.type = Image.Type.Sliced;
        var button = rt.gameObject.AddComponent<Button>();
        // The button shows no state change of its own, since the transition is set to None below;
        // the frame is its target graphic.
        button.targetGraphic = frame;
        button.transition = Selectable.Transition.None;
        var icon = UiBuild.Stretch(UiBuild.Node("Icon", rt), 10, 10, 10, 10).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        // The icon lies over the frame and must let presses through to it; the badge's background
        // is set the same way.
        icon.raycastTarget = false;
        var badge = UiBuild.Anchor(UiBuild.Node("AdBadge", rt), 0.62f, 0.02f, 0.98f, 0.2f);
        var bi = badge.gameObject.AddComponent<Image>();
        bi.spriteName = "rounded"; bi.type = Image.Type.Sliced; bi.color = new Skirmish.Platform.Rendering.Color(0.08f, 0.09f, 0.12f, 0.85f); bi.raycastTarget = false;
        UiBuild.Stretch(UiBuild.Label("Text", badge, "Ad", 22, TextAnchor.MiddleCenter, bold: true).rectTransform);
        var ui = slot.AddComponent<ZV_MyIconAdsUi>();
        ui.iconBtn = button;
        ui.iconImage = icon;
        // Recorded from the new button itself, because the fields are filled only after the
        // component has been added.
        ui.restPosition = rt.anchoredPosition;
        rt.gameObject.SetActive(false);
        return ui;
    }
}
