using Skirmish.Platform.Content;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Game.Home;

/// <summary>
/// The shop's prices as stored in content/shop/prices.json: coins per ammunition purchase and
/// diamonds per weapon. Every price must be above zero; a wrong or missing value is reported
/// with its file and field and the built-in price stays.
/// </summary>
public sealed class ShopPrices
{
    public const int Most = 1_000_000;

    [ContentDesc("Coins for 30 Deagle bullets (the clip the shop keeps but shows no button for)")]
    [ContentRange(1, Most)] public int DeagleClipPrice = 100;
    [ContentDesc("Coins for 30 DoubleDeagle bullets")]
    [ContentRange(1, Most)] public int DoubleDeagleClipPrice = 150;
    [ContentDesc("Coins for 30 AK47 bullets (the coin button the shop hides in favour of the free one)")]
    [ContentRange(1, Most)] public int AK47BulletPrice = 150;
    [ContentDesc("Diamonds for the M4A1")]
    [ContentRange(1, Most)] public int M4A1Price_Diamond = 150;
    [ContentDesc("Coins for 30 M4A1 bullets")]
    [ContentRange(1, Most)] public int M4A1BulletPrice = 200;
    [ContentDesc("Diamonds for the MAC10")]
    [ContentRange(1, Most)] public int MAC10Price_Diamond = 100;
    [ContentDesc("Coins for 30 MAC10 bullets")]
    [ContentRange(1, Most)] public int MAC10BulletPrice = 150;
    [ContentDesc("Diamonds for the P90")]
    [ContentRange(1, Most)] public int P90Price_Diamond = 200;
    [ContentDesc("Coins for 50 P90 bullets")]
    [ContentRange(1, Most)] public int P90BulletPrice = 250;
    [ContentDesc("Diamonds for the AUG")]
    [ContentRange(1, Most)] public int AUGPrice_Diamond = 180;
    [ContentDesc("Coins for 30 AUG bullets")]
    [ContentRange(1, Most)] public int AUGBulletPrice = 200;
    [ContentDesc("Diamonds for the M3")]
    [ContentRange(1, Most)] public int M3Price_Diamond = 120;
    [ContentDesc("Coins for 7 M3 shells")]
    [ContentRange(1, Most)] public int M3BulletPrice = 200;
    [ContentDesc("Coins for 30 Famas bullets")]
    [ContentRange(1, Most)] public int FamasBulletPrice = 200;
    [ContentDesc("Diamonds for the AWP")]
    [ContentRange(1, Most)] public int AWPPrice_Diamond = 250;
    [ContentDesc("Coins for 5 AWP bullets")]
    [ContentRange(1, Most)] public int AWPBulletPrice = 300;
    [ContentDesc("Coins for 5 grenades")]
    [ContentRange(1, Most)] public int GrenadePrice = 500;

    public const string ContentFile = "shop/prices.json";

    /// <summary>The prices of the last load (built-in until then).</summary>
    public static ShopPrices Current { get; private set; } = new();

    /// <summary>Loads the prices, logging every fault with its file and field; faulty fields keep their built-in price.</summary>
    public static IReadOnlyList<ContentError> Load(string? contentRoot = null)
    {
        var loader = new ContentLoader(contentRoot ?? ContentLoader.DefaultRoot);
        Current = loader.Load<ShopPrices>(ContentFile) ?? new ShopPrices();
        foreach (var error in loader.Errors) Log.Error($"content: {error}");
        return loader.Errors;
    }
}
