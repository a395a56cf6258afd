/*
 * Checks loaded map data, reports each fault to the ContentLoader and trims the data in place.
 * Check runs the whole sequence: look and boxes, then the placement of each marker, then a flood
 * that looks for a way off the map, then paths from the first player marker, then the counts of
 * what is left. The order matters, since each step works on what earlier ones kept. Markers from
 * all lists travel as Spot objects, whose Valid flag records a failure and whose Path ties them
 * back to their list entry. CheckScenery runs only the look and box steps.
 */
using System.Globalization;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Content;
using Skirmish.Platform.Navigation;
using static Skirmish.Game.Data.GameData;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

namespace Skirmish.Game.Level.Maps;

/// <summary>
/// The rules a map must keep so that no spawn search loops forever and nothing falls off it.
/// A faulty box or marker is reported and left out; a map that then lacks the markers it needs,
/// or that a body could leave, is refused. Every message starts with the rule's name.
/// </summary>
public static class MapRules
{
    /// <summary>
    /// Breaking MapSize, Closed or one of the rules on marker, cover, pickup and waypoint numbers
    /// refuses the map; the other rules only report, correct or leave out the faulty entry.
    /// </summary>
    public const string MapSize = "map size";
    public const string BoxSize = "box size";
    public const string WalkableIsSolid = "walkable box is solid";
    public const string Colour = "colour";
    public const string Sun = "sun direction";
    public const string MarkerTag = "marker tag";
    public const string InsideMap = "inside the map";
    public const string FloorUnder = "floor under marker";
    public const string ClearOfSolids = "clear of solid boxes";
    public const string Reachable = "reachable";
    public const string PlayerMarkers = "player markers per side";
    public const string SoldierMarkers = "soldier markers per side";
    public const string CoverPoints = "cover points per side";
    public const string PickupPoints = "pickup points";
    public const string ZombieWaypoints = "zombie waypoints";
    public const string Closed = "map closed";

    /// <summary>A marker stands at most this far above the walkable top under it, in metres.</summary>
    public const float FloorReach = 0.5f;

    /// <summary>
    /// The walkable grid soldiers and zombies find their way on, baked as a loaded scene bakes it;
    /// "reachable" means a complete path on it.
    /// </summary>
    public static readonly NavBakeSettings Navigation = new();

    /// <summary>A marker is on the walkable grid when its nearest walkable point is at most this far, in metres.</summary>
    public const float OnGridReach = 1f;

    /// <summary>A wall at least this high above where a body stands keeps it in, in metres.</summary>
    public const float WallHeight = 2f;

    /// <summary>Room a crawling body needs; the closed check lets bodies through any gap this high.</summary>
    public const float CrawlHeadroom = 1f;

    /// <summary>
    /// Both limits are inclusive and apply to each edge separately.
    /// </summary>
    public const float MinMapEdge = 10f;
    public const float MaxMapEdge = 400f;

    /// <summary>The space a body can take around its marker, in world axes: horizontal min and max offsets and height.</summary>
    readonly record struct Room(Vector2 Min, Vector2 Max, float Height);

    /// <summary>
    /// Offsets are added to the marker's position: at X 10, Z 5 the room spans X 9.65 to 10.35 and
    /// Z 4.65 to 5.35. Cover nodes use it too. The soldier and zombie rooms widen the same 0.35 m
    /// by the 1 m start shift.
    /// </summary>
    static readonly Room playerRoom = new(new(-0.35f, -0.35f), new(0.35f, 0.35f), 1.8f);
    // Soldiers start up to 1 m either side in x and up to 1 m back in z of their marker.
    static readonly Room soldierRoom = new(new(-1.35f, -1.35f), new(1.35f, 0.35f), 1.8f);
    // Later zombie waves stand 1 m back in x, z or both of their waypoint.
    static readonly Room zombieRoom = new(new(-1.35f, -1.35f), new(0.35f, 0.35f), 1.8f);
    static readonly Room itemRoom = new(new(-0.3f, -0.3f), new(0.3f, 0.3f), 1f);

    /// <summary>
    /// Selects the room a spot needs and which tags it may carry. Cover points are collected as
    /// Soldier, while Cover stands for cover nodes.
    /// </summary>
    enum Kind { Player, Soldier, Zombie, Item, Cover }

    /// <summary>
    /// One entry of any marker list. Path is unique, as it holds list name and index, so the
    /// record's value comparison tells two spots apart even at the same position. Tag is null for
    /// entries that carry none.
    /// </summary>
    sealed record Spot(string Path, Vector3 Position, Kind Kind, GizmoTag? Tag)
    {
        /// <summary>
        /// Cleared by CheckPlacement or CheckReachable and not set again, so a spot that fails once
        /// stays out.
        /// </summary>
        public bool Valid = true;
        /// <summary>
        /// Filled in only for spots that pass placement, and used as a starting place for the
        /// flood.
        /// </summary>
        public int Span = -1;
    }

    /// <summary>
    /// Checks the map of <paramref name="map"/>'s file against every rule, reporting each fault under
    /// <paramref name="file"/>. Faulty boxes and markers are removed from the data. False when refused.
    /// </summary>
    public static bool Check(ContentLoader loader, string file, MapId id, MapData data)
    {
        // Set by Refuse instead of returning at once, so one run can report several faults of a
        // refused map.
        var refused = false;
        void Report(string path, string rule, string detail) => loader.AddError(file, path, $"{rule}: {detail}");
        void Refuse(string path, string rule, string detail)
        {
            Report(path, rule, detail + "; the map is refused");
            refused = true;
        }

        // Written as a negated "all in range" so that NaN, for which every comparison is false, is
        // refused as well. It returns before the grid is built from this size, leaving the data
        // untouched.
        if (!(data.size.X >= MinMapEdge && data.size.Y >= MinMapEdge && data.size.X <= MaxMapEdge && data.size.Y <= MaxMapEdge))
        {
            Refuse("$.size", MapSize, $"each edge must be {N(MinMapEdge)} to {N(MaxMapEdge)} m, found {N(data.size.X)} by {N(data.size.Y)}");
            return false;
        }
        CheckLook(data, Report);
        // Must come before the solids are picked: it drops boxes without volume and makes walkable
        // ones solid.
        CheckBoxes(data, Report);

        var solids = data.boxes.Where(b => b.solid).ToList();
        var grid = WalkGrid.Build(data.size, solids);
        var spots = new List<Spot>();
        // The list names given here become part of each Path, and CheckCounts and KeepOnly look
        // for the same names. A name changed in one place only would make entries count as missing
        // or be filtered out.
        Collect(spots, "playerMarkers", data.playerMarkers, Kind.Player);
        Collect(spots, "soldierMarkers", data.soldierMarkers, Kind.Soldier);
        // Soldiers may start at cover points too, so these need the soldier's wider room and an
        // enemy tag.
        Collect(spots, "coverPoints", data.coverPoints, Kind.Soldier);
        for (var i = 0; i < data.coverNodes.Count; i++) spots.Add(new Spot($"$.coverNodes[{i}]", data.coverNodes[i].position, Kind.Cover, null));
        Collect(spots, "zombieWaypoints", data.zombieWaypoints, Kind.Zombie);
        Collect(spots, "medicalKitPoints", data.medicalKitPoints, Kind.Item);
        Collect(spots, "cratePoints", data.cratePoints, Kind.Item);
        // Runs before the flood so that markers outside the map or without floor under them don't
        // become its starting places.
        foreach (var spot in spots) CheckPlacement(spot, data, solids, Report);

        var placed = spots.Where(s => s.Valid).ToList();
        foreach (var spot in placed) spot.Span = grid.SpanUnder(spot.Position);
        // Starts from all placed spots, including any that CheckReachable drops later. A non-null
        // exit means a body found a way off.
        grid.Flood(placed.Select(s => s.Span), WallHeight, CrawlHeadroom, out var exit);
        if (exit is { } way)
            Refuse("$.boxes", Closed, $"a body can get off the map near ({N(way.Point.X)}, {N(way.Point.Y)}): " +
                $"the floor must be closed by solid boxes at least {N(WallHeight)} m high on every side, with no holes");

        // With no placed player marker there is nothing to path from; the step is skipped, and
        // CheckCounts refuses the map because it finds no player markers.
        var start = placed.FirstOrDefault(s => s.Kind == Kind.Player);
        if (start != null) CheckReachable(placed, start, solids, Report);

        // Filtered anew from spots, because CheckReachable may have cleared more Valid flags since
        // placed was made.
        var kept = spots.Where(s => s.Valid).ToList();
        CheckCounts(id, kept, Refuse);
        // Runs for a refused map too, so the data is trimmed whatever the result.
        KeepOnly(data, kept);
        return !refused;
    }

    /// <summary>
    /// Drops spots that a walking body can't get to. It bakes its own navigation grid, since the
    /// flood's grid answers another question: whether a body can leave through a gap, even by
    /// crawling.
    /// </summary>
    static void CheckReachable(List<Spot> placed, Spot start, List<BoxData> solids, Action<string, string, string> report)
    {
        // Turns each box with the same Euler call as BoxFootprint, so paths and placement agree on
        // where a yawed box lies.
        var grid = NavGrid.Bake(solids.Select(b => (b.center, b.size, MathX.Euler(0f, b.yaw, 0f))), Navigation);
        // One path object serves all queries; its status is read right after each calculation.
        var path = new NavPath();
        foreach (var spot in placed)
        {
            string? fault = null;
            // The path goes to the sampled point on the grid, not to the marker itself, which may
            // stand up to FloorReach above its floor. The start is only tested for nearby ground,
            // as it needs no path to itself.
            if (!grid.SamplePosition(spot.Position, out var hit, OnGridReach))
                fault = $"no walkable ground within {N(OnGridReach)} m of ({N(spot.Position.X)}, {N(spot.Position.Y)}, {N(spot.Position.Z)}): " +
                    $"walls, low ceilings or steps above {N(Navigation.MaxStep)} m close it";
            else if (spot != start && (!grid.CalculatePath(start.Position, hit.position, path) || path.status != NavPathStatus.PathComplete))
                fault = $"no path from the first player marker ({start.Path}) leads there " +
                    $"(steps of at most {N(Navigation.MaxStep)} m, {N(Navigation.AgentHeight)} m of headroom)";
            if (fault is null) continue;
            spot.Valid = false;
            report(spot.Path, Reachable, fault + "; left out");
        }
    }

    /// <summary>
    /// Reports only: the faulty text or direction stays in the data and the map isn't refused for
    /// it.
    /// </summary>
    static void CheckLook(SceneryData data, Action<string, string, string> report)
    {
        CheckColour(data.skyColor, "$.skyColor", report);
        CheckColour(data.sunColor, "$.sunColor", report);
        CheckColour(data.ambientColor, "$.ambientColor", report);
        if (!SceneryLook.IsUsableSun(data.sunDirection))
            report("$.sunDirection", Sun, "must point down (a negative Y); the default is used");
    }

    static void CheckColour(string text, string path, Action<string, string, string> report)
    {
        if (!SceneryLook.TryParseColor(text, out _)) report(path, Colour, $"'{text}' is not a colour; write #RRGGBB");
    }

    /// <summary>The box rules alone, for scenery that has no markers (the Home backdrop).</summary>
    public static void CheckScenery(ContentLoader loader, string file, SceneryData data)
    {
        // No refusing variant exists here, so a backdrop with faults is still used, minus the
        // boxes that CheckBoxes leaves out.
        void Report(string path, string rule, string detail) => loader.AddError(file, path, $"{rule}: {detail}");
        CheckLook(data, Report);
        CheckBoxes(data, Report);
    }

    static void CheckBoxes(SceneryData data, Action<string, string, string> report)
    {
        // Gathers the good boxes in a new list so that the loop index stays the index in the file:
        // with box 2 left out, the next is still reported as $.boxes[3].
        var kept = new List<BoxData>(data.boxes.Count);
        for (var i = 0; i < data.boxes.Count; i++)
        {
            var box = data.boxes[i];
            var path = $"$.boxes[{i}]";
            // Comes before the size test, so a box about to be left out has its tint reported as
            // well.
            CheckColour(box.tint, path + ".tint", report);
            // The negated form also catches NaN. A size of [4, 0, 4] fails, as one flat edge is
            // enough.
            if (!(box.size.X > 0 && box.size.Y > 0 && box.size.Z > 0))
            {
                report(path + ".size", BoxSize, $"every edge must be above 0 m, found [{N(box.size.X)}, {N(box.size.Y)}, {N(box.size.Z)}]; the box is left out");
                continue;
            }
            if (box.walkable && !box.solid)
            {
                report(path + ".solid", WalkableIsSolid, "a walkable box must be solid; it is made solid");
                // Corrected in the data itself, so the solids that Check picks next include this
                // floor.
                box.solid = true;
            }
            kept.Add(box);
        }
        data.boxes = kept;
    }

    /// <summary>
    /// For lists whose entries have a tag; the overload below leaves Tag null, which CheckPlacement
    /// also reads as "a bare point with no position field".
    /// </summary>
    static void Collect(List<Spot> spots, string list, List<MarkerData> markers, Kind kind)
    {
        for (var i = 0; i < markers.Count; i++) spots.Add(new Spot($"$.{list}[{i}]", markers[i].position, kind, markers[i].tag));
    }

    static void Collect(List<Spot> spots, string list, List<Vector3> points, Kind kind)
    {
        for (var i = 0; i < points.Count; i++) spots.Add(new Spot($"$.{list}[{i}]", points[i], kind, null));
    }

    /// <summary>
    /// Tests tag, area, floor and clearance in that order and stops at the first failure, so a spot
    /// gets at most one report here.
    /// </summary>
    static void CheckPlacement(Spot spot, MapData data, List<BoxData> solids, Action<string, string, string> report)
    {
        void Drop(string where, string rule, string detail)
        {
            report(spot.Path + where, rule, detail + "; left out");
            spot.Valid = false;
        }

        if (spot.Tag is { } tag)
        {
            if (spot.Kind == Kind.Player && !MyGizmo.IsPlayerTag(tag))
            {
                Drop(".tag", MarkerTag, $"a player marker is tagged PlayerAPolice or PlayerBTerrorist, found {tag}");
                return;
            }
            if (spot.Kind == Kind.Soldier && !MyGizmo.IsEnemyTag(tag))
            {
                Drop(".tag", MarkerTag, $"a soldier marker or cover point is tagged EnemyAPolice or EnemyBTerrorist, found {tag}");
                return;
            }
        }

        var p = spot.Position;
        // Completes the path to the faulty value: $.playerMarkers[0].position for a marker, but
        // plain $.cratePoints[0] for a bare point. Cover nodes have no tag yet do have a position
        // field, hence the extra test.
        var position = spot.Tag is null && spot.Kind != Kind.Cover ? "" : ".position";
        var half = data.size * 0.5f;
        // Size Y is compared with world Z. A marker exactly on the edge passes, and NaN fails
        // because of the negation.
        if (!(MathF.Abs(p.X) <= half.X && MathF.Abs(p.Z) <= half.Y))
        {
            Drop(position, InsideMap, $"({N(p.X)}, {N(p.Z)}) lies outside the playable area of {N(data.size.X)} by {N(data.size.Y)} m");
            return;
        }

        var flat = new Vector2(p.X, p.Z);
        // With a floor top at 0, a marker at height 0.4 passes and one at 0.6 fails; 0.02 m of
        // slack allows for feet slightly below the top. Heights are compared first, so a footprint
        // is built only for boxes that could serve.
        var floor = data.boxes.Any(b => b.walkable && b.Top <= p.Y + 0.02f && b.Top >= p.Y - FloorReach && new BoxFootprint(b).Contains(flat));
        if (!floor)
        {
            Drop(position, FloorUnder, $"no walkable box top lies from 0 to {N(FloorReach)} m under ({N(p.X)}, {N(p.Y)}, {N(p.Z)})");
            return;
        }

        // The room isn't turned by the marker's yaw; its offsets are along world X and Z.
        var room = RoomOf(spot.Kind);
        var min = flat + room.Min;
        var max = flat + room.Max;
        for (var i = 0; i < solids.Count; i++)
        {
            var box = solids[i];
            // Skips boxes under the feet or over the head; without this the floor itself would
            // block every marker. The 0.05 m slack exceeds the floor test's 0.02 m, so a top
            // accepted as floor isn't taken for an obstacle. For a player at height 0, a crate
            // from 0 to 1 counts, while a ceiling starting at 2 doesn't.
            if (box.Top <= p.Y + 0.05f || box.Bottom >= p.Y + room.Height) continue;
            // Touching edges don't count as overlap, so the room may lie flush against a wall.
            if (!new BoxFootprint(box).Overlaps(min, max)) continue;
            var name = box.name.Length > 0 ? $"'{box.name}'" : "a box";
            Drop(position, ClearOfSolids, $"the body's room around ({N(p.X)}, {N(p.Y)}, {N(p.Z)}) runs into {name} at [{N(box.center.X)}, {N(box.center.Y)}, {N(box.center.Z)}]");
            return;
        }
    }

    /// <summary>
    /// The last arm serves Item, and would also catch a kind added without an arm of its own.
    /// </summary>
    static Room RoomOf(Kind kind) => kind switch
    {
        Kind.Player or Kind.Cover => playerRoom,
        Kind.Soldier => soldierRoom,
        Kind.Zombie => zombieRoom,
        _ => itemRoom,
    };

    /// <summary>
    /// Counts only spots that survived placement and reachability, so dropping one bad marker can
    /// be what refuses a map.
    /// </summary>
    static void CheckCounts(MapId id, List<Spot> kept, Action<string, string, string> refuse)
    {
        // Goes by path because soldier markers and cover points share a Kind. The bracket ends the
        // list name, so a longer name with the same beginning can't match.
        int Count(string list, GizmoTag tag) => kept.Count(s => s.Path.StartsWith("$." + list + "[", StringComparison.Ordinal) && s.Tag == tag);

        var players = MapNumbers.PlayerMarkersPerSide;
        // Each side must meet the number alone: three police markers and one terrorist marker fail
        // although four exist.
        foreach (var tag in new[] { GizmoTag.PlayerAPolice, GizmoTag.PlayerBTerrorist })
        {
            var n = Count("playerMarkers", tag);
            if (n < players) refuse("$.playerMarkers", PlayerMarkers, $"needs at least {players} usable markers tagged {tag}, has {n}");
        }

        // On DustWall the Death team of 6 decides; on IceWall its team of 3 is below the Challenge
        // batch, so 5 are needed.
        var soldiers = MapNumbers.SoldierMarkersPerSide(id);
        foreach (var tag in new[] { GizmoTag.EnemyAPolice, GizmoTag.EnemyBTerrorist })
        {
            var n = Count("soldierMarkers", tag);
            if (n < soldiers)
                refuse("$.soldierMarkers", SoldierMarkers, $"needs at least {soldiers} usable markers tagged {tag} " +
                    $"(the largest Death-mode team or Challenge batch on {id}), has {n}");
        }

        var covers = MapNumbers.CoverPointsPerSide;
        foreach (var tag in new[] { GizmoTag.EnemyAPolice, GizmoTag.EnemyBTerrorist })
        {
            var n = Count("coverPoints", tag);
            if (n < covers) refuse("$.coverPoints", CoverPoints, $"needs at least {covers} usable cover points tagged {tag}, has {n}");
        }

        // Both lists are of Kind Item, so the path tells them apart.
        foreach (var list in new[] { "medicalKitPoints", "cratePoints" })
        {
            var n = kept.Count(s => s.Path.StartsWith("$." + list + "[", StringComparison.Ordinal));
            if (n < MapNumbers.PickupPointsPerKind) refuse("$." + list, PickupPoints, $"needs at least {MapNumbers.PickupPointsPerKind} usable {list}, has {n}");
        }

        var waypoints = MapNumbers.ZombieWaypoints(id);
        // Kind is enough here, as only zombieWaypoints is collected as Zombie.
        var w = kept.Count(s => s.Kind == Kind.Zombie);
        if (w < waypoints)
            refuse("$.zombieWaypoints", ZombieWaypoints, $"needs at least {waypoints} usable waypoints " +
                $"(six, and more than the first wave of {MapNumbers.FirstZombieWave(id)} on {id}), has {w}");
    }

    static void KeepOnly(MapData data, List<Spot> kept)
    {
        // The paths carry the indexes the lists had when collected, so the lists must not be
        // reordered or trimmed between Collect and this step.
        var paths = kept.Select(s => s.Path).ToHashSet(StringComparer.Ordinal);
        // Rebuilds each entry's path from its position and keeps the matches in their order: if
        // entry 1 of three was dropped, entry 2 moves to index 1.
        List<T> Filter<T>(string list, List<T> items) => [.. items.Where((_, i) => paths.Contains($"$.{list}[{i}]"))];
        data.playerMarkers = Filter("playerMarkers", data.playerMarkers);
        data.soldierMarkers = Filter("soldierMarkers", data.soldierMarkers);
        data.coverPoints = Filter("coverPoints", data.coverPoints);
        data.coverNodes = Filter("coverNodes", data.coverNodes);
        data.zombieWaypoints = Filter("zombieWaypoints", data.zombieWaypoints);
        data.medicalKitPoints = Filter("medicalKitPoints", data.medicalKitPoints);
        data.cratePoints = Filter("cratePoints", data.cratePoints);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. Rounding to two
    /// decimals can hide a near miss: an edge of 9.999 m is refused yet printed as 10.
    /// </summary>
    static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
