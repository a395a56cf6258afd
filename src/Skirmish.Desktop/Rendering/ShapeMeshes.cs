using System.Numerics;
using Raylib_cs;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Meshes for moving shapes, one per shape, size and texture scale, so characters built from a
/// few dozen parts share a few dozen meshes; the transform is applied when drawing.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    /// <summary>Past this many distinct shapes something is animating sizes; start over rather than grow.</summary>
    const int MaxCached = 1024;

    readonly Dictionary<(PrimitiveShape shape, Vector3 size, float textureScale), Mesh> meshes = [];
    readonly GeometryBuilder builder = new();
    bool warned;

    public int Count => meshes.Count;

    /// <summary>The mesh of a shape; false for a shape with nothing to draw (a zero size).</summary>
    public bool TryGet(PrimitiveShape shape, Vector3 size, float textureScale, out Mesh mesh)
    {
        var key = (shape, size, textureScale);
        if (meshes.TryGetValue(key, out mesh)) return mesh.VertexCount > 0;
        if (meshes.Count >= MaxCached)
        {
            if (!warned) Log.Warn($"More than {MaxCached} distinct moving shape sizes; the shape mesh cache starts over");
            warned = true;
            Clear();
        }
        builder.Clear();
        builder.AddShape(shape, size, Matrix4x4.Identity, uint.MaxValue, textureScale);
        mesh = builder.TriangleCount > 0 ? GpuMesh.Upload(builder.ToRaylib()) : default;
        meshes[key] = mesh;
        return mesh.VertexCount > 0;
    }

    public void Clear()
    {
        foreach (var m in meshes.Values) if (m.VertexCount > 0) GpuMesh.Unload(m);
        meshes.Clear();
    }

    public void Dispose() => Clear();
}
