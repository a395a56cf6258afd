/*
 * Turns the effect system's sprites into textured quads seen from the main camera. Each Draw
 * collects the sprites, sorts them into three lists, then sends each list through DrawSprite,
 * which works out four corners by shape, and Quad, which queues them in raylib's batch. The lists
 * are kept between frames to reuse their memory. Load must run first, since Draw does nothing
 * without textures.
 */
using System.Numerics;
using Raylib_cs;
using Skirmish.Platform;
using Skirmish.Platform.Effects;
using PlatformCamera = Skirmish.Platform.Rendering.Camera;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Draws the effects over the world from the main camera, tested against the world's depth but
/// never writing it: decals on their surfaces, then smoke, dust and blood far to near, then the
/// glowing parts (flashes, tracers, fire, sparks) added on top. Every sprite is a few vertices in
/// raylib's batch, grouped by image, so a busy fight costs a handful of draw calls.
/// </summary>
public sealed class EffectsLayer : IDrawLayer
{
    const int Quads = 0x0007;

    readonly List<EffectSprite> sprites = [];
    readonly List<EffectSprite> decals = [];
    readonly List<(float distance, EffectSprite sprite)> blended = [];
    readonly List<EffectSprite> glowing = [];
    EffectTextures? textures;
    /// <summary>
    /// Set by Draw before any sprite is drawn; DrawSprite reads them to turn sprites towards the
    /// camera.
    /// </summary>
    Vector3 eye, right, up;

    public int Order => 100;

    /// <summary>Sprites drawn in the last frame.</summary>
    public int SpriteCount { get; private set; }

    public void Load(Engine engine) => textures = new EffectTextures();

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        // Zeroed first so that each early return below reports no sprites.
        SpriteCount = 0;
        if (textures is null || engine.TryGetService<EffectSystem>() is not { } fx) return;
        var camera = PlatformCamera.main;
        if (camera is null) return;
        fx.CollectSprites(sprites);
        if (sprites.Count == 0) return;
        Sort(camera.transform.position);

        var t = camera.transform;
        eye = t.position;
        right = t.right;
        up = t.up;
        // Keeps the planes positive and apart: near 0 and far 0 become 0.001 and 0.011. They are
        // set before BeginMode3D because it builds the projection from them.
        var near = Math.Max(camera.nearClipPlane, 0.001f);
        Rlgl.SetClipPlanes(near, Math.Max(camera.farClipPlane, near + 0.01f));
        Raylib.BeginMode3D(RaylibSpace.Camera(camera));
        // Queued vertices are drawn with the GL state in force when the batch is flushed, so flush
        // before changing state here and before restoring it below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();

        foreach (var s in decals) DrawSprite(s);
        foreach (var (_, s) in blended) DrawSprite(s);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var s in glowing) DrawSprite(s);
        Raylib.EndBlendMode();

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        SpriteCount = sprites.Count;
    }

    void Sort(Vector3 viewer)
    {
        decals.Clear();
        blended.Clear();
        glowing.Clear();
        foreach (var s in sprites)
        {
            // 0.004 is just over 1/255, one step of 8-bit alpha, so what is skipped is practically
            // invisible.
            if (s.color.a <= 0.004f) continue;
            // Shape is tested before blend, so a Quad goes with the decals even when its blend is
            // Additive.
            if (s.shape == EffectSpriteShape.Quad) decals.Add(s);
            else if (s.blend == EffectBlend.Additive) glowing.Add(s);
            else blended.Add((Vector3.DistanceSquared(viewer, s.position), s));
        }
        // Marks and glows do not care about order: group them by image to keep the batch whole.
        decals.Sort(static (a, b) => a.texture.CompareTo(b.texture));
        glowing.Sort(static (a, b) => a.texture.CompareTo(b.texture));
        // Alpha blending needs the farthest drawn first. Squared distance gives the same order as
        // distance without a square root.
        blended.Sort(static (a, b) => b.distance.CompareTo(a.distance));
    }

    void DrawSprite(in EffectSprite s)
    {
        var color = RaylibSpace.Color(s.color);
        switch (s.shape)
        {
            case EffectSpriteShape.Streak:
                {
                    var end = s.position + s.axis * s.length;
                    // Perpendicular to both the streak and the line from its middle to the eye, so
                    // the ribbon shows its width to the camera. Seen end-on the cross product is
                    // nearly zero and can't be normalized, so the camera's right is used.
                    var side = Vector3.Cross(s.axis, eye - (s.position + end) * 0.5f);
                    side = side.LengthSquared() < 1e-10f ? right : Vector3.Normalize(side);
                    side *= s.size * 0.5f;
                    Quad(s.texture, s.position - side, end - side, end + side, s.position + side, color);
                    break;
                }
            case EffectSpriteShape.Quad:
                {
                    var n = s.axis;
                    // The helper axis must not be parallel to the normal, or the tangent would be
                    // zero and normalize to NaN. A floor normal (0, 1, 0) therefore takes UnitX,
                    // giving the tangent (0, 0, -1).
                    var tangent = Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
                    tangent = Vector3.Normalize(tangent);
                    var turn = Quaternion.CreateFromAxisAngle(n, s.rotation * MathX.Deg2Rad);
                    var a = Vector3.Transform(tangent, turn) * (s.size * 0.5f);
                    // Has the same length as a, keeping the decal square, as long as the axis is a
                    // unit vector.
                    var b = Vector3.Cross(n, a);
                    Quad(s.texture, s.position - a - b, s.position + a - b, s.position + a + b, s.position - a + b, color);
                    break;
                }
            default:
                {
                    var angle = s.rotation * MathX.Deg2Rad;
                    var (sin, cos) = MathF.SinCos(angle);
                    var half = s.size * 0.5f;
                    // Camera axes turned by the sprite's rotation: at 90 degrees a points along up
                    // and b along minus right.
                    var a = (right * cos + up * sin) * half;
                    var b = (up * cos - right * sin) * half;
                    Quad(s.texture, s.position - a - b, s.position + a - b, s.position + a + b, s.position - a + b, color);
                    break;
                }
        }
    }

    void Quad(EffectTexture texture, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Raylib_cs.Color color)
    {
        // Makes room for all four vertices before Begin, so a full batch is not flushed in the
        // middle of a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textures![texture].Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(p0, 0f, 0f);
        Vertex(p1, 1f, 0f);
        Vertex(p2, 1f, 1f);
        Vertex(p3, 0f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);

        static void Vertex(Vector3 world, float u, float v)
        {
            // Colour and texture coordinate are current state that Vertex3f picks up, so both must
            // be set before it.
            var p = RaylibSpace.Point(world);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    public void Unload()
    {
        textures?.Dispose();
        // With textures null, Draw returns early until Load runs again.
        textures = null;
    }
}
