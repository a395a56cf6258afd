using Skirmish.Game.Data;

namespace Skirmish.Game.Home;

/// <summary>How a shop page's weapon comes to the player.</summary>
public enum ShopObtain
{
    /// <summary>Always owned (the two starting weapons).</summary>
    Always,
    /// <summary>Not sold here: won in the daily rewards; the page shows a sign until then.</summary>
    DailyReward,
    /// <summary>Bought for diamonds, with its first bullets.</summary>
    Diamonds,
    /// <summary>Lent for one level for a rewarded video.</summary>
    VideoTrial,
    /// <summary>Nothing to own (grenades).</summary>
    Nothing,
}

/// <summary>
/// One way of getting ammunition: its coin price (none for a free top-up), the stock at which it
/// refuses (none for never), what it adds and the stock its gauge reads full at (none for no gauge).
/// The cap is tested before adding, so a stock may pass it by less than one purchase.
/// </summary>
public sealed record AmmoOffer(Func<ShopPrices, int>? Price, int? Cap, int Adds, int? Scale)
{
    public bool IsFree => Price is null;
}

/// <summary>One page of the shop: its weapon, how it is obtained and its ammunition.</summary>
public sealed record ShopPage(
    string Weapon,
    string PageName,
    ShopObtain Obtain,
    AmmoOffer? Ammo,
    Func<int> GetStock,
    Action<int> SetStock,
    Func<int> GetOwned,
    Action Own,
    Func<ShopPrices, int>? DiamondPrice = null,
    int StartBullets = 0)
{
    public bool IsOwned => Obtain is ShopObtain.Always or ShopObtain.Nothing || GetOwned() > 0;
    public bool HasGauge => Ammo?.Scale is not null;
}

/// <summary>The twelve shop pages in ring order, and the two coin clips no page shows.</summary>
public static class ShopTable
{
    static readonly Func<int> always = () => 1;
    static readonly Action nothing = () => { };

    public static readonly IReadOnlyList<ShopPage> Pages =
    [
        new("Deagle", "W01DeaglePage", ShopObtain.Always, new(null, 240, 30, 240),
            GameData.GetDeagleBulletCount, GameData.SetDeagleBulletCount, always, nothing),
        new("DoubleDeagle", "W01DoubleDeaglePage", ShopObtain.DailyReward, new(p => p.DoubleDeagleClipPrice, 180, 30, 180),
            GameData.GetDoubleDeagleBulletCount, GameData.SetDoubleDeagleBulletCount, GameData.GetDoubleDeagleCount, GameData.AddDoubleDeagle),
        new("AK47", "W02AK47Page", ShopObtain.Always, new(null, 120, 30, 120),
            GameData.GetAK47BulletCount, GameData.SetAK47BulletCount, always, nothing),
        new("M4A1", "W03M4A1Page", ShopObtain.Diamonds, new(p => p.M4A1BulletPrice, 90, 30, 90),
            GameData.GetM4A1BulletCount, GameData.SetM4A1BulletCount, GameData.GetM4A1Count, GameData.AddM4A1, p => p.M4A1Price_Diamond, 60),
        new("MAC10", "W04MAC10Page", ShopObtain.Diamonds, new(p => p.MAC10BulletPrice, 90, 30, 90),
            GameData.GetMAC10BulletCount, GameData.SetMAC10BulletCount, GameData.GetMAC10Count, GameData.AddMAC10, p => p.MAC10Price_Diamond, 60),
        new("P90", "W05P90Page", ShopObtain.Diamonds, new(p => p.P90BulletPrice, 150, 50, 150),
            GameData.GetP90BulletCount, GameData.SetP90BulletCount, GameData.GetP90Count, GameData.AddP90, p => p.P90Price_Diamond, 100),
        new("AUG", "W06AUGPage", ShopObtain.Diamonds, new(p => p.AUGBulletPrice, 90, 30, 90),
            GameData.GetAUGBulletCount, GameData.SetAUGBulletCount, GameData.GetAUGCount, GameData.AddAUG, p => p.AUGPrice_Diamond, 60),
        new("Bazooka", "W07BazookaPage", ShopObtain.VideoTrial, null,
            GameData.GetBazookaBulletCount, GameData.SetBazookaBulletCount, GameData.GetBazookaCount, GameData.AddBazooka),
        new("M3", "W08M3Page", ShopObtain.Diamonds, new(p => p.M3BulletPrice, 30, 7, 30),
            GameData.GetM3BulletCount, GameData.SetM3BulletCount, GameData.GetM3Count, GameData.AddM3, p => p.M3Price_Diamond, 14),
        new("Famas", "W09FamasPage", ShopObtain.DailyReward, new(p => p.FamasBulletPrice, 90, 30, 90),
            GameData.GetFamasBulletCount, GameData.SetFamasBulletCount, GameData.GetFamasCount, GameData.AddFamas),
        new("AWP", "W10AWPPage", ShopObtain.Diamonds, new(p => p.AWPBulletPrice, 30, 5, 30),
            GameData.GetAWPBulletCount, GameData.SetAWPBulletCount, GameData.GetAWPCount, GameData.AddAWP, p => p.AWPPrice_Diamond, 10),
        new("Grenade", "W11GrenadePage", ShopObtain.Nothing, new(p => p.GrenadePrice, null, 5, null),
            GameData.GetGrenadeCount, GameData.SetGrenadeCount, always, nothing),
    ];

    /// <summary>The coin-priced Deagle clip, kept beside the free top-up.</summary>
    public static readonly AmmoOffer DeagleClip = new(p => p.DeagleClipPrice, 120, 30, 120);

    /// <summary>The coin-priced AK47 clip, on a button the shop hides whenever it opens.</summary>
    public static readonly AmmoOffer AK47Clip = new(p => p.AK47BulletPrice, 120, 30, 120);

    public const int TrialBazookaBullets = 999;

    public static ShopPage Of(string weapon) => Pages.First(p => p.Weapon == weapon);

    /// <summary>The page after (step +1) or before (step −1) in the ring.</summary>
    public static int Step(int index, int step) => ((index + step) % Pages.Count + Pages.Count) % Pages.Count;
}
