/*
 * Writes a valid map as JSON, damages it in one named way, loads it through the real content
 * loader and checks what is reported. Yard builds the valid map, breaks holds the damage by name,
 * and Cases pairs each name with the rule expected to complain and whether the map is refused. A
 * new kind of damage needs an entry in both tables under the same name, as a case without its
 * action fails on the lookup.
 */
using System.Text.Json.Nodes;
using Skirmish.Game.Level.Maps;
using Skirmish.Platform.Content;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

/// <summary>A small walled yard that keeps every map rule, broken one way at a time.</summary>
[Collection(GameCollection.Name)]
public sealed class MapRulesTests : IDisposable
{
    const MapId Map = MapId.IceWall;
    /// <summary>
    /// xUnit creates a new instance for each case, so every case writes to a folder of its own and
    /// Dispose removes it afterwards.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "skirmish-maprules-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The centre and the full size are given, not half extents: the floor at y = -0.5 with height
    /// 1 has its top at 0, where the markers stand.
    /// </summary>
    static JsonObject Box(double x, double y, double z, double sx, double sy, double sz, bool walkable = false) => new()
    {
        ["center"] = new JsonArray(x, y, z),
        ["size"] = new JsonArray(sx, sy, sz),
        ["walkable"] = walkable,
    };

    static JsonObject Marker(double x, double z, string tag, double y = 0) => new() { ["position"] = new JsonArray(x, y, z), ["tag"] = tag };

    static JsonArray Points(params double[][] xz) => [.. xz.Select(p => (JsonNode)new JsonArray(p[0], 0, p[1]))];

    /// <summary>
    /// Built anew on each call, because the damage is done in place. Walls 3 high stand on the edge
    /// of the 30 by 30 floor. Two span its full width, and the other two are 28 long to fit between
    /// them. Police markers come before terrorist ones in each list, which the removals by index
    /// rely on.
    /// </summary>
    static JsonObject Yard() => new()
    {
        ["size"] = new JsonArray(30, 30),
        ["boxes"] = new JsonArray(
            Box(0, -0.5, 0, 30, 1, 30, walkable: true),
            Box(0, 1.5, 14.5, 30, 3, 1), Box(0, 1.5, -14.5, 30, 3, 1),
            Box(14.5, 1.5, 0, 1, 3, 28), Box(-14.5, 1.5, 0, 1, 3, 28)),
        ["playerMarkers"] = new JsonArray(
            Marker(-10, -10, "PlayerAPolice"), Marker(-6, -10, "PlayerAPolice"),
            Marker(10, 10, "PlayerBTerrorist"), Marker(6, 10, "PlayerBTerrorist")),
        ["soldierMarkers"] = new JsonArray(
            [.. new[] { -10, -6, -2, 2, 6 }.Select(x => (JsonNode)Marker(x, -6, "EnemyAPolice"))
                .Concat(new[] { -10, -6, -2, 2, 6 }.Select(x => (JsonNode)Marker(x, 6, "EnemyBTerrorist")))]),
        ["coverPoints"] = new JsonArray(
            Marker(-8, 2, "EnemyAPolice"), Marker(-4, 2, "EnemyAPolice"),
            Marker(4, -2, "EnemyBTerrorist"), Marker(8, -2, "EnemyBTerrorist")),
        ["zombieWaypoints"] = Points([-10, 12], [-6, 12], [-2, 12], [2, 12], [6, 12], [10, 12]),
        ["medicalKitPoints"] = Points([0, 0]),
        ["cratePoints"] = Points([0, 4]),
    };

    /// <summary>
    /// The yard has 2 player markers and 5 soldier markers per side and 6 waypoints, and taking
    /// away a single one already breaks the rule. Where two cover points go, the higher index is
    /// removed first so that the lower one still points at the right entry.
    /// </summary>
    static readonly Dictionary<string, Action<JsonObject>> breaks = new()
    {
        ["nothing"] = _ => { },
        ["one terrorist player marker"] = m => m["playerMarkers"]!.AsArray().RemoveAt(3),
        ["a police player marker tagged for soldiers"] = m => m["playerMarkers"]![0]!["tag"] = "EnemyAPolice",
        ["four police soldier markers"] = m => m["soldierMarkers"]!.AsArray().RemoveAt(0),
        ["no terrorist cover"] = m => { m["coverPoints"]!.AsArray().RemoveAt(3); m["coverPoints"]!.AsArray().RemoveAt(2); },
        ["five zombie waypoints"] = m => m["zombieWaypoints"]!.AsArray().RemoveAt(0),
        ["no crate point"] = m => m["cratePoints"] = new JsonArray(),
        ["an open side"] = m => m["boxes"]!.AsArray().RemoveAt(1),
        ["a hole in the floor"] = m =>
        {
            var boxes = m["boxes"]!.AsArray();
            // Two slabs 14.5 deep, centred at -7.75 and 7.75, end at -0.5 and 0.5. That leaves a
            // gap one unit wide across the middle of the yard.
            boxes[0] = Box(0, -0.5, -7.75, 30, 1, 14.5, walkable: true);
            boxes.Add(Box(0, -0.5, 7.75, 30, 1, 14.5, walkable: true));
        },
        ["a soldier marker in a closed pen"] = m =>
        {
            // The marker is added, not moved, so the number of police markers stays sufficient and
            // the pen is what breaks the rule.
            m["soldierMarkers"]!.AsArray().Add(Marker(10.5, -10.5, "EnemyAPolice"));
            var boxes = m["boxes"]!.AsArray();
            // Four walls 4 long, 2 units from the marker on each side, overlap at the corners and
            // leave no way in.
            boxes.Add(Box(10.5, 1.5, -12.5, 4, 3, 0.4)); boxes.Add(Box(10.5, 1.5, -8.5, 4, 3, 0.4));
            boxes.Add(Box(8.5, 1.5, -10.5, 0.4, 3, 4)); boxes.Add(Box(12.5, 1.5, -10.5, 0.4, 3, 4));
        },
        ["a floating soldier marker"] = m => m["soldierMarkers"]![0]!["position"] = new JsonArray(-10, 2, -6),
        ["a crate standing on a soldier marker"] = m => m["boxes"]!.AsArray().Add(Box(-2, 0.5, -6, 1, 1, 1)),
        ["a waypoint outside the map"] = m => m["zombieWaypoints"]![0] = new JsonArray(40, 0, 12),
        ["a sky that is not a colour"] = m => m["skyColor"] = "light blue",
        ["a sun shining upward"] = m => m["sunDirection"] = new JsonArray(0, 1, 0),
        ["a flat box"] = m => m["boxes"]!.AsArray().Add(Box(0, 1, 8, 2, 0, 2)),
        ["a map too small"] = m => m["size"] = new JsonArray(5, 5),
        ["a cover node inside a crate"] = m =>
        {
            // The crate covers x from -1 to 1 and z from -10.5 to -9.5, so a node at its centre on
            // the floor is inside it. No marker of the yard stands there.
            m["boxes"]!.AsArray().Add(Box(0, 0.5, -10, 2, 1, 1));
            m["coverNodes"] = new JsonArray(new JsonObject { ["position"] = new JsonArray(0, 0, -10) });
        },
        ["a floating cover node"] = m => m["coverNodes"] = new JsonArray(new JsonObject { ["position"] = new JsonArray(0, 2, -10) }),
    };

    /// <summary>
    /// An empty rule means that no error may be reported. The last value separates faults that cost
    /// the whole map from those that are reported while the map still loads.
    /// </summary>
    public static TheoryData<string, string, bool> Cases => new()
    {
        { "nothing", "", false },
        { "one terrorist player marker", MapRules.PlayerMarkers, true },
        { "a police player marker tagged for soldiers", MapRules.MarkerTag, true },
        { "four police soldier markers", MapRules.SoldierMarkers, true },
        { "no terrorist cover", MapRules.CoverPoints, true },
        { "five zombie waypoints", MapRules.ZombieWaypoints, true },
        { "no crate point", MapRules.PickupPoints, true },
        { "an open side", MapRules.Closed, true },
        { "a hole in the floor", MapRules.Closed, true },
        { "a soldier marker in a closed pen", MapRules.Reachable, false },
        { "a floating soldier marker", MapRules.FloorUnder, true },
        { "a crate standing on a soldier marker", MapRules.ClearOfSolids, true },
        { "a waypoint outside the map", MapRules.InsideMap, true },
        { "a sky that is not a colour", MapRules.Colour, false },
        { "a sun shining upward", MapRules.Sun, false },
        { "a flat box", MapRules.BoxSize, false },
        { "a map too small", MapRules.MapSize, true },
        { "a cover node inside a crate", MapRules.ClearOfSolids, false },
        { "a floating cover node", MapRules.FloorUnder, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_map_that_breaks_a_rule_is_reported_under_its_file_with_the_rule_named(string fault, string rule, bool refused)
    {
        var yard = Yard();
        breaks[fault](yard);
        // The same relative path places the file and later picks out its errors, so messages about
        // other maps do not count.
        var file = MapCatalog.FileOf(Map);
        Directory.CreateDirectory(Path.Combine(root, "maps"));
        File.WriteAllText(Path.Combine(root, file), yard.ToJsonString());

        var loader = new ContentLoader(root);
        var catalog = MapCatalog.Load(loader);

        var errors = loader.Errors.Where(e => e.File == file).ToList();
        // One matching error is enough, since some damage can break further rules: the gap in the
        // floor also runs beneath the medical kit point.
        if (rule.Length == 0) Assert.Empty(errors);
        else Assert.Contains(errors, e => e.Message.StartsWith(rule + ":", StringComparison.Ordinal));
        // A refused map is missing from the catalog and comes back as null, while one with a
        // lesser fault is still returned.
        Assert.Equal(refused, catalog.Get(Map) is null);
        if (refused) Assert.Contains(errors, e => e.Message.EndsWith("the map is refused", StringComparison.Ordinal));
    }
}
