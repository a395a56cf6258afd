using System.Numerics;
using Raylib_cs;
using Skirmish.Platform.Rendering;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// The moving opaque shapes of one pass, merged per surface texture into a few meshes rebuilt
/// every frame and drawn with the texture's material in white: the colours ride on the vertices.
/// One instance per pass, since a pass's meshes are drawn after all its shapes are in.
/// </summary>
public sealed class ShapeBatches : IDisposable
{
    readonly ShapeBatchBuilder?[] builders = new ShapeBatchBuilder?[Enum.GetValues<SurfaceTexture>().Length];
    readonly List<DynamicMesh>?[] meshes = new List<DynamicMesh>?[Enum.GetValues<SurfaceTexture>().Length];

    /// <summary>Shapes added since the last draw.</summary>
    public int ShapeCount { get; private set; }

    /// <summary>Draw calls the last <see cref="Draw"/> made.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Adds a shape with its colour; <paramref name="flatFactor"/> darkens it by a fixed light when
    /// there is no lit shader.
    /// </summary>
    public void Add(ShapeGeometry geometry, in Matrix4x4 localToWorld, SurfaceTexture texture, Skirmish.Platform.Rendering.Color color, Vector3? flatFactor)
    {
        if (flatFactor is { } f) color = new(color.r * f.X, color.g * f.Y, color.b * f.Z, color.a);
        var index = (int)texture >= 0 && (int)texture < builders.Length ? (int)texture : 0;
        (builders[index] ??= new ShapeBatchBuilder()).Add(geometry, localToWorld, StaticBatches.PackColor(color));
        ShapeCount++;
    }

    /// <summary>Uploads and draws everything added, then starts over for the next frame.</summary>
    public void Draw(SurfaceMaterials materials)
    {
        DrawCalls = 0;
        for (var texture = 0; texture < builders.Length; texture++)
        {
            var builder = builders[texture];
            if (builder is null || builder.IsEmpty) continue;
            var list = meshes[texture] ??= [];
            var material = materials.Get((SurfaceTexture)texture, Raylib_cs.Color.White);
            for (var i = 0; i < builder.ChunkCount; i++)
            {
                if (i == list.Count) list.Add(new DynamicMesh());
                list[i].Fill(builder[i]);
                list[i].Draw(material);
                DrawCalls++;
            }
            builder.Clear();
        }
        ShapeCount = 0;
    }

    public void Dispose()
    {
        foreach (var list in meshes)
            if (list is not null)
                foreach (var m in list) m.Dispose();
        Array.Clear(meshes);
    }
}
