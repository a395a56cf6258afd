using Skirmish.Platform.Content;

namespace ZuntoSDK;

/// <summary>The unit identifiers of the five ad kinds.</summary>
public sealed class AdUnitIds
{
    public string homeBanner = "";
    public string gameBanner = "";
    public string interstitial = "";
    public string appOpen = "";
    public string rewarded = "";
}

/// <summary>The ad-unit table as stored in content/sdk/ad-units.json.</summary>
public sealed class AdUnitTable
{
    [ContentDesc("The publisher's units, used outside debug mode")]
    public AdUnitIds live = new();
    [ContentDesc("The network's test units of the same kinds, used in debug mode")]
    public AdUnitIds test = new();
    [ContentDesc("Devices the consent service treats as test devices; SIMULATOR is the simulated device")]
    public List<string> testDeviceIds = [];
}

/// <summary>The ad units and test devices, read from content once at start.</summary>
public static class AdUnits
{
    public const string ContentFile = "sdk/ad-units.json";

    static AdUnitTable table = new();

    public static AdUnitIds Live => table.live;
    public static AdUnitIds Test => table.test;
    public static IReadOnlyList<string> TestDeviceIds => table.testDeviceIds;

    /// <summary>The units in use: the network's test units in debug mode, else the live ones.</summary>
    public static AdUnitIds Current(bool debugMode) => debugMode ? table.test : table.live;

    public static void Load(ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        table = loader.Load<AdUnitTable>(ContentFile) ?? new AdUnitTable();
    }
}
