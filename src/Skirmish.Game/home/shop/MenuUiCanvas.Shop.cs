using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

// The weapon shop tab: twelve pages in a ring selling weapons for diamonds and ammunition for
// coins, free top-ups for the starting weapons, the Bazooka trial and the daily coin and diamond
// videos. Every purchase is written to the store at once.
public sealed partial class MenuUiCanvas
{
    public const float PageOffset = 1500f;
    public const int DailyVideos = 10;
    public const string VideoAddCoinKey = "videoAddCoinCount";
    public const string VideoAddDiamondKey = "videoAddDiamondCount";

    public readonly List<ShopPageView> shopPages = [];
    public Button? shopPrePageBtn;
    public Button? shopNextPageBtn;
    public Button? shopVideoAddCoinBtn;
    public Button? shopVideoAddDiamondBtn;
    public Text? shopVideoAddCoinCountText;
    public Text? shopVideoAddDiamondCountText;
    public GameObject? canNotTakeTooMuchBulletTipsObj;
    public AudioClip? getWeaponSound;
    /// <summary>The coin and diamond video popup; it grants what the shop's videos earn.</summary>
    public VideoGetRewardsCtrl? videoGetRewardsCtrl;

    /// <summary>True while a page slides in; the page buttons wait for it.</summary>
    public bool isShopSliding;

    static ShopPrices Prices => ShopPrices.Current;

    void WireShopButtons()
    {
        menuShopBtn?.onClick.AddListener(OnClickMenuUIShopBtn);
        shopNextPageBtn?.onClick.AddListener(OnClickMenuUINextWeaponBtn);
        shopPrePageBtn?.onClick.AddListener(OnClickMenuUIPreWeaponBtn);
        shopVideoAddCoinBtn?.onClick.AddListener(OnClickShopUIVideoAddCoinBtn);
        shopVideoAddDiamondBtn?.onClick.AddListener(OnClickShopUIVideoAddDiamondBtn);
        foreach (var view in shopPages)
        {
            if (view.page.Ammo is { } ammo)
                view.ammoBtn?.onClick.AddListener(() => { if (ammo.IsFree) OnClickFreeGetBullet(view); else OnClickBuyBullet(view, ammo); });
            view.coinClipBtn?.onClick.AddListener(() => OnClickBuyBullet(view, ShopTable.AK47Clip));
            if (view.page.Obtain == ShopObtain.Diamonds) view.obtainBtn?.onClick.AddListener(() => OnClickDiamondBuy(view));
            if (view.page.Obtain == ShopObtain.VideoTrial) view.obtainBtn?.onClick.AddListener(OnClickVideoTrialBazookaBtn);
        }
    }

    /// <summary>Counts, gauges and ownership of every page, as stored.</summary>
    void InitShopDisplay()
    {
        foreach (var view in shopPages)
        {
            view.ShowStock(view.page.Ammo?.Scale);
            view.ShowOwnership();
        }
    }

    public ShopPageView? ShownShopPage() => shopPages.FirstOrDefault(v => v.root.activeSelf);

    public ShopPageView? ShopPageOf(string weapon) => shopPages.FirstOrDefault(v => v.page.Weapon == weapon);

    public void OnClickMenuUIShopBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (menuShopBtn != null) MyUiAnimUtility.ShakeObjSmall(menuShopBtn.transform);
        UpdateShopDisplay();
    }

    /// <summary>Shows the shop tab; the first opening of a menu shows the Deagle page, later ones the page last shown.</summary>
    public void UpdateShopDisplay()
    {
        mapUI?.SetActive(false);
        shopUI?.SetActive(true);
        menuShopBtnActiveObj?.SetActive(true);
        menuMapBtnActiveObj?.SetActive(false);
        foreach (var view in shopPages) view.coinClipBtn?.gameObject.SetActive(false);
        if (ShownShopPage() is not null || shopPages.Count == 0) return;
        shopPages[0].root.SetActive(true);
        ShowVideoAddCoinsBtn();
    }

    public void OnClickMenuUINextWeaponBtn() => TurnShopPage(+1, shopNextPageBtn);

    public void OnClickMenuUIPreWeaponBtn() => TurnShopPage(-1, shopPrePageBtn);

    void TurnShopPage(int step, Button? button)
    {
        if (isShopSliding || ShownShopPage() is not { } outgoing) return;
        if (button != null) MyUiAnimUtility.ShakeObjSmall(button.transform);
        MySoundUtility.PlayBtnSound();
        var incoming = shopPages[ShopTable.Step(shopPages.IndexOf(outgoing), step)];
        var side = step * PageOffset;
        // The step from the DoubleDeagle to the AK47 waits a little longer before sliding in.
        var wait = step > 0 && outgoing.page.Weapon == "DoubleDeagle" ? 0.1f : 0f;
        isShopSliding = true;
        incoming.transform.DOLocalMoveX(side, 0.1f).SetUpdate(true).OnComplete(() =>
        {
            incoming.root.SetActive(true);
            ShowPageControls(incoming);
            incoming.transform.DOLocalMoveX(0f, 0.5f).SetEase(Ease.OutExpo).SetDelay(wait).SetUpdate(true)
                .OnComplete(() => isShopSliding = false);
        });
        outgoing.transform.DOLocalMoveX(-side, 0.5f).SetUpdate(true).OnComplete(() =>
        {
            if (outgoing.root != null) outgoing.root.SetActive(false);
        });
    }

    /// <summary>The incoming page's ownership controls and the video button that goes with it.</summary>
    void ShowPageControls(ShopPageView view)
    {
        view.ShowOwnership();
        var owned = view.page.GetOwned() != 0;
        switch (view.page.Obtain)
        {
            case ShopObtain.Diamonds when !owned:
                ShowVideoAddDiamondsBtn();
                break;
            case ShopObtain.DailyReward or ShopObtain.VideoTrial when !owned:
                break; // the video button of the page before stays
            default:
                ShowVideoAddCoinsBtn();
                break;
        }
    }

    /// <summary>Ammunition for coins: refused for too few coins first, then at the cap; else paid and added.</summary>
    public void OnClickBuyBullet(ShopPageView view, AmmoOffer offer)
    {
        var price = offer.Price?.Invoke(Prices) ?? 0;
        if (GameData.GetMoneyCount() < price)
        {
            ShowNotEnoughCoinsAni();
            return;
        }
        var stock = view.page.GetStock();
        if (offer.Cap is { } cap && stock >= cap)
        {
            ShowTooMuchBulletTip();
            return;
        }
        MySoundUtility.Play2DSound(getWeaponSound);
        GameData.AddMoney(-price);
        if (moneyCountText != null) MyUiAnimUtility.ShakeObjBig(moneyCountText.transform, UpdateMoneyDisplay);
        view.page.SetStock(stock + offer.Adds);
        PopStock(view, offer.Scale);
    }

    /// <summary>The free top-up of the Deagle and the AK47: only the cap is tested.</summary>
    public void OnClickFreeGetBullet(ShopPageView view)
    {
        if (view.page.Ammo is not { } offer) return;
        var stock = view.page.GetStock();
        if (offer.Cap is { } cap && stock >= cap)
        {
            ShowTooMuchBulletTip();
            return;
        }
        MySoundUtility.Play2DSound(getWeaponSound);
        view.page.SetStock(stock + offer.Adds);
        PopStock(view, offer.Scale);
    }

    public void OnBuyGrenade()
    {
        if (ShopPageOf("Grenade") is { page.Ammo: { } offer } view) OnClickBuyBullet(view, offer);
    }

    /// <summary>The Deagle clip for coins, which no button offers.</summary>
    public void OnBuyDeagleBullet()
    {
        if (ShopPageOf("Deagle") is { } view) OnClickBuyBullet(view, ShopTable.DeagleClip);
    }

    /// <summary>A weapon for diamonds, with its first bullets.</summary>
    public void OnClickDiamondBuy(ShopPageView view)
    {
        var price = view.page.DiamondPrice?.Invoke(Prices) ?? 0;
        if (GameData.GetDiamondCount() < price)
        {
            ShowNotEnoughDiamondsAni();
            return;
        }
        MySoundUtility.Play2DSound(getWeaponSound);
        if (diamondCountText != null) MyUiAnimUtility.ShakeObjBig(diamondCountText.transform, UpdateMoneyDisplay);
        GameData.AddDiamond(-price);
        view.notOwnedObj?.SetActive(false);
        view.ownedObj?.SetActive(true);
        view.page.Own();
        view.page.SetStock(view.page.GetStock() + view.page.StartBullets);
        view.ShowStock(view.page.Ammo?.Scale);
    }

    public void OnClickVideoTrialBazookaBtn()
    {
        MySoundUtility.PlayBtnSound();
        AskForVideo(GameData.RewardPlacement.trial_bazooka);
    }

    public void OnClickShopUIVideoAddCoinBtn() => AskForDailyVideo(GameData.videoAddCoinCount, GameData.RewardPlacement.home_add_coin);

    public void OnClickShopUIVideoAddDiamondBtn() => AskForDailyVideo(GameData.videoAddDiamondCount, GameData.RewardPlacement.home_add_diamond);

    void AskForDailyVideo(int left, GameData.RewardPlacement placement)
    {
        if (left <= 0)
        {
            MySoundUtility.Play2DSound(warningSound);
            return;
        }
        MySoundUtility.PlayBtnSound();
        AskForVideo(placement);
    }

    /// <summary>The placement is kept even when no video is ready; nothing follows from it until a video completes.</summary>
    static void AskForVideo(GameData.RewardPlacement placement)
    {
        GameData.RwdPlacement = placement;
        if (HomeSdk.HasRwdAd()) HomeSdk.ShowRwdAd(placement);
        else HomeSdk.ShowVideoNotReadyUi();
    }

    public void ShowVideoAddCoinsBtn() => ShowVideoBtn(shopVideoAddCoinBtn, shopVideoAddCoinCountText, GameData.videoAddCoinCount, shopVideoAddDiamondBtn);

    public void ShowVideoAddDiamondsBtn() => ShowVideoBtn(shopVideoAddDiamondBtn, shopVideoAddDiamondCountText, GameData.videoAddDiamondCount, shopVideoAddCoinBtn);

    static void ShowVideoBtn(Button? button, Text? label, int left, Button? other)
    {
        other?.gameObject.SetActive(false);
        if (button == null || button.gameObject.activeSelf) return;
        if (label != null) label.text = DailyVideoLabel(left);
        MyUiAnimUtility.ShowObj(button.transform);
    }

    /// <summary>"(n/10)", n the videos left today, never below 0.</summary>
    public static string DailyVideoLabel(int left) => "(" + Math.Max(0, left).ToString(CultureInfo.InvariantCulture) + "/10)";

    public void ShowNotEnoughCoinsAni() => ShowNotEnoughAni(moneyCountText);

    void ShowTooMuchBulletTip()
    {
        MySoundUtility.PlayBtnSound();
        if (canNotTakeTooMuchBulletTipsObj == null) return;
        var tip = canNotTakeTooMuchBulletTipsObj.transform;
        MyUiAnimUtility.ShowObj(tip, () => MyUiAnimUtility.HideObj(tip, delay: TooMuchTipSeconds));
    }

    public const float TooMuchTipSeconds = 1.5f;

    static void PopStock(ShopPageView view, int? scale)
    {
        if (view.countText == null)
        {
            view.ShowStock(scale);
            return;
        }
        MyUiAnimUtility.ShakeObjBig(view.countText.transform, () => view.ShowStock(scale));
    }

    /// <summary>The shop's part of a completed video: a daily counter used, or the Bazooka lent for the next level.</summary>
    bool GrantShopReward(GameData.RewardPlacement placement)
    {
        switch (placement)
        {
            case GameData.RewardPlacement.home_add_coin:
                GameData.videoAddCoinCount -= 1;
                Prefs.SetInt(VideoAddCoinKey, GameData.videoAddCoinCount);
                if (shopVideoAddCoinCountText != null) shopVideoAddCoinCountText.text = DailyVideoLabel(GameData.videoAddCoinCount);
                return true;
            case GameData.RewardPlacement.home_add_diamond:
                GameData.videoAddDiamondCount -= 1;
                Prefs.SetInt(VideoAddDiamondKey, GameData.videoAddDiamondCount);
                if (shopVideoAddDiamondCountText != null) shopVideoAddDiamondCountText.text = DailyVideoLabel(GameData.videoAddDiamondCount);
                return true;
            case GameData.RewardPlacement.trial_bazooka:
                GameData.AddBazooka();
                GameData.SetBazookaBulletCount(ShopTable.TrialBazookaBullets);
                if (ShopPageOf("Bazooka") is { } view) view.ShowOwnership();
                GameData.isTrailingBazooka = true;
                return true;
            default:
                return false;
        }
    }
}
