using System.Numerics;
using Raylib_cs;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Level geometry merged into a few meshes per texture when a scene loads: hundreds of boxes
/// drawn one call at a time cost most of a frame on software GL, a handful of meshes do not.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    readonly record struct Batch(Mesh Mesh, SurfaceTexture Texture, bool Transparent);

    readonly List<Batch> batches = [];
    readonly HashSet<PrimitiveRenderer> members = [];

    public int MeshCount => batches.Count;
    public int MemberCount => members.Count;

    public bool Contains(PrimitiveRenderer renderer) => members.Contains(renderer);

    /// <summary>Throws the old meshes away and merges the given renderers; with baked light when there is no shader.</summary>
    public void Rebuild(IReadOnlyList<PrimitiveRenderer> renderers, WorldLighting? bakedLight)
    {
        Clear();
        var groups = new Dictionary<(SurfaceTexture texture, bool transparent), List<GeometryBuilder>>();
        foreach (var r in renderers)
        {
            var key = (r.texture, r.color.a < 0.999f);
            if (!groups.TryGetValue(key, out var builders)) groups[key] = builders = [new GeometryBuilder()];
            var builder = builders[^1];
            if (builder.VertexCount + GeometryBuilder.VertexCountOf(r.shape) > GeometryBuilder.MaxVertices)
                builders.Add(builder = new GeometryBuilder());
            builder.AddShape(r.shape, r.size, Placement(r), PackColor(r.color), r.textureScale);
            members.Add(r);
        }
        foreach (var ((texture, transparent), builders) in groups)
            foreach (var builder in builders)
            {
                if (builder.TriangleCount == 0) continue;
                if (bakedLight is { } light) builder.BakeLighting(light.Direction, light.Color, light.Ambient);
                batches.Add(new Batch(GpuMesh.Upload(builder.ToRaylib()), texture, transparent));
            }
        if (members.Count > 0) Log.Info($"Merged {members.Count} static shapes into {batches.Count} meshes");
    }

    public void Draw(SurfaceMaterials materials, bool transparent)
    {
        foreach (var b in batches)
            if (b.Transparent == transparent)
                Raylib.DrawMesh(b.Mesh, materials.Get(b.Texture, Raylib_cs.Color.White), Matrix4x4.Identity);
    }

    /// <summary>The renderer's shape in world space: its offset, then its transform.</summary>
    public static Matrix4x4 Placement(PrimitiveRenderer r) => Matrix4x4.CreateTranslation(r.offset) * r.transform.localToWorldMatrix;

    public static uint PackColor(Skirmish.Platform.Rendering.Color c) =>
        GeometryBuilder.PackRgba(RaylibSpace.ToByte(c.r), RaylibSpace.ToByte(c.g), RaylibSpace.ToByte(c.b), RaylibSpace.ToByte(c.a));

    public void Clear()
    {
        foreach (var b in batches) GpuMesh.Unload(b.Mesh);
        batches.Clear();
        members.Clear();
    }

    public void Dispose() => Clear();
}
