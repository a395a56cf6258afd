/*
 * Supplies the carousel with its maps: their order, which of them sell modes and at what price,
 * and the video placement of each. Load reads the JSON table, Check adds the faults that show only
 * when entries are compared with each other and with GameData, and the error count then decides
 * between the sorted file entries and BuiltIn. The outcome sits in one static list that Maps, Of
 * and ByPlacement read, so Load has to run before them for the file to count.
 */
using Skirmish.Game.Data;
using Skirmish.Platform.Content;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Game.Home;

/// <summary>One map of the menu's carousel.</summary>
public sealed class MenuMapEntry
{
    [ContentRequired]
    [ContentDesc("The map: DustWall, IceWall, IceWall2, DustCastle, Dock, IceFactory, Warehouse or SnowMountain")]
    public GameData.MapId map = GameData.MapId.Null;

    /// <summary>
    /// The lower limit of 1 is stated only here; Check tests the upper limit and duplicates.
    /// Together they leave no gap: 8 entries with 8 different places from 1 to 8 use each place
    /// once.
    /// </summary>
    [ContentRequired]
    [ContentDesc("Place in the carousel, 1 for the first map shown; each place from 1 to the number of maps once")]
    [ContentRange(1, 8)]
    public int order;

    [ContentDesc("Whether the map's Death and Zombie modes are sold for diamonds (only maps that store unlock flags may)")]
    public bool locks;

    [ContentDesc("Diamonds each locked mode costs")]
    [ContentRange(1, 100000)]
    public int unlockPrice = 50;

    [ContentRequired]
    [ContentDesc("The reward placement of the video that adds one Challenge try on this map")]
    public GameData.RewardPlacement placement = GameData.RewardPlacement.none;
}

/// <summary>The menu's maps as stored in content/home/menu-maps.json.</summary>
public sealed class MenuMapTableFile
{
    [ContentDesc("Every map of the carousel with its order, locks and add-tries placement")]
    public List<MenuMapEntry> maps = [];
}

/// <summary>
/// The maps of the menu in carousel order, read once at start. A table with faults is reported
/// (file and place of each) and the menu keeps its built-in table, so it always offers all eight maps.
/// </summary>
public static class MenuMapTable
{
    public const string ContentFile = "home/menu-maps.json";

    /// <summary>
    /// Filled with the built-in rows at first, so lookups work even before Load.
    /// </summary>
    static IReadOnlyList<MenuMapEntry> maps = BuiltIn();

    /// <summary>The maps in carousel order.</summary>
    public static IReadOnlyList<MenuMapEntry> Maps => maps;

    public static MenuMapEntry Of(GameData.MapId map) =>
        maps.FirstOrDefault(m => m.map == map) ?? throw new ArgumentOutOfRangeException(nameof(map), map, "Not a map of the menu");

    /// <summary>
    /// Null tells the reward code that a finished video belongs to no map. Asking for none also
    /// gives null, as neither the built-in rows nor an accepted file uses it.
    /// </summary>
    public static MenuMapEntry? ByPlacement(GameData.RewardPlacement placement) => maps.FirstOrDefault(m => m.placement == placement);

    /// <summary>Loads and checks the table; on any fault the built-in table stays.</summary>
    public static void Load(ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        // The loader may arrive with errors from other files, so the later count is compared with
        // this one, not with zero: 2 before and 2 after accepts the table, 3 after rejects it.
        var before = loader.Errors.Count;
        var file = loader.Load<MenuMapTableFile>(ContentFile);
        if (file is not null) Check(loader, file);
        // Sorting puts the entry with place 1 at index 0. A failed reload goes back to the
        // built-in rows, not to a table loaded earlier.
        maps = file is not null && loader.Errors.Count == before ? [.. file.maps.OrderBy(m => m.order)] : BuiltIn();
    }

    /// <summary>Loads the shipped table, logging every fault with its file and place.</summary>
    public static IReadOnlyList<ContentError> LoadShipped(string? contentRoot = null)
    {
        var loader = new ContentLoader(contentRoot ?? ContentLoader.DefaultRoot);
        Load(loader);
        foreach (var error in loader.Errors) Log.Error($"content: {error}");
        return loader.Errors;
    }

    static void Check(ContentLoader loader, MenuMapTableFile file)
    {
        var seenMaps = new HashSet<GameData.MapId>();
        var seenOrders = new HashSet<int>();
        var seenPlacements = new HashSet<GameData.RewardPlacement>();
        for (var i = 0; i < file.maps.Count; i++)
        {
            var entry = file.maps[i];
            var at = $"$.maps[{i}]";
            // Null is reported on its own and never enters the set, so two such entries aren't
            // also called duplicates.
            if (entry.map == GameData.MapId.Null) loader.AddError(ContentFile, at + ".map", "Null is not a map");
            else if (!seenMaps.Add(entry.map)) loader.AddError(ContentFile, at + ".map", $"{entry.map} is listed twice");
            // With 8 entries, place 9 is past the end and isn't recorded, while a second 3 counts
            // as taken twice.
            if (entry.order > file.maps.Count) loader.AddError(ContentFile, at + ".order", $"place {entry.order} is past the {file.maps.Count} maps of the table");
            else if (!seenOrders.Add(entry.order)) loader.AddError(ContentFile, at + ".order", $"place {entry.order} is taken twice");
            if (entry.locks && entry.map != GameData.MapId.Null && !GameData.HasModeUnlocks(entry.map))
                loader.AddError(ContentFile, at + ".locks", $"{entry.map} stores no unlock flags, so its modes can't be sold");
            if (entry.placement == GameData.RewardPlacement.none) loader.AddError(ContentFile, at + ".placement", "a map needs its own add-tries placement");
            else if (!seenPlacements.Add(entry.placement)) loader.AddError(ContentFile, at + ".placement", $"{entry.placement} is used twice");
        }
        // The loop above sees only entries that are present, so a left-out map shows up only here.
        foreach (var map in GameData.MenuMapOrder)
            if (!seenMaps.Contains(map)) loader.AddError(ContentFile, "$.maps", $"{map} is missing");
    }

    // The table as designed, for a shipped file that is missing or broken.
    static List<MenuMapEntry> BuiltIn()
    {
        (GameData.MapId map, bool locks, GameData.RewardPlacement placement)[] rows =
        [
            (GameData.MapId.DustWall, true, GameData.RewardPlacement.Add_DustWall_ChallengeTimes),
            (GameData.MapId.IceWall, false, GameData.RewardPlacement.Add_IceWall_ChallengeTimes),
            (GameData.MapId.Dock, true, GameData.RewardPlacement.Add_Dock_ChallengeTimes),
            (GameData.MapId.IceFactory, true, GameData.RewardPlacement.Add_IceFactory_ChallengeTimes),
            (GameData.MapId.DustCastle, false, GameData.RewardPlacement.Add_DustCastle_ChallengeTimes),
            (GameData.MapId.SnowMountain, true, GameData.RewardPlacement.Add_SnowMountain_ChallengeTimes),
            (GameData.MapId.IceWall2, false, GameData.RewardPlacement.Add_IceWall2_ChallengeTimes),
            (GameData.MapId.Warehouse, true, GameData.RewardPlacement.Add_Warehouse_ChallengeTimes),
        ];
        // The row's position gives the place: DustWall at index 0 gets 1, Warehouse at index 7
        // gets 8. The price isn't set, so it stays at the field's 50.
        return [.. rows.Select((r, i) => new MenuMapEntry { map = r.map, order = i + 1, locks = r.locks, placement = r.placement })];
    }
}
