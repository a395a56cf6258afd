using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Storage;
using ZuntoSDK;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home.Shop;

[Collection(GameCollection.Name)]
public class ShopTests
{
    const string ShopPath = Menu + "/shopUI";

    static HomeTestKit OpenShop(string? folder = null, Action? before = null)
    {
        var home = StartAtMenu(folder, _ => before?.Invoke());
        home.Ui.Click(Menu + "/Tabs/menuShopBtn");
        home.Game.Frame();
        return home;
    }

    static void TurnTo(HomeTestKit home, string weapon)
    {
        var menu = home.MenuCanvas;
        while (menu.ShownShopPage()!.page.Weapon != weapon)
        {
            home.Ui.Click(ShopPath + "/shopNextPageBtn");
            home.Game.RunUntil(() => !menu.isShopSliding, 2f, "the page sliding in");
        }
    }

    static bool TipShown(HomeTestKit home) => home.MenuCanvas.canNotTakeTooMuchBulletTipsObj!.activeSelf;

    // price: the shipped coin price; cap: the stock it refuses at (0: never); adds: one purchase.
    [Theory]
    [InlineData("Deagle", 0, 240, 30, 240)]
    [InlineData("DoubleDeagle", 150, 180, 30, 180)]
    [InlineData("AK47", 0, 120, 30, 120)]
    [InlineData("M4A1", 200, 90, 30, 90)]
    [InlineData("MAC10", 150, 90, 30, 90)]
    [InlineData("P90", 250, 150, 50, 150)]
    [InlineData("AUG", 200, 90, 30, 90)]
    [InlineData("M3", 200, 30, 7, 30)]
    [InlineData("Famas", 200, 90, 30, 90)]
    [InlineData("AWP", 300, 30, 5, 30)]
    [InlineData("Grenade", 500, 0, 5, 0)]
    public void Each_page_sells_its_ammunition_up_to_its_cap(string weapon, int price, int cap, int adds, int scale)
    {
        using var home = OpenShop();
        var menu = home.MenuCanvas;
        var view = menu.ShopPageOf(weapon)!;
        var offer = view.page.Ammo!;
        Assert.Equal((price, cap, adds, scale), (offer.Price?.Invoke(ShopPrices.Current) ?? 0, offer.Cap ?? 0, offer.Adds, offer.Scale ?? 0));
        GameData.SetMoney(10_000);
        var below = cap > 0 ? cap - 1 : 9999;
        view.page.SetStock(below);

        Buy(menu, view);
        home.Game.Advance(0.5f);
        Assert.Equal(below + adds, view.page.GetStock());     // tested before adding: may pass the cap
        Assert.Equal(10_000 - price, GameData.GetMoneyCount());
        Assert.Equal((below + adds).ToString(), view.countText!.text);
        if (scale > 0) Assert.Equal(Math.Min(1f, (below + adds) / (float)scale), view.gauge!.value, 3);
        Assert.Equal(1, home.PlaysOf(SoundNames.ReloadBolt));
        Assert.False(TipShown(home));

        if (cap == 0) return;
        Buy(menu, view);
        Assert.Equal(below + adds, view.page.GetStock());
        Assert.Equal(10_000 - price, GameData.GetMoneyCount());
        home.Game.Advance(0.05f);
        Assert.True(TipShown(home));
    }

    static void Buy(MenuUiCanvas menu, ShopPageView view)
    {
        if (view.page.Ammo!.IsFree) menu.OnClickFreeGetBullet(view);
        else menu.OnClickBuyBullet(view, view.page.Ammo);
    }

    [Fact]
    public void Too_few_coins_come_before_a_full_stock_and_nothing_is_spent()
    {
        using var home = OpenShop(before: () => GameData.SetMoney(199));
        var menu = home.MenuCanvas;
        var m4 = menu.ShopPageOf("M4A1")!;
        m4.page.SetStock(90);
        menu.OnClickBuyBullet(m4, m4.page.Ammo!);
        Assert.Equal(new Color(1, 0, 0, 1), menu.moneyCountText!.color);
        Assert.False(TipShown(home));
        Assert.Equal(1, home.Warnings);
        home.Game.Advance(0.5f);
        Assert.Equal(new Color(1, 1, 1, 1), menu.moneyCountText.color);
        Assert.Equal((199, 90), (GameData.GetMoneyCount(), m4.page.GetStock()));
    }

    [Theory]
    [InlineData("M4A1", 150, 60)]
    [InlineData("MAC10", 100, 60)]
    [InlineData("P90", 200, 100)]
    [InlineData("AUG", 180, 60)]
    [InlineData("M3", 120, 14)]
    [InlineData("AWP", 250, 10)]
    public void A_weapon_is_bought_for_diamonds_with_its_first_bullets(string weapon, int diamonds, int bullets)
    {
        var folder = TempFolder();
        try
        {
            using (var home = OpenShop(folder, () => { GameData.AddDiamond(diamonds - 1); }))
            {
                TurnTo(home, weapon);
                var view = home.MenuCanvas.ShopPageOf(weapon)!;
                view.page.SetStock(7);
                home.Ui.Click(ShopPath + $"/Pages/{view.page.PageName}/Side/diamondBuy{weapon}Btn");
                Assert.Equal((diamonds - 1, 0, 1), (GameData.GetDiamondCount(), view.page.GetOwned(), home.Warnings));

                GameData.AddDiamond(1);
                home.Game.Frame();
                home.Ui.Click(ShopPath + $"/Pages/{view.page.PageName}/Side/diamondBuy{weapon}Btn");
                Assert.Equal((0, 1, 7 + bullets), (GameData.GetDiamondCount(), view.page.GetOwned(), view.page.GetStock()));
                Assert.False(view.notOwnedObj!.activeSelf);
                Assert.True(home.Ui.IsShown(ShopPath + $"/Pages/{view.page.PageName}/Side/unlock{weapon}Obj/shopBuy{weapon}BulletBtn"));
                Assert.Equal((7 + bullets) / (float)view.page.Ammo!.Scale!.Value, view.gauge!.value, 3);
            }
            using var again = StartAtMenu(folder);
            var kept = again.MenuCanvas.ShopPageOf(weapon)!;
            Assert.Equal((0, 1, 7 + bullets), (GameData.GetDiamondCount(), kept.page.GetOwned(), kept.page.GetStock()));
            Assert.True(kept.ownedObj!.activeSelf);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_pages_turn_in_a_ring_and_ignore_taps_while_sliding()
    {
        using var home = OpenShop();
        var menu = home.MenuCanvas;
        Assert.Equal("Deagle", menu.ShownShopPage()!.page.Weapon);
        home.Ui.Click(ShopPath + "/shopPrePageBtn");
        home.Game.Frame();
        home.Ui.Click(ShopPath + "/shopPrePageBtn");         // ignored: the Grenade page is still sliding in
        home.Game.RunUntil(() => !menu.isShopSliding, 2f, "the slide");
        home.Game.Advance(0.1f);
        Assert.Equal("Grenade", Assert.Single(menu.shopPages, v => v.root.activeSelf).page.Weapon);
        home.Ui.Click(ShopPath + "/shopNextPageBtn");
        home.Game.RunUntil(() => !menu.isShopSliding, 2f, "the slide");
        home.Game.Advance(0.1f);
        Assert.Equal("Deagle", Assert.Single(menu.shopPages, v => v.root.activeSelf).page.Weapon);
        Assert.Equal(0f, menu.ShownShopPage()!.transform.localPosition.X, 1);

        // The map tab and back keep the page; a diamond page not owned offers the diamond video,
        // and the Famas page without the Famas keeps the video button of the page before.
        TurnTo(home, "AWP");
        Assert.True(menu.shopVideoAddDiamondBtn!.gameObject.activeSelf);
        Assert.False(menu.shopVideoAddCoinBtn!.gameObject.activeSelf);
        home.Ui.Click(ShopPath + "/shopPrePageBtn");
        home.Game.RunUntil(() => !menu.isShopSliding, 2f, "the slide");
        Assert.Equal("Famas", menu.ShownShopPage()!.page.Weapon);
        Assert.True(menu.shopVideoAddDiamondBtn.gameObject.activeSelf);
        home.Ui.Click(Menu + "/Tabs/menuMapBtn");
        home.Game.Frame();
        home.Ui.Click(Menu + "/Tabs/menuShopBtn");
        Assert.Equal("Famas", menu.ShownShopPage()!.page.Weapon);
    }

    [Theory]
    [InlineData(0, "(0/10)")]
    [InlineData(-3, "(0/10)")]
    [InlineData(7, "(7/10)")]
    public void The_coin_video_button_shows_the_videos_left_today_and_refuses_at_none(int left, string label)
    {
        using var home = OpenShop(before: () => GameData.videoAddCoinCount = left);
        home.Game.Advance(0.5f);
        Assert.Equal(label, home.Ui.Text(ShopPath + "/shopVideoAddCoinBtn/shopVideoAddCoinCountText"));
        GameData.RwdPlacement = GameData.RewardPlacement.none;
        home.Ui.Click(ShopPath + "/shopVideoAddCoinBtn");
        Assert.Equal(left <= 0 ? 1 : 0, home.Warnings);
        Assert.Equal(left <= 0 ? GameData.RewardPlacement.none : GameData.RewardPlacement.home_add_coin, GameData.RwdPlacement);
    }

    [Fact]
    public void A_trial_video_lends_the_bazooka_with_999_rounds_and_a_coin_video_uses_one_of_the_day()
    {
        using var home = StartAtMenu(withSdk: true);
        home.Game.RunUntil(() => ZV_AdsMgr.Instance is { HasInitSDK: true, RwdAdLoaded: true }, 10f, "a rewarded video loading");
        home.Ui.Click(Menu + "/Tabs/menuShopBtn");
        var menu = home.MenuCanvas;
        TurnTo(home, "Bazooka");
        var bazooka = menu.ShopPageOf("Bazooka")!;
        Assert.True(bazooka.notOwnedObj!.activeSelf);
        home.Ui.Click(ShopPath + "/Pages/W07BazookaPage/Side/videoTrialBazookaBtn");
        WatchToTheEnd(home);
        home.Game.Advance(1f);
        Assert.Equal((1, 999, true), (GameData.GetBazookaCount(), GameData.GetBazookaBulletCount(), GameData.isTrailingBazooka));
        Assert.False(bazooka.notOwnedObj.activeSelf);
        Assert.True(home.Ui.IsShown(ShopPath + "/Pages/W07BazookaPage/Side/inTrialBazookaObj"));

        TurnTo(home, "Grenade");
        home.Game.RunUntil(() => ZV_AdsMgr.Instance!.RwdAdLoaded, 10f, "the next video loading");
        home.Ui.Click(ShopPath + "/shopVideoAddCoinBtn");
        WatchToTheEnd(home);
        home.Game.Advance(1f);
        Assert.Equal((9, 9), (GameData.videoAddCoinCount, Prefs.GetInt(MenuUiCanvas.VideoAddCoinKey, -1)));
        Assert.Equal("(9/10)", menu.shopVideoAddCoinCountText!.text);
    }

    static void WatchToTheEnd(HomeTestKit home)
    {
        home.Game.RunUntil(() => home.Game.Ads.Panel is { Kind: AdPanelKind.Rewarded }, 2f, "the video opening");
        home.Game.RunUntil(() => home.Game.Ads.Panel is null, 20f, "the video ending");
    }

    [Fact]
    public void Prices_must_be_above_zero_and_a_wrong_one_is_named_and_keeps_its_built_in_value()
    {
        Assert.Empty(ShopPrices.Load());
        var root = TempFolder();
        Directory.CreateDirectory(Path.Combine(root, "shop"));
        File.WriteAllText(Path.Combine(root, ShopPrices.ContentFile), """{"m4A1Price_Diamond": 0, "grenadePrice": -5, "aWPBulletPrice": 350}""");
        try
        {
            var errors = ShopPrices.Load(root);
            Assert.Equal(2, errors.Count);
            Assert.All(errors, e => Assert.Contains("shop/prices.json", e.ToString()));
            Assert.Contains(errors, e => e.ToString().Contains("m4A1Price_Diamond"));
            Assert.Contains(errors, e => e.ToString().Contains("grenadePrice"));
            Assert.Equal((150, 500, 350), (ShopPrices.Current.M4A1Price_Diamond, ShopPrices.Current.GrenadePrice, ShopPrices.Current.AWPBulletPrice));
        }
        finally
        {
            Directory.Delete(root, true);
            ShopPrices.Load();
        }
    }

    static string TempFolder() => Path.Combine(Path.GetTempPath(), "skirmish-shop-" + Guid.NewGuid().ToString("N"));
}
