using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// The triangles of one shape of one size in its own space (the game's), kept on the CPU so that
/// moving shapes can be placed into a shared mesh each frame.
/// </summary>
public sealed class ShapeGeometry
{
    public ShapeGeometry(GeometryBuilder built)
    {
        Positions = [.. built.Positions];
        Normals = [.. built.Normals];
        Uvs = [.. built.Uvs];
        Indices = [.. built.Indices];
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    /// <summary>Triangles wound as the builder wound them in the shape's own space.</summary>
    public int[] Indices { get; }
    public int VertexCount => Positions.Length;
}

/// <summary>The geometry of every moving shape drawn so far, by shape, size, texture scale and detail.</summary>
public sealed class ShapeGeometryCache
{
    /// <summary>Past this many distinct shapes something is animating sizes; start over rather than grow.</summary>
    const int MaxCached = 1024;

    readonly Dictionary<(PrimitiveShape shape, Vector3 size, float textureScale, int segments), ShapeGeometry?> cache = [];
    readonly GeometryBuilder builder = new();
    bool warned;

    public int Count => cache.Count;

    /// <summary>The geometry of a shape with <paramref name="segments"/> steps around (see <see cref="GeometryBuilder.Steps"/>); false for a shape with nothing to draw (a zero size).</summary>
    public bool TryGet(PrimitiveShape shape, Vector3 size, float textureScale, int segments, out ShapeGeometry geometry)
    {
        segments = shape is PrimitiveShape.Box or PrimitiveShape.Plane ? GeometryBuilder.FullSegments : GeometryBuilder.Steps(segments);
        var key = (shape, size, textureScale, segments);
        if (!cache.TryGetValue(key, out var found))
        {
            if (cache.Count >= MaxCached)
            {
                if (!warned) Log.Warn($"More than {MaxCached} distinct moving shape sizes; the shape geometry cache starts over");
                warned = true;
                cache.Clear();
            }
            builder.Clear();
            builder.AddShape(shape, size, Matrix4x4.Identity, uint.MaxValue, textureScale, segments);
            found = builder.TriangleCount > 0 ? new ShapeGeometry(builder) : null;
            cache[key] = found;
        }
        geometry = found!;
        return found is not null;
    }
}
