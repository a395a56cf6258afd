/*
 * Assembles the video popup in code and hands its pieces to a VideoGetRewardsCtrl, which then runs
 * it. Build creates the root and controller first, then the offer and claim panels through the
 * shared helpers Popup, Reward, Amount and Caption, and last connects the menu's own counters.
 * OfferOnTap ties the two sides together: a tap on a counter calls the controller's offer method,
 * and the object it returns becomes the target of the flying icons. The labels start empty and
 * both reward icons start switched on, since the controller sets them whenever it shows a panel.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Home.HomeUiBuild;

namespace Skirmish.Game.Home;

/// <summary>
/// Builds the menu's coin and diamond video popup (offer and claim panels, both hidden) and
/// makes the two currency counters of the top bar open its offer with a tap.
/// </summary>
public static class VideoRewardsLayout
{
    /// <summary>
    /// The menu's moneyCountText and diamondCountText must be set beforehand, as a null counter
    /// gets neither a tap nor a flight target. Call it once per menu: each call adds another root,
    /// and another button and plus on each counter.
    /// </summary>
    public static VideoGetRewardsCtrl Build(RectTransform menuRoot, MenuUiCanvas menu)
    {
        var root = Stretch(Node(nameof(VideoGetRewardsCtrl), menuRoot));
        var ctrl = root.gameObject.AddComponent<VideoGetRewardsCtrl>();
        ctrl.getCoinsSound = GameSounds.Get(SoundNames.Coin);
        ctrl.getDiamondsSound = GameSounds.Get(SoundNames.Diamond);
        ctrl.warningSound = GameSounds.Get(SoundNames.Warning);
        // Without these templates the controller would skip the burst on a claim.
        ctrl.coinIconTemplate = FlyingIcon("coin");
        ctrl.diamondIconTemplate = FlyingIcon("diamond");

        var offer = Popup(root, "videoGetRewardsUi", out var offerPanel);
        ctrl.videoGetRewardsUi = offer.gameObject;
        ctrl.getCoinsObj = Reward(offerPanel, "getCoinsObj", "coin");
        ctrl.getDiamondsObj = Reward(offerPanel, "getDiamondsObj", "diamond");
        ctrl.videoGetRewardsCountText = Amount(offerPanel, "videoGetRewardsCountText");
        var watch = Button("videoGetRewardsBtn", offerPanel, "btn_green", new Vector2(0.5f, 0), new Vector2(380, 120), new Vector2(0, 90));
        Shadowed(Icon("Video", watch.rectTransform, HomeSprites.VideoIcon, 70, new Vector2(-130, 4)), 3, 0.35f);
        Caption(watch.rectTransform, "WatchVideo", 40, 90);
        ctrl.videoGetRewardsBtn = watch;
        var close = Button("closeVideoGetRewardsUiBtn", offerPanel, "btn_red", new Vector2(1, 1), new Vector2(90, 90), new Vector2(-20, -20));
        Icon("Icon", close.rectTransform, "close", 52);
        ctrl.closeVideoGetRewardsUiBtn = close;
        // Hidden from the start; the controller shows it when the watch button is tapped and no
        // video is ready.
        var tips = Place(Node("tipsObj", offerPanel), new Vector2(0.5f, 0), new Vector2(600, 60), new Vector2(0, 190));
        Caption(tips, "VideoNotReady", 34, 0, new Color(1f, 0.45f, 0.4f));
        tips.gameObject.SetActive(false);
        ctrl.tipsObj = tips.gameObject;

        var claim = Popup(root, "claimRewardsUi", out var claimPanel);
        ctrl.claimRewardsUi = claim.gameObject;
        ctrl.claimCoinsObj = Reward(claimPanel, "claimCoinsObj", "coin");
        ctrl.claimDiamondsObj = Reward(claimPanel, "claimDiamondsObj", "diamond");
        ctrl.claimRewardsCountText = Amount(claimPanel, "claimRewardsCountText");
        var take = Button("claimRewardsBtn", claimPanel, "btn_yellow", new Vector2(0.5f, 0), new Vector2(340, 120), new Vector2(0, 90));
        Caption(take.rectTransform, "Claim", 48, 0, new Color(0.35f, 0.18f, 0.02f));
        ctrl.claimRewardsBtn = take;

        // These are the menu's own labels, not copies, so the controller's Grant updates the
        // figures in the top bar directly.
        ctrl.hasCoinsCountText = menu.moneyCountText;
        ctrl.hasDiamondsCountText = menu.diamondCountText;
        ctrl.hasCoinsObj = OfferOnTap(menu.moneyCountText, ctrl.ShowVideoGetCoinsUi);
        ctrl.hasDiamondsObj = OfferOnTap(menu.diamondCountText, ctrl.ShowVideoGetDiamondsUi);
        // Only the two panels are switched off. The root holding the controller stays on, because
        // the controller listens for completed videos only while enabled and opens a claim only
        // while active.
        offer.gameObject.SetActive(false);
        claim.gameObject.SetActive(false);
        return ctrl;
    }

    /// <summary>
    /// Returns the full-size layer, which is what gets shown and hidden, and gives the inner panel
    /// through the out parameter as the parent for the contents. Hiding the layer therefore takes
    /// the backdrop, burst and panel with it.
    /// </summary>
    static RectTransform Popup(RectTransform root, string name, out RectTransform panel)
    {
        var popup = Stretch(Node(name, root));
        // Black at 60 % opacity dims the menu, and the raycast flag makes the backdrop take taps
        // instead of the menu behind it.
        Picture(popup, "white", new Color(0, 0, 0, 0.6f), raycast: true);
        var burst = Place(Node("Burst", popup), new Vector2(0.5f), new Vector2(760, 760), new Vector2(0, 120));
        Picture(burst, HomeSprites.Burst);
        panel = Place(Node("Panel", popup), new Vector2(0.5f), new Vector2(720, 560), Vector2.Zero);
        Picture(panel, "panel", sliced: true);
        return popup;
    }

    /// <summary>
    /// The coin and diamond icons of a panel are placed on the same spot, so one must be off
    /// whenever the panel shows; ShowOffer and ShowClaim see to that.
    /// </summary>
    static GameObject Reward(RectTransform panel, string name, string sprite)
    {
        var icon = Place(Node(name, panel), new Vector2(0.5f), new Vector2(200, 200), new Vector2(0, 110));
        Shadowed(Picture(icon, sprite), 6, 0.4f).preserveAspect = true;
        return icon.gameObject;
    }

    /// <summary>
    /// Created with empty text; the controller fills in the figure each time its panel opens.
    /// </summary>
    static Text Amount(RectTransform panel, string name)
    {
        var amount = Label(name, panel, "", 84, TextAnchor.MiddleCenter, color: Gold);
        Place(amount.rectTransform, new Vector2(0.5f), new Vector2(600, 110), new Vector2(0, -50));
        Shadowed(Outlined(amount, 4, 0.6f), 6);
        return amount;
    }

    /// <summary>
    /// The left inset is 90 on the watch button, whose left side holds the video icon, and 0 for
    /// the other captions. The term goes to Term rather than being set as literal text.
    /// </summary>
    static void Caption(RectTransform parent, string term, int size, float left, Color? color = null)
    {
        var text = Term("Text", parent, term, size, TextAnchor.MiddleCenter, color: color);
        Stretch(text.rectTransform, left, 6, 12, 4);
        Outlined(text, 2, 0.5f);
    }

    /// <summary>
    /// Passes a builder function along with the name, so the template can make the icon itself. The
    /// sprite keeps its proportions within a 90 by 90 box.
    /// </summary>
    static Template FlyingIcon(string sprite) => new(sprite + "Flying", () =>
    {
        var go = GameObject.Create<RectTransform>(sprite + "Flying");
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(90, 90);
        Picture(rt, sprite).preserveAspect = true;
        return go;
    });

    // The counter's chip becomes a button with a small plus, opening the popup's offer.
    static GameObject? OfferOnTap(Text? counter, Action open)
    {
        // The chip is the counter's parent. A missing counter, or a parent that is no
        // RectTransform, gives null, and the controller then grants without a burst.
        if (counter?.rectTransform.parent is not RectTransform chip) return null;
        if (chip.gameObject.GetComponent<Image>() is { } face)
        {
            // The chip's picture has to accept raycasts to receive the tap, and it also serves as
            // the button's target graphic. A chip without an Image gets no button.
            face.raycastTarget = true;
            var button = chip.gameObject.AddComponent<Button>();
            button.targetGraphic = face;
            button.onClick.AddListener(() =>
            {
                MySoundUtility.PlayBtnSound();
                open();
            });
        }
        var plus = Place(Node("Plus", chip), new Vector2(0, 0), new Vector2(40, 40), new Vector2(96, 16));
        Picture(plus, "btn_green", sliced: true);
        var sign = Label("Text", plus, "+", 36, TextAnchor.MiddleCenter);
        Stretch(sign.rectTransform, 0, 4, 0, 0);
        // The icons fly to the chip's own icon if it has a child of that name, otherwise to the
        // chip as a whole.
        return chip.Find("Icon")?.gameObject ?? chip.gameObject;
    }
}
