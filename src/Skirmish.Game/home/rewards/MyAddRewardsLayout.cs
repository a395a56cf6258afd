/*
 * Build assembles the popup's object tree and stores its parts in the fields of the MyAddRewards
 * component, which later switches them on and off and writes the count. Panel makes an offer's
 * backdrop with the framed panel inside it, and Fill puts two Faces into that panel, one for
 * before the video and one for after. The timer, the close button and Claim hang from the root
 * beside the offers, so all five share them.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;
using static Skirmish.Game.Home.Rewards.RewardWindowBuild;

namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// Builds the video-offer popup: one panel per kind of offer, each with its offer face and its
/// got face, the countdown ring, the close button and Claim. Its own canvas draws it over the
/// screens that open it.
/// </summary>
public static class MyAddRewardsLayout
{
    public const string TemplateName = "MyAddRewards";
    public const int SortingOrder = 60;
    static readonly Vector2 PanelSize = new(760, 560);

    /// <summary>The amounts the offers' texts show.</summary>
    public const int CoinOffer = 1000;
    /// <summary>
    /// Here the amounts feed the labels alone. MyAddRewards adds nothing to the balance, so
    /// whatever the opener grants has to be kept equal to them.
    /// </summary>
    public const int DiamondOffer = 50;

    public static GameObject Build()
    {
        var (root, _, _) = Canvas(TemplateName, SortingOrder);
        var rt = (RectTransform)root.transform;
        var popup = root.AddComponent<MyAddRewards>();

        Fill(popup.AddCoinRewardsUI, Panel(rt, "AddCoinRewardsUI"), "coin", "GetCoins", out popup.addCoinRewardsCountText1, out popup.addCoinRewardsCountText2, CoinOffer);
        Fill(popup.AddDiamondRewardsUI, Panel(rt, "AddDiamondRewardsUI"), "diamond", "GetDiamonds", out popup.addDiamondRewardsCountText1, out popup.addDiamondRewardsCountText2, DiamondOffer);
        Fill(popup.AddBulletRewardsUI, Panel(rt, "AddBulletRewardsUI"), "bullet", "Ammo", out _, out _, 0);
        Fill(popup.AddHealthRewardsUI, Panel(rt, "AddHealthRewardsUI"), "heart", "AddHealth", out _, out _, 0);
        // With an amount of 0 the badge takes the label's place, so both faces read "x3".
        Fill(popup.AddDoubleCoinRewardsUI, Panel(rt, "AddDoubleCoinRewardsUI"), "coin", "TripleRewards", out _, out _, 0, "x3");

        // Offsets run from the centre: half the panel is 380 by 280, which puts the timer at (360,
        // 320), by the upper right corner, and the close button at (-360, 300), by the upper left.
        var timer = Place(Node("timeCountObj", rt), new Vector2(0.5f), new Vector2(130, 130), new Vector2(PanelSize.X * 0.5f - 20, PanelSize.Y * 0.5f + 40));
        Picture(timer, "circle", new Color(0, 0, 0, 0.65f));
        Picture(Stretch(Node("Ring", timer)), "ring", Gold);
        var count = Label("timeCountNumText", timer, "5", 66, TextAnchor.MiddleCenter, color: Gold);
        Stretch(count.rectTransform, 0, 4, 0, 0);
        Outlined(count, 3, 0.6f);
        popup.timeCountObj = timer.gameObject;
        popup.timeCountNumText = count;

        // MyAddRewards.Awake attaches its click handlers through closeBtn and claimBtn and skips a
        // null without complaint, so both must be set before it runs.
        popup.closeBtn = Button("closeBtn", rt, "btn_red", new Vector2(0.5f), new Vector2(96, 96), new Vector2(-PanelSize.X * 0.5f + 20, PanelSize.Y * 0.5f + 20));
        Icon("Icon", popup.closeBtn.rectTransform, "close", 56);
        popup.claimBtn = Wide("claimBtn", rt, "btn_yellow", "Claim", new Vector2(0.5f), new Vector2(360, 120), new Vector2(0, -PanelSize.Y * 0.5f + 90), textColor: Brown);
        return root;
    }

    /// <summary>
    /// Returns the inner panel, which the faces fill, and not the holder around it; Fill gets back
    /// to the holder through the parent.
    /// </summary>
    static RectTransform Panel(RectTransform root, string name)
    {
        var holder = Stretch(Node(name, root));
        Picture(holder, "white", new Color(0, 0, 0, 0.6f), raycast: true);
        var burst = Place(Node("Burst", holder), new Vector2(0.5f), new Vector2(760, 760), new Vector2(0, 100));
        Picture(burst, HomeSprites.Burst);
        var panel = Place(Node("Panel", holder), new Vector2(0.5f), PanelSize, Vector2.Zero);
        Picture(panel, "panel", sliced: true);
        return panel;
    }

    static void Fill(MyAddRewards.Offer offer, RectTransform panel, string sprite, string term, out Text? amount1, out Text? amount2, int amount,
        string? badge = null)
    {
        // The holder is what gets switched, because hiding the inner panel alone would leave the
        // dark backdrop and the burst on screen.
        offer.panel = panel.parent!.gameObject;
        // An amount of 1000 gives "1000"; 0 with a badge gives the badge; 0 without one gives an
        // empty text, for which Face makes no label and hands back null, as for ammunition and
        // health.
        var text = amount > 0 ? amount.ToString(System.Globalization.CultureInfo.InvariantCulture) : badge ?? "";
        offer.notGet = Face(panel, "NotGet", sprite, term, text, HomeSprites.VideoIcon, out amount1);
        offer.got = Face(panel, "Got", sprite, "Congratulations", text, "check", out amount2);
    }

    static GameObject Face(RectTransform panel, string name, string sprite, string term, string amount, string mark, out Text? amountText)
    {
        var face = Stretch(Node(name, panel));
        Ribbon(face, term, 540);
        var icon = Place(Node("Icon", face), new Vector2(0.5f), new Vector2(200, 200), new Vector2(0, 70));
        Shadowed(Picture(icon, sprite), 6, 0.4f).preserveAspect = true;
        amountText = null;
        if (amount.Length > 0)
        {
            var label = Label("CountText", face, amount, 72, TextAnchor.MiddleCenter, color: Gold);
            Place(label.rectTransform, new Vector2(0.5f), new Vector2(600, 100), new Vector2(0, -80));
            Shadowed(Outlined(label, 4, 0.6f), 6);
            amountText = label;
        }
        // The mark also picks the kind of face: "check" becomes a badge by the icon, while any
        // other sprite goes into the strip with the video hint.
        if (mark == "check")
        {
            var badge = Place(Node("Mark", face), new Vector2(0.5f), new Vector2(84, 84), new Vector2(110, 0));
            Shadowed(Picture(badge, mark), 3, 0.4f).preserveAspect = true;
        }
        else
        {
            // The offer's foot says what comes when the count runs out.
            var strip = Place(Node("VideoHint", face), new Vector2(0.5f, 0), new Vector2(460, 96), new Vector2(0, 90));
            Picture(strip, "rounded", new Color(0, 0, 0, 0.45f), sliced: true);
            Shadowed(Icon("Icon", strip, mark, 60, new Vector2(-170, 2)), 3, 0.35f);
            Caption(strip, "WatchVideo", 40, 90);
        }
        return face.gameObject;
    }
}
