using System.Collections.Concurrent;
using Skirmish.Platform.Content;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Maps;

/// <summary>
/// The maps that passed their rules, by <see cref="MapId"/>, and the Home backdrop. A map that is
/// missing or refused is simply absent: its scene is not registered, and its errors are logged.
/// </summary>
public sealed class MapCatalog
{
    public const string HomeFile = "maps/Home.json";

    // Every game start reads the same files; the rules' flood over the floor is the costly part, so
    // a content folder is checked once per process unless its map files change.
    static readonly ConcurrentDictionary<string, (string stamp, MapCatalog catalog, ContentError[] errors)> checkedFolders = new(StringComparer.Ordinal);

    readonly Dictionary<MapId, MapData> maps;

    MapCatalog(Dictionary<MapId, MapData> maps, HomeBackdropData? home)
    {
        this.maps = maps;
        Home = home;
    }

    public static MapCatalog Empty { get; } = new([], null);

    /// <summary>The file a map is read from, named after its member of <see cref="MapId"/>.</summary>
    public static string FileOf(MapId id) => $"maps/{id}.json";

    /// <summary>The eight maps, in the order the menu shows them.</summary>
    public static IReadOnlyList<MapId> AllMaps => MenuMapOrder;

    public IReadOnlyDictionary<MapId, MapData> Maps => maps;

    public HomeBackdropData? Home { get; }

    public MapData? Get(MapId id) => maps.GetValueOrDefault(id);

    /// <summary>Loads and checks every map file and the Home backdrop, reporting every fault to the loader.</summary>
    public static MapCatalog Load(ContentLoader loader)
    {
        var stamp = Stamp(loader.Root);
        if (checkedFolders.TryGetValue(loader.Root, out var known) && known.stamp == stamp)
        {
            foreach (var e in known.errors) loader.AddError(e.File, e.Path, e.Message);
            return known.catalog;
        }

        var before = loader.Errors.Count;
        var catalog = LoadFresh(loader);
        checkedFolders[loader.Root] = (stamp, catalog, [.. loader.Errors.Skip(before)]);
        return catalog;
    }

    static MapCatalog LoadFresh(ContentLoader loader)
    {
        var maps = new Dictionary<MapId, MapData>();
        foreach (var id in AllMaps)
        {
            var file = FileOf(id);
            var data = loader.Load<MapData>(file);
            if (data != null && MapRules.Check(loader, file, id, data)) maps[id] = data;
        }
        var home = loader.Load<HomeBackdropData>(HomeFile);
        if (home != null) MapRules.CheckScenery(loader, HomeFile, home);
        return new MapCatalog(maps, home);
    }

    static string Stamp(string root)
    {
        var files = AllMaps.Select(FileOf).Append(HomeFile).Select(f => Path.Combine(root, f));
        return string.Join("|", files.Select(f =>
        {
            var info = new FileInfo(f);
            return info.Exists ? $"{info.Length}:{info.LastWriteTimeUtc.Ticks}" : "-";
        }));
    }
}
