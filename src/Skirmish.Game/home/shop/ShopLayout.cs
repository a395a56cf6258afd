/*
 * Turns ShopTable.Pages into the cards of the shop tab and records the controls the menu needs
 * later. For each entry, Page creates a ShopPageView, and AmmoReadout and Controls fill in its
 * count, gauge, buttons and the objects for owned and not owned. The views go into menu.shopPages
 * in table order, which the menu's paging relies on. Clicks are wired by
 * MenuUiCanvas.WireShopButtons from the stored fields, so Build has to run before it. Badges print
 * the prices of ShopPrices.Current at build time, while the purchase handlers read them again at
 * the click.
 */
using System.Globalization;
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;

namespace Skirmish.Game.Home;

/// <summary>
/// Builds the shop tab inside the menu's shop panel: a card per weapon (its picture, its
/// ammunition count and gauge, its buy, trial or top-up buttons with price badges) in a masked
/// window with arrows either side, the daily coin and diamond video buttons and the tip shown
/// when no more ammunition can be carried. All pages start hidden.
/// </summary>
public static class ShopLayout
{
    /// <summary>
    /// Has to stay narrower than MenuUiCanvas.PageOffset, the distance a page slides: moved 1500 to
    /// the side, a 1240-wide card starts 880 from the centre, past the window's edge at 620.
    /// </summary>
    public static readonly Vector2 CardSize = new(1240, 620);
    static readonly Vector2 cardCentre = new(0, 50);
    static readonly Color Plate = new(0, 0, 0, 0.45f);

    public static void Build(RectTransform shopUI, MenuUiCanvas menu)
    {
        menu.getWeaponSound = GameSounds.Get(SoundNames.ReloadBolt);
        var window = Place(Node("Pages", shopUI), new Vector2(0.5f), CardSize, cardCentre);
        Picture(window, "panel", sliced: true);
        // Clips the pages to the card, so one waiting or sliding at the side is not seen over the
        // arrows.
        window.gameObject.AddComponent<RectMask2D>();
        foreach (var page in ShopTable.Pages)
        {
            var view = Page(window, page);
            // MenuUiCanvas.ShownShopPage takes the first active page as the one on show. A page
            // left active here would be taken for it, and UpdateShopDisplay would not open the
            // first page.
            view.root.SetActive(false);
            menu.shopPages.Add(view);
        }

        menu.shopPrePageBtn = Arrow(shopUI, "shopPrePageBtn", HomeSprites.ArrowLeft, -1);
        menu.shopNextPageBtn = Arrow(shopUI, "shopNextPageBtn", HomeSprites.ArrowRight, +1);
        (menu.shopVideoAddCoinBtn, menu.shopVideoAddCoinCountText) = VideoButton(shopUI, "shopVideoAddCoinBtn", "coin", "GetCoins");
        (menu.shopVideoAddDiamondBtn, menu.shopVideoAddDiamondCountText) = VideoButton(shopUI, "shopVideoAddDiamondBtn", "diamond", "GetDiamonds");
        menu.canNotTakeTooMuchBulletTipsObj = Tip(shopUI);
    }

    static ShopPageView Page(RectTransform window, ShopPage page)
    {
        var rt = Stretch(Node(page.PageName, window));
        var view = new ShopPageView(page, rt.gameObject);

        // The weapon's name serves as the heading, written with Label rather than looked up as a
        // Term, as the sprite name of the picture below, and as the key MenuUiCanvas.ShopPageOf
        // searches for.
        var title = Label("WeaponName", rt, page.Weapon, 68, TextAnchor.MiddleLeft, color: Gold);
        Place(title.rectTransform, new Vector2(0, 1), new Vector2(700, 100), new Vector2(400, -75));
        Shadowed(Outlined(title, 3, 0.6f), 5);

        var stage = Place(Node("Stage", rt), new Vector2(0.5f), new Vector2(700, 380), new Vector2(-230, -10));
        Picture(stage, HomeSprites.Glow, new Color(0.55f, 0.75f, 1f, 0.22f), sliced: true);
        var picture = Place(Node("WeaponImage", stage), new Vector2(0.5f), new Vector2(640, 240), Vector2.Zero);
        Shadowed(Picture(picture, page.Weapon), 8, 0.45f).preserveAspect = true;

        var side = Place(Node("Side", rt), new Vector2(1, 0.5f), new Vector2(460, 560), new Vector2(-260, -10));
        // A page without an offer gets neither this readout nor an ammunition button. Controls
        // runs last because it ends in ShowOwnership, which needs the view's controls in place.
        if (page.Ammo is { } ammo) AmmoReadout(side, view, ammo);
        Controls(side, view);
        return view;
    }

    static void AmmoReadout(RectTransform side, ShopPageView view, AmmoOffer ammo)
    {
        var plate = Place(Node("AmmoPlate", side), new Vector2(0.5f, 1), new Vector2(440, 190), new Vector2(0, -110));
        Picture(plate, "rounded", Plate, sliced: true);
        var caption = Term("AmmoCaption", plate, view.page.Weapon == "Grenade" ? "Grenade" : "Ammo", 38, TextAnchor.MiddleLeft);
        Place(caption.rectTransform, new Vector2(0, 1), new Vector2(220, 60), new Vector2(180, -40));
        Outlined(caption, 2, 0.5f);
        var icon = Place(Node("AmmoIcon", plate), new Vector2(0, 1), new Vector2(56, 56), new Vector2(44, -40));
        Picture(icon, view.page.Weapon == "Grenade" ? "Grenade" : "bullet").preserveAspect = true;
        var count = Label("hasBulletCountText", plate, "0", 60, TextAnchor.MiddleRight);
        Place(count.rectTransform, new Vector2(1, 1), new Vector2(200, 70), new Vector2(-120, -40));
        Outlined(count, 3, 0.6f);
        view.countText = count;
        // An offer without a scale shows only the number; gauge and fullObj stay unset on the
        // view.
        if (ammo.Scale is null) return;
        var bar = Place(Node("hasBulletCountSlider", plate), new Vector2(0.5f, 0), new Vector2(400, 40), new Vector2(0, 55));
        view.gauge = UI.ScreenBuild.Bar(bar, new Color(0, 0, 0, 0.6f), new Color(1f, 0.72f, 0.2f));
        var full = Place(Node("hasBulletFullObj", bar), new Vector2(1, 0.5f), new Vector2(110, 52), new Vector2(-40, 0));
        Picture(full, "btn_red", sliced: true);
        var max = Label("Text", full, "MAX", 30, TextAnchor.MiddleCenter);
        Stretch(max.rectTransform, 2, 2, 2, 0);
        Outlined(max, 2, 0.5f);
        full.gameObject.SetActive(false);
        view.fullObj = full.gameObject;
    }

    /// <summary>
    /// A weapon that has to be obtained gets an owned group and a not-owned control, both at the
    /// foot of the side column, and OnClickDiamondBuy swaps one for the other. Always and Nothing
    /// pages get neither, so their ammunition button sits straight on the column.
    /// </summary>
    static void Controls(RectTransform side, ShopPageView view)
    {
        var page = view.page;
        var bottom = new Vector2(0, 110);
        var ammoParent = side;
        if (page.Obtain is not (ShopObtain.Always or ShopObtain.Nothing))
        {
            var owned = Stretch(Node(OwnedName(page), side));
            view.ownedObj = owned.gameObject;
            // Inside the owned group the ammunition button is hidden along with it, so bullets are
            // not on sale before the weapon is owned.
            ammoParent = owned;
            view.notOwnedObj = NotOwned(side, view, bottom);
            if (page.Obtain == ShopObtain.VideoTrial) InTrial(owned, bottom);
        }
        if (page.Ammo is { } ammo)
        {
            view.ammoBtn = AmmoButton(ammoParent, AmmoButtonName(page), ammo, ammo.Price?.Invoke(ShopPrices.Current), bottom);
            if (page.Weapon == "AK47")
            {
                var clip = ShopTable.AK47Clip;
                // Centred at 110 + 150 = 260, it leaves 20 above the 130-high button below it and
                // 30 beneath the ammunition plate. The clip must have a Price, since a null one
                // throws here.
                view.coinClipBtn = AmmoButton(side, "shopBuy02AK47BulletBtn", clip, clip.Price!(ShopPrices.Current), bottom + new Vector2(0, 150));
                view.coinClipBtn.gameObject.SetActive(false);
            }
        }
        view.ShowOwnership();
    }

    static string OwnedName(ShopPage page) => page.Obtain == ShopObtain.VideoTrial ? "inTrialBazookaObj" : $"unlock{page.Weapon}Obj";

    /// <summary>
    /// What a click does is not taken from these names: the Deagle's says Buy, yet WireShopButtons
    /// looks at ammo.IsFree to choose between a free top-up and a purchase.
    /// </summary>
    static string AmmoButtonName(ShopPage page) => page.Weapon switch
    {
        "Deagle" => "shopBuy01DeagleBulletBtn",
        "AK47" => "shopFreeGet02AK47BulletBtn",
        "Grenade" => "shopBuy11GrenadeBtn",
        _ => $"shopBuy{page.Weapon}BulletBtn",
    };

    /// <summary>
    /// Makes what the side column shows until the weapon is owned, and returns it for Controls to
    /// keep as notOwnedObj. The diamond and trial cases also set view.obtainBtn, which
    /// WireShopButtons needs; the default, reached by daily reward weapons, is a plain sign without
    /// a button, so obtainBtn stays unset.
    /// </summary>
    static GameObject NotOwned(RectTransform side, ShopPageView view, Vector2 bottom)
    {
        var page = view.page;
        switch (page.Obtain)
        {
            case ShopObtain.Diamonds:
            {
                var buy = Button($"diamondBuy{page.Weapon}Btn", side, "btn_blue", new Vector2(0.5f, 0), new Vector2(400, 130), bottom);
                var caption = Term("Text", buy.rectTransform, "Buy", 48, TextAnchor.MiddleLeft);
                Stretch(caption.rectTransform, 40, 8, 180, 4);
                Outlined(caption, 2, 0.5f);
                // A page sold for diamonds must have a DiamondPrice; a null one throws here, while
                // the tab is being built.
                PriceBadge(buy.rectTransform, "diamond", page.DiamondPrice!(ShopPrices.Current), new Vector2(90, 0));
                // The number OnClickDiamondBuy adds to the stock already held, not the total after
                // buying.
                var start = Label("StartBullets", buy.rectTransform, "+" + page.StartBullets.ToString(CultureInfo.InvariantCulture), 30, TextAnchor.MiddleCenter, color: Gold);
                Place(start.rectTransform, new Vector2(0.5f, 1), new Vector2(300, 44), new Vector2(0, 30));
                Outlined(start, 2, 0.6f);
                view.obtainBtn = buy;
                return buy.gameObject;
            }
            case ShopObtain.VideoTrial:
            {
                // This button is 20 taller than the diamond button and raised by 10, so its lower
                // edge stays at the same height: 120 - 75 and 110 - 65 are both 45.
                var trial = Button("videoTrialBazookaBtn", side, "btn_green", new Vector2(0.5f, 0), new Vector2(440, 150), bottom + new Vector2(0, 10));
                Shadowed(Icon("Video", trial.rectTransform, HomeSprites.VideoIcon, 80, new Vector2(-160, 4)), 3, 0.35f);
                var caption = Term("Text", trial.rectTransform, "TrialBazooka", 34, TextAnchor.MiddleCenter);
                Stretch(caption.rectTransform, 110, 8, 16, 4);
                Outlined(caption, 2, 0.5f);
                view.obtainBtn = trial;
                return trial.gameObject;
            }
            default:
            {
                var sign = Place(Node($"unlock{page.Weapon}Btn", side), new Vector2(0.5f, 0), new Vector2(420, 130), bottom);
                Picture(sign, "rounded", Plate, sliced: true);
                Shadowed(Icon("Lock", sign, "lock", 70, new Vector2(-150, 2)), 3, 0.4f);
                var caption = Term("Text", sign, "DailyRewards", 40, TextAnchor.MiddleCenter, color: Gold);
                Stretch(caption.rectTransform, 90, 8, 16, 4);
                Outlined(caption, 2, 0.5f);
                return sign.gameObject;
            }
        }
    }

    static void InTrial(RectTransform owned, Vector2 bottom)
    {
        var plate = Place(Node("TrialPlate", owned), new Vector2(0.5f, 0), new Vector2(420, 130), bottom);
        Picture(plate, "rounded", Plate, sliced: true);
        Shadowed(Icon("Check", plate, "check", 70, new Vector2(-150, 2)), 3, 0.4f);
        var caption = Term("Text", plate, "Equipped", 44, TextAnchor.MiddleCenter, color: new Color(0.55f, 1f, 0.45f));
        Stretch(caption.rectTransform, 90, 8, 16, 4);
        Outlined(caption, 2, 0.5f);
    }

    /// <summary>
    /// A null price, not a low one, makes the button free: null gives a green face and the Free
    /// caption, while a price of 0 would still give an orange face and a coin badge reading 0.
    /// </summary>
    static Button AmmoButton(RectTransform parent, string name, AmmoOffer offer, int? price, Vector2 position)
    {
        var button = Button(name, parent, price is null ? "btn_green" : "btn_orange", new Vector2(0.5f, 0), new Vector2(400, 130), position);
        var adds = Label("Adds", button.rectTransform, "+" + offer.Adds.ToString(CultureInfo.InvariantCulture), 52, TextAnchor.MiddleLeft);
        Stretch(adds.rectTransform, 40, 8, 200, 4);
        Shadowed(Outlined(adds, 3, 0.55f), 4);
        if (price is { } p) PriceBadge(button.rectTransform, "coin", p, new Vector2(80, 0));
        else
        {
            var free = Term("Free", button.rectTransform, "Free", 46, TextAnchor.MiddleCenter);
            Place(free.rectTransform, new Vector2(0.5f), new Vector2(200, 90), new Vector2(80, 2));
            Outlined(free, 2, 0.5f);
        }
        return button;
    }

    static void PriceBadge(RectTransform parent, string icon, int price, Vector2 offset)
    {
        var badge = Place(Node("PriceBadge", parent), new Vector2(0.5f), new Vector2(200, 84), offset);
        Picture(badge, "rounded", new Color(0, 0, 0, 0.4f), sliced: true);
        Shadowed(Icon("Icon", badge, icon, 70, new Vector2(-62, 2)), 2, 0.4f);
        var amount = Label("PriceText", badge, price.ToString(CultureInfo.InvariantCulture), 44, TextAnchor.MiddleRight);
        Stretch(amount.rectTransform, 70, 0, 18, 0);
        Outlined(amount, 2, 0.55f);
    }

    static Button Arrow(RectTransform parent, string name, string icon, int side)
    {
        // With side -1 for left and +1 for right, the arrow's centre lies 620 + 90 = 710 out, so
        // its 130-wide face starts 25 beyond the card's edge.
        var x = side * (CardSize.X * 0.5f + 90);
        var arrow = Button(name, parent, "btn_blue", new Vector2(0.5f), new Vector2(130, 170), new Vector2(x, cardCentre.Y));
        Shadowed(Icon("Icon", arrow.rectTransform, icon, 86, new Vector2(0, 6)), 3, 0.35f);
        return arrow;
    }

    /// <summary>
    /// The coin and diamond buttons are built at the same place and both start hidden. ShowVideoBtn
    /// hides the other one before it shows its own, so they do not cover each other.
    /// </summary>
    static (Button, Text) VideoButton(RectTransform parent, string name, string currency, string term)
    {
        var button = Button(name, parent, "btn_yellow", new Vector2(0, 0), new Vector2(470, 150), new Vector2(290, 95));
        Shadowed(Icon("Video", button.rectTransform, HomeSprites.VideoIcon, 76, new Vector2(-178, 4)), 3, 0.35f);
        Shadowed(Icon("Currency", button.rectTransform, currency, 70, new Vector2(-100, 4)), 3, 0.35f);
        var caption = Term("Text", button.rectTransform, term, 38, TextAnchor.MiddleLeft, color: new Color(0.35f, 0.18f, 0.02f));
        Place(caption.rectTransform, new Vector2(0.5f), new Vector2(290, 60), new Vector2(90, 22));
        // The object name comes from the button's, shopVideoAddCoinBtn giving
        // shopVideoAddCoinCountText. The text starts as (10/10), and ShowVideoBtn writes the real
        // number before the button appears.
        var count = Label(name.Replace("Btn", "CountText", StringComparison.Ordinal), button.rectTransform, MenuUiCanvas.DailyVideoLabel(MenuUiCanvas.DailyVideos), 34, TextAnchor.MiddleLeft, color: new Color(0.35f, 0.18f, 0.02f));
        Place(count.rectTransform, new Vector2(0.5f), new Vector2(290, 50), new Vector2(90, -28));
        button.gameObject.SetActive(false);
        return (button, count);
    }

    /// <summary>
    /// Starts inactive; MenuUiCanvas.ShowTooMuchBulletTip shows it when a purchase or free top-up
    /// meets the cap, then hides it after a delay of 1.5 seconds.
    /// </summary>
    static GameObject Tip(RectTransform parent)
    {
        var tip = Place(Node("canNotTakeTooMuchBulletTipsObj", parent), new Vector2(0.5f), new Vector2(900, 150), new Vector2(0, 20));
        Picture(tip, "rounded", new Color(0, 0, 0, 0.8f), sliced: true);
        var text = Term("Text", tip, "AmmoFull", 46, TextAnchor.MiddleCenter);
        Stretch(text.rectTransform, 30, 10, 30, 10);
        Outlined(text, 2, 0.5f);
        tip.gameObject.SetActive(false);
        return tip.gameObject;
    }
}
