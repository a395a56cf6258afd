using System.Numerics;
using Raylib_cs;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using PlatformCamera = Skirmish.Platform.Rendering.Camera;
using Transform = Skirmish.Platform.Objects.Transform;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Draws the weapon in the player's hand over the world: the shapes under each active weapon
/// camera, from that camera, straight into the frame once the world's depth is cleared (so
/// nothing of the world can cut into them). Solid parts are merged into one mesh per texture;
/// muzzle flashes are drawn at full brightness. It draws with the world layer's shader and materials.
/// </summary>
public sealed class WeaponViewLayer(WorldLayer world) : IDrawLayer
{
    readonly List<PrimitiveRenderer> solid = [];
    readonly List<PrimitiveRenderer> glowing = [];
    readonly List<(float distance, PrimitiveRenderer renderer)> seeThrough = [];
    readonly List<PlatformCamera> cameras = [];
    readonly ShapeBatches solidBatch = new();
    readonly ShapeBatches glowBatch = new();

    public int Order => 120;

    /// <summary>Shapes drawn in the last frame.</summary>
    public int DrawnShapeCount { get; private set; }

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        DrawnShapeCount = 0;
        if (world.Materials is not { } materials || world.Shader is not { } shader || screenWidth <= 0 || screenHeight <= 0) return;
        cameras.Clear();
        cameras.AddRange(PlatformCamera.AllCameras);
        foreach (var camera in cameras)
        {
            if (camera.GetComponent<WeaponCamera>() is null) continue;
            Collect(camera);
            if (solid.Count + glowing.Count + seeThrough.Count == 0) continue;
            ClearDepth();
            Rlgl.SetClipPlanes(Math.Max(camera.nearClipPlane, 0.001f), Math.Max(camera.farClipPlane, camera.nearClipPlane + 0.01f));
            Raylib.BeginMode3D(RaylibSpace.Camera(camera));
            var lighting = world.Lighting;
            Vector3? flat = shader.IsLit ? null : lighting.FlatFactor;
            shader.SetFrame(lighting, camera.transform.position, Vector3.Zero, 0f);
            foreach (var r in solid) Batch(solidBatch, r, flat);
            solidBatch.Draw(materials);
            seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
            foreach (var (_, r) in seeThrough) DrawShape(r, lighting.FlatFactor);
            // Flashes give light rather than take it: all ambient, no shading.
            shader.SetFrame(lighting with { Color = Vector3.Zero, Ambient = Vector3.One }, camera.transform.position, Vector3.Zero, 0f);
            foreach (var r in glowing)
            {
                if (r.color.a < 0.999f) DrawShape(r, Vector3.One);
                else Batch(glowBatch, r, shader.IsLit ? null : Vector3.One);
            }
            glowBatch.Draw(materials);
            Raylib.EndMode3D();
        }
    }

    /// <summary>Clears the depth of what is drawn so far and keeps its colours: the weapon is drawn over the world, never into it.</summary>
    static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    void Batch(ShapeBatches batch, PrimitiveRenderer r, Vector3? flat)
    {
        if (!world.Geometry.TryGet(r.shape, r.size, r.textureScale, GeometryBuilder.FullSegments, out var shape)) return;
        batch.Add(shape, StaticBatches.Placement(r), r.texture, r.color, flat);
        DrawnShapeCount++;
    }

    void Collect(PlatformCamera camera)
    {
        solid.Clear();
        glowing.Clear();
        seeThrough.Clear();
        Walk(camera.transform, camera.cullingMask, camera.transform.position, glow: false);
    }

    void Walk(Transform t, int mask, Vector3 eye, bool glow)
    {
        var go = t.gameObject;
        if (!go.activeSelf || !go.IsAlive) return;
        glow |= go.GetComponent<MuzzleFlash>() is not null;
        foreach (var c in go.Components)
        {
            if (c is not PrimitiveRenderer r || !r.IsAlive || !r.enabled || !Layers.Contains(mask, go.layer)) continue;
            if (glow) glowing.Add(r);
            else if (r.color.a < 0.999f) seeThrough.Add((Vector3.DistanceSquared(eye, r.transform.position), r));
            else solid.Add(r);
        }
        foreach (var child in t.children) Walk(child, mask, eye, glow);
    }

    void DrawShape(PrimitiveRenderer r, Vector3 flatFactor)
    {
        if (ShapeDrawing.Draw(r, world.Shapes, world.Materials!, world.Shader!.IsLit, flatFactor)) DrawnShapeCount++;
    }

    public void Unload()
    {
        solidBatch.Dispose();
        glowBatch.Dispose();
    }
}
