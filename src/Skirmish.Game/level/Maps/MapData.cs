/*
 * Holds the plain data that a map file or the Home backdrop is read into, with defaults for what
 * the file leaves out. SceneryData carries look and boxes for any place, and MapData adds the
 * playable area and the marker lists of a fighting map. MapCatalog loads a MapData and hands it to
 * MapRules, which edits the same object: faulty boxes and markers are taken out and some flags
 * corrected. List positions after that check may therefore differ from those in the file.
 */
using System.Numerics;
using Skirmish.Platform.Content;
using Skirmish.Platform.Rendering;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

namespace Skirmish.Game.Level.Maps;

/// <summary>What any 3D place is made of: its sky and light, and its boxes.</summary>
public class SceneryData
{
    /// <summary>
    /// Kept as text; MapRules reports a colour it can't parse but leaves the string as written and
    /// doesn't refuse the map for it.
    /// </summary>
    [ContentDesc("Colour of the sky, which distant things fade into, as #RRGGBB")]
    public string skyColor = "#8FB4D9";

    /// <summary>
    /// Both examples multiply out to about 2.2, so the distance in view is roughly 2.2 divided by
    /// the density: 0.01 gives about 220 m.
    /// </summary>
    [ContentDesc("How fast distant things fade into the sky, per metre; 0.006 keeps about 370 m in view, 0.02 about 110 m")]
    [ContentRange(0.001, 0.1)]
    public float fogDensity = 0.006f;

    [ContentDesc("Direction the sunlight travels, in world axes (Y up, +Z forward); any length, but it must point down")]
    public Vector3 sunDirection = new(0.35f, -1f, 0.45f);

    [ContentDesc("Colour of the sunlight, as #RRGGBB")]
    public string sunColor = "#FFF4E0";

    [ContentDesc("Strength of the sunlight, 1 for full")]
    [ContentRange(0, 3)]
    public float sunIntensity = 0.85f;

    [ContentDesc("Light that reaches every surface, the shade side included, as #RRGGBB")]
    public string ambientColor = "#5E636E";

    /// <summary>
    /// MapRules replaces this list with one that lacks boxes with an edge of 0 or less, so
    /// references to the earlier list go stale.
    /// </summary>
    [ContentDesc("The geometry: floors, walls, cover and the far scenery, each an upright box")]
    public List<BoxData> boxes = [];
}

/// <summary>One box of level geometry.</summary>
public sealed class BoxData
{
    [ContentDesc("What designers call it; also the object's name in the scene (empty: the material and index)")]
    public string name = "";

    [ContentRequired]
    [ContentDesc("Centre of the box in metres")]
    public Vector3 center;

    /// <summary>
    /// Full edge lengths, not halves; Top, Bottom and BoxFootprint halve them.
    /// </summary>
    [ContentRequired]
    [ContentDesc("Edge lengths in metres along the box's own X, Y and Z; each above 0")]
    public Vector3 size;

    [ContentDesc("Turn about the vertical axis in degrees; 90 turns the box's +Z to world +X")]
    [ContentRange(-360, 360)]
    public float yaw;

    [ContentDesc("Surface pattern: None, Concrete, Brick, Sand, Snow, Ice, Metal, Wood, Crate, Grass, Tiles, Stone or Container (corrugated paint: one rib pattern per texture repeat)")]
    public SurfaceTexture material = SurfaceTexture.Concrete;

    [ContentDesc("Colour the pattern is multiplied by, as #RRGGBB (#FFFFFF keeps the pattern's own colours)")]
    public string tint = "#FFFFFF";

    [ContentDesc("Metres per repeat of the pattern")]
    [ContentRange(0.1, 100)]
    public float textureScale = 2f;

    /// <summary>
    /// MapRules sets this to true on a walkable box, and builds both of its grids from solid boxes
    /// only.
    /// </summary>
    [ContentDesc("Bodies and bullets stop at it; false for far scenery and decals")]
    public bool solid = true;

    /// <summary>
    /// In MapRules this decides only whether a marker may stand on the box; its grids take solid
    /// boxes whether walkable or not.
    /// </summary>
    [ContentDesc("Its top is floor that players, soldiers and zombies may stand and walk on")]
    public bool walkable;

    [ContentDesc("Height in metres of the cover it gives a soldier behind it; 0 when it gives none")]
    [ContentRange(0, 20)]
    public float coverHeight;

    /// <summary>
    /// Yaw turns the box about the vertical only, so its height extent needs no rotation: centre Y
    /// 1 and size Y 2 give a top of 2 and a bottom of 0.
    /// </summary>
    public float Top => center.Y + size.Y * 0.5f;
    public float Bottom => center.Y - size.Y * 0.5f;
}

/// <summary>A spawn or cover marker: where, which way it faces and whose it is.</summary>
public sealed class MarkerData
{
    [ContentRequired]
    [ContentDesc("Where a body's feet go, in metres; at most 0.5 m above the floor under it")]
    public Vector3 position;

    /// <summary>
    /// Doesn't affect the room MapRules checks around the marker, which stays in world axes.
    /// </summary>
    [ContentDesc("Facing in degrees about the vertical axis; 0 looks along +Z, 90 along +X")]
    [ContentRange(-360, 360)]
    public float yaw;

    /// <summary>
    /// A player marker that leaves the tag out gets this soldier tag, and MapRules then drops it.
    /// </summary>
    [ContentDesc("Whose marker it is: PlayerAPolice or PlayerBTerrorist for players, EnemyAPolice or EnemyBTerrorist for soldiers and cover")]
    public GizmoTag tag = GizmoTag.EnemyAPolice;
}

/// <summary>A place behind a crate or a wall where a body hides, facing over its cover toward the open.</summary>
public sealed class CoverNodeData
{
    [ContentRequired]
    [ContentDesc("Where a hiding body's feet go, in metres; at most 0.5 m above the floor under it")]
    public Vector3 position;

    [ContentDesc("Facing in degrees about the vertical axis, over the cover toward the open; 0 looks along +Z, 90 along +X")]
    [ContentRange(-360, 360)]
    public float yaw;

    /// <summary>
    /// MapRules checks the room at the node's position only, not at the place this offset leads to.
    /// </summary>
    [ContentDesc("Where the body leans out to shoot from, in metres along the node's own right, up and forward axes")]
    public Vector3 fireOffset = new(0f, 1f, 0f);
}

/// <summary>One fighting map, stored as content/maps/&lt;MapId&gt;.json.</summary>
public sealed class MapData : SceneryData
{
    [ContentDesc("The map's name as designers call it; the scene is named after the file")]
    public string name = "";

    /// <summary>
    /// Y here is the extent along world Z. The default of 60 by 60 lets markers lie from -30 to 30
    /// on both axes, edges included.
    /// </summary>
    [ContentDesc("Playable area in metres, X by Z, centred on the origin; every marker lies inside it")]
    public Vector2 size = new(60f, 60f);

    /// <summary>
    /// Order matters: the first marker that passes the placement rules is where MapRules starts its
    /// reachability paths.
    /// </summary>
    [ContentDesc("Where the player starts: at least two of each side")]
    public List<MarkerData> playerMarkers = [];

    [ContentDesc("Where soldiers start, by side: enough of each for the map's largest Death-mode team and Challenge batch")]
    public List<MarkerData> soldierMarkers = [];

    /// <summary>
    /// Checked with the same tag rule and body room as soldierMarkers, but counted separately.
    /// </summary>
    [ContentDesc("Places behind cover that soldiers move between; soldiers of the tagged side may also start there")]
    public List<MarkerData> coverPoints = [];

    /// <summary>
    /// The rules set no minimum number here, so a map can pass with none.
    /// </summary>
    [ContentDesc("Cover nodes: where a body under fire hides behind a crate or a wall and leans out to shoot")]
    public List<CoverNodeData> coverNodes = [];

    [ContentDesc("Zombie-mode spawn and roaming points, in metres: at least six, and more than the map's first wave")]
    public List<Vector3> zombieWaypoints = [];

    [ContentDesc("Where medical kits may appear, in metres")]
    public List<Vector3> medicalKitPoints = [];

    [ContentDesc("Where supply crates may appear, in metres")]
    public List<Vector3> cratePoints = [];
}
