/*
 * Builds the object tree of the daily-reward window and hands its parts to a DailyRewardsUi, which
 * does all the showing, hiding and granting. Build makes the window, the balances, a card for each
 * table entry and the two bottom buttons, then ClaimAgain lays the popup on top. Several parts
 * share one position on purpose, and DailyRewardsUi keeps only the right one active.
 */
using System.Globalization;
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;
using static Skirmish.Game.Home.Rewards.RewardWindowBuild;

namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// Builds the daily-reward window: the seven day cards in a row (day 7 the big one), the coin
/// and diamond balances, Claim or Close, and the claim-again popup over it.
/// </summary>
public static class DailyRewardsLayout
{
    public const string TemplateName = HomeUiLayout.DailyRewardUiTemplate;
    static readonly Vector2 WindowSize = new(1640, 770);
    static readonly Vector2 CardSize = new(196, 330);
    static readonly Vector2 BigCardSize = new(300, 330);
    const float CardGap = 18;

    public static GameObject Build()
    {
        // Clear of the home banner along the bottom of the screen.
        var (root, group, window) = Root(TemplateName, WindowSize, new Vector2(0, 20));
        var ui = root.AddComponent<DailyRewardsUi>();
        ui.UiCanvasGroup = group;
        ui.UiRectTransform = window;
        ui.getMoneySound = GameSounds.Get(SoundNames.Coin);
        ui.getWeaponSound = GameSounds.Get(SoundNames.LevelUp);
        ui.coinIconTemplate = FlyingIcon("coin");
        ui.diamondIconTemplate = FlyingIcon("diamond");
        ui.defaultColor = Color.white;
        ui.claimColor = new Color(1f, 0.86f, 0.35f);

        Ribbon(window, "DailyRewards", 820);
        // The icon is kept as well as the counter because DailyRewardsUi pulses the icon's parent,
        // the whole chip, after a claim.
        var (coinIcon, coins) = Chip(window, "Coins", "coin", new Vector2(0, 1), new Vector2(200, -110));
        var (diamondIcon, diamonds) = Chip(window, "Diamonds", "diamond", new Vector2(1, 1), new Vector2(-200, -110));
        (ui.hasCoinsObj, ui.hasCoinsCountText) = (coinIcon, coins);
        (ui.hasDiamondsObj, ui.hasDiamondsCountText) = (diamondIcon, diamonds);

        var row = Place(Node("Days", window), new Vector2(0.5f), new Vector2(WindowSize.X - 80, BigCardSize.Y), new Vector2(0, 25));
        // Left edge of a centred row of six normal cards, one big card and six gaps: 6 * 196 + 300
        // + 6 * 18 = 1584, so x starts at -792. That leaves 28 on each side of the 1640 wide
        // window. The formula counts exactly seven cards, so a change in the number of days must
        // change it too.
        var x = -(6 * CardSize.X + BigCardSize.X + 6 * CardGap) * 0.5f;
        foreach (var day in DailyRewardTable.Days)
        {
            var size = day.day == DailyCalendar.Days ? BigCardSize : CardSize;
            // DailyRewardsUi finds a card by day - 1, so cards must be added in table order. Card
            // takes a centre, hence the half width: the first card is centred at -792 + 98 = -694,
            // and the last at 492 + 150 = 642.
            ui.dayImages.Add(Card(row, day, size, x + size.X * 0.5f));
            x += size.X + CardGap;
        }

        // Claim and Close have the same size and place; ShowUi activates one of them, depending on
        // whether a day can be claimed.
        ui.claimDailyRewardBtn = Wide("claimDailyRewardBtn", window, "btn_green", "Claim", new Vector2(0.5f, 0), new Vector2(420, 124), new Vector2(0, 90));
        ui.closeDailyRewardBtn = Wide("closeDailyRewardBtn", window, "btn_gray", "Close", new Vector2(0.5f, 0), new Vector2(420, 124), new Vector2(0, 90));
        // The tip rides on the Close button, so it shows exactly when there is nothing to claim.
        var tip = Term("ComeBackTomorrow", ui.closeDailyRewardBtn.rectTransform, "ComeBackTomorrow", 34, TextAnchor.MiddleCenter, bold: false,
            color: new Color(0.85f, 0.9f, 1f));
        Place(tip.rectTransform, new Vector2(0.5f, 1), new Vector2(1200, 50), new Vector2(0, 44));

        // Made last, so the popup is drawn over the cards and buttons built before it.
        ClaimAgain((RectTransform)root.transform, ui);
        return root;
    }

    /// <summary>
    /// Returns the card's background image, which DailyRewardsUi tints to mark the day as claimed,
    /// open or still to come. The plate, glow and icon are images of their own and keep their
    /// colours.
    /// </summary>
    static Image Card(RectTransform row, DailyRewardTable.Day day, Vector2 size, float x)
    {
        var card = Place(Node("Day" + day.day, row), new Vector2(0.5f), size, new Vector2(x, 0));
        var face = Picture(card, "panel_light", sliced: true);
        var ribbon = Place(Node("DayPlate", card), new Vector2(0.5f, 1), new Vector2(size.X - 16, 58), new Vector2(0, -36));
        Picture(ribbon, "btn_blue", sliced: true);
        var label = Label("DayText", ribbon, "", 32, TextAnchor.MiddleCenter);
        Stretch(label.rectTransform, 6, 4, 6, 2);
        Outlined(label, 2, 0.5f);
        var caption = label.gameObject.AddComponent<HomeTerm>();
        (caption.term, caption.args) = ("Day", [day.day]);
        // The label was made empty, so the caption is refreshed once its term and day number are
        // set.
        caption.Refresh();

        var glow = Place(Node("Glow", card), new Vector2(0.5f), new Vector2(size.X * 0.9f, size.X * 0.9f), new Vector2(0, 6));
        Picture(glow, HomeSprites.Burst, new Color(1, 1, 1, 0.35f));
        // Coins and diamonds get a square box, weapons a wide one twice as long as it is high: 172
        // by 86 on a normal card. Day 7 enlarges its box by 1.3, so its diamond gets 156 by 156.
        // The sprite keeps its own proportions inside the box.
        var iconSize = day.IsCurrency ? new Vector2(120, 120) : new Vector2(size.X - 24, (size.X - 24) * 0.5f);
        var icon = Place(Node("Icon", card), new Vector2(0.5f), day.day == DailyCalendar.Days ? iconSize * 1.3f : iconSize, new Vector2(0, 10));
        Shadowed(Picture(icon, day.Sprite), 4, 0.35f).preserveAspect = true;

        // The "x" marks a bullet count, as in "x96", while currency shows the bare number.
        var amount = day.IsCurrency ? day.amount.ToString(CultureInfo.InvariantCulture) : "x" + day.amount.ToString(CultureInfo.InvariantCulture);
        var text = Label("AmountText", card, amount, 40, TextAnchor.MiddleCenter, color: Brown);
        Place(text.rectTransform, new Vector2(0.5f, 0), new Vector2(size.X - 12, 56), new Vector2(0, 46));
        if (!day.IsCurrency)
        {
            var name = Label("WeaponText", card, day.weapon.ToString(), 22, TextAnchor.MiddleCenter, color: new Color(0.2f, 0.25f, 0.35f));
            Place(name.rectTransform, new Vector2(0.5f, 0), new Vector2(size.X - 20, 36), new Vector2(0, 88));
        }
        return face;
    }

    static void ClaimAgain(RectTransform root, DailyRewardsUi ui)
    {
        var again = Stretch(Node("claimAgainUi", root));
        // The shade takes raycasts, so presses beside the panel do not reach the calendar's
        // buttons behind it.
        var bg = Picture(again, "white", new Color(0, 0, 0, 0.6f), raycast: true);
        var burst = Place(Node("Burst", again), new Vector2(0.5f), new Vector2(760, 760), new Vector2(0, 120));
        Picture(burst, HomeSprites.Burst);
        var panel = Place(Node("claimAgainPanel", again), new Vector2(0.5f), new Vector2(720, 560), Vector2.Zero);
        Picture(panel, "panel", sliced: true, raycast: true);
        Ribbon(panel, "ClaimAgain", 480);

        // Both icons lie on the same spot and OpenClaimAgain activates one. DailyRewardsUi also
        // reads the coin icon's active flag to tell which currency is on offer, so these objects
        // are state as well as pictures.
        ui.claimCoinsObj = Reward(panel, "claimCoinsObj", "coin");
        ui.claimDiamondsObj = Reward(panel, "claimDiamondsObj", "diamond");
        var count = Label("claimAgainCountText", panel, "", 84, TextAnchor.MiddleCenter, color: Gold);
        Place(count.rectTransform, new Vector2(0.5f), new Vector2(600, 110), new Vector2(0, -50));
        Shadowed(Outlined(count, 4, 0.6f), 6);
        ui.claimAgainCountText = count;

        // The video button and the claim button share the bottom centre: the first is shown until
        // the video has been watched, then the second replaces it.
        ui.videoClaimAgainBtn = Wide("videoClaimAgainBtn", panel, "btn_green", "WatchVideo", new Vector2(0.5f, 0), new Vector2(460, 120), new Vector2(0, 90), HomeSprites.VideoIcon);
        ui.claimAgainBtn = Wide("claimAgainBtn", panel, "btn_yellow", "Claim", new Vector2(0.5f, 0), new Vector2(340, 120), new Vector2(0, 90), textColor: Brown);
        ui.closeClaimAgainBtn = CloseX("closeClaimAgainBtn", panel);
        ui.claimAgainUi = again.gameObject;
        // Shade and panel are handed over separately because they appear differently: the shade
        // fades in and the panel has its own show animation.
        ui.claimAgainBg = bg;
        ui.claimAgainPanel = panel.gameObject;
        again.gameObject.SetActive(false);
    }

    static GameObject Reward(RectTransform panel, string name, string sprite)
    {
        var icon = Place(Node(name, panel), new Vector2(0.5f), new Vector2(200, 200), new Vector2(0, 100));
        Shadowed(Picture(icon, sprite), 6, 0.4f).preserveAspect = true;
        return icon.gameObject;
    }
}
