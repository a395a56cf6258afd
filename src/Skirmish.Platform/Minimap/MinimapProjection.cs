using System.Numerics;

namespace Skirmish.Platform.Minimaps;

/// <summary>The part of the level the map shows, on the ground plane (X right, Z up the map).</summary>
public readonly record struct MinimapBounds(float minX, float minZ, float maxX, float maxZ)
{
    public static MinimapBounds FromCenter(Vector3 center, float sizeX, float sizeZ) =>
        new(center.X - sizeX / 2f, center.Z - sizeZ / 2f, center.X + sizeX / 2f, center.Z + sizeZ / 2f);

    public float width => maxX - minX;
    public float depth => maxZ - minZ;
    public Vector2 center => new((minX + maxX) / 2f, (minZ + maxZ) / 2f);
    public bool isEmpty => !(width > 0f && depth > 0f);

    public bool Contains(Vector3 world) => world.X >= minX && world.X <= maxX && world.Z >= minZ && world.Z <= maxZ;
}

/// <summary>
/// What a map view shows: the ground point at its centre, the metres one pixel covers and the
/// view's size in pixels.
/// </summary>
public readonly record struct MinimapView(Vector2 center, float metresPerPixel, Vector2 size);

/// <summary>
/// The map's projection, north-up: the view never turns, world +Z is up on the map and +X is
/// right; height is ignored. Map points are pixels from the view's top-left corner with y going
/// down, as screen points are. Icons of things that face a way turn with their heading.
/// </summary>
public static class MinimapProjection
{
    /// <summary>A view centred on <paramref name="target"/> that shows <paramref name="span"/> metres across its shorter side.</summary>
    public static MinimapView Follow(Vector3 target, float span, Vector2 size)
    {
        var shorter = MathF.Max(1f, MathF.Min(size.X, size.Y));
        return new MinimapView(new Vector2(target.X, target.Z), MathF.Max(span, 1e-3f) / shorter, size);
    }

    /// <summary>A view that shows all of <paramref name="bounds"/> (plus <paramref name="padding"/> metres round it), centred.</summary>
    public static MinimapView Fit(MinimapBounds bounds, Vector2 size, float padding = 0f)
    {
        var w = MathF.Max(bounds.width + 2f * padding, 1e-3f);
        var d = MathF.Max(bounds.depth + 2f * padding, 1e-3f);
        var mpp = MathF.Max(w / MathF.Max(size.X, 1f), d / MathF.Max(size.Y, 1f));
        return new MinimapView(bounds.center, mpp, size);
    }

    public static Vector2 WorldToMap(Vector3 world, in MinimapView view) => new(
        view.size.X / 2f + (world.X - view.center.X) / view.metresPerPixel,
        view.size.Y / 2f - (world.Z - view.center.Y) / view.metresPerPixel);

    /// <summary>The ground point under a map pixel, at height <paramref name="height"/>.</summary>
    public static Vector3 MapToWorld(Vector2 map, in MinimapView view, float height = 0f) => new(
        view.center.X + (map.X - view.size.X / 2f) * view.metresPerPixel,
        height,
        view.center.Y - (map.Y - view.size.Y / 2f) * view.metresPerPixel);

    public static bool IsInside(Vector2 map, in MinimapView view) =>
        map.X >= 0f && map.Y >= 0f && map.X <= view.size.X && map.Y <= view.size.Y;

    /// <summary>Pulls a point outside the view onto its edge, <paramref name="margin"/> pixels in, along the line from the centre.</summary>
    public static Vector2 ClampToEdge(Vector2 map, in MinimapView view, float margin = 0f)
    {
        var half = view.size / 2f - new Vector2(margin);
        if (half.X <= 0f || half.Y <= 0f) return view.size / 2f;
        var d = map - view.size / 2f;
        var scale = MathF.Max(MathF.Abs(d.X) / half.X, MathF.Abs(d.Y) / half.Y);
        return scale <= 1f ? map : view.size / 2f + d / scale;
    }

    /// <summary>An icon's turn on the map for a heading: degrees clockwise from up (facing +Z is 0, facing +X is 90).</summary>
    public static float HeadingDegrees(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        if (f.X * f.X + f.Z * f.Z < 1e-10f) return 0f;
        return MathX.Wrap360(MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg);
    }
}
