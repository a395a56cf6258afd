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
/// camera, from that camera, into a picture of their own (so nothing of the world's depth can cut
/// into them) that is laid over the frame. Muzzle flashes are drawn at full brightness. It draws
/// with the world layer's shader, materials and meshes.
/// </summary>
public sealed class WeaponViewLayer(WorldLayer world) : IDrawLayer
{
    readonly List<PrimitiveRenderer> solid = [];
    readonly List<PrimitiveRenderer> glowing = [];
    readonly List<(float distance, PrimitiveRenderer renderer)> seeThrough = [];
    RenderTexture2D target;
    bool hasTarget;

    public int Order => 120;

    /// <summary>Shapes drawn in the last frame.</summary>
    public int DrawnShapeCount { get; private set; }

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        DrawnShapeCount = 0;
        if (world.Materials is null || world.Shader is not { } shader || screenWidth <= 0 || screenHeight <= 0) return;
        foreach (var camera in PlatformCamera.AllCameras.ToArray())
        {
            if (camera.GetComponent<WeaponCamera>() is null) continue;
            Collect(camera);
            if (solid.Count + glowing.Count + seeThrough.Count == 0) continue;
            EnsureTarget(screenWidth, screenHeight);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Rlgl.SetClipPlanes(Math.Max(camera.nearClipPlane, 0.001f), Math.Max(camera.farClipPlane, camera.nearClipPlane + 0.01f));
            Raylib.BeginMode3D(RaylibSpace.Camera(camera));
            var lighting = world.Lighting;
            shader.SetFrame(lighting, camera.transform.position, Vector3.Zero, 0f);
            foreach (var r in solid) DrawShape(r, lighting.FlatFactor);
            seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
            foreach (var (_, r) in seeThrough) DrawShape(r, lighting.FlatFactor);
            // Flashes give light rather than take it: all ambient, no shading.
            shader.SetFrame(lighting with { Color = Vector3.Zero, Ambient = Vector3.One }, camera.transform.position, Vector3.Zero, 0f);
            foreach (var r in glowing) DrawShape(r, Vector3.One);
            Raylib.EndMode3D();
            Raylib.EndTextureMode();

            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, screenWidth, -screenHeight), Vector2.Zero, Raylib_cs.Color.White);
            Raylib.EndBlendMode();
        }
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

    void EnsureTarget(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height) return;
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        hasTarget = true;
    }

    public void Unload()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
