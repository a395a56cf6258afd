using System.Numerics;
using Raylib_cs;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using PlatformCamera = Skirmish.Platform.Rendering.Camera;
using Transform = Skirmish.Platform.Objects.Transform;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Draws the scenes' primitive shapes from the main camera: static level geometry from meshes
/// merged at load, the moving opaque shapes the camera can see (characters, pickups) merged
/// into a few meshes per frame, then see-through shapes one at a time, far to near.
/// </summary>
public sealed class WorldLayer : IDrawLayer
{
    static readonly Raylib_cs.Color noCameraColor = new(20, 22, 26, 255);

    readonly List<PrimitiveRenderer> visible = [];
    readonly List<PrimitiveRenderer> statics = [];
    readonly List<(float distance, PrimitiveRenderer renderer)> seeThrough = [];
    SurfaceTextures? textures;
    LitShader? shader;
    SurfaceMaterials? materials;
    readonly StaticBatches batches = new();
    readonly ShapeMeshes shapes = new();
    readonly ShapeGeometryCache geometry = new();
    readonly ShapeBatches moving = new();
    Light? light;
    bool rebuildBatches = true;

    public int Order => 0;

    /// <summary>Merged meshes of static geometry in use now.</summary>
    public int StaticMeshCount => batches.MeshCount;

    // Shared with the layers that draw shapes over the world (the weapon in hand), which set their own frame on the shader.
    internal LitShader? Shader => shader;
    internal SurfaceMaterials? Materials => materials;
    internal ShapeMeshes Shapes => shapes;
    internal ShapeGeometryCache Geometry => geometry;

    /// <summary>The light of the last frame drawn, for layers that draw over the world in the same light.</summary>
    public WorldLighting Lighting { get; private set; } = WorldLighting.Default;

    /// <summary>Moving shapes drawn in the last frame, merged or one at a time.</summary>
    public int MovingShapeCount { get; private set; }

    /// <summary>Moving shapes left out of the last frame because the camera could not see them.</summary>
    public int CulledShapeCount { get; private set; }

    /// <summary>Draw calls the moving shapes took in the last frame.</summary>
    public int MovingDrawCalls { get; private set; }

    public void Load(Engine engine)
    {
        textures = new SurfaceTextures();
        shader = new LitShader();
        materials = new SurfaceMaterials(textures, shader);
    }

    public void OnSceneLoaded(Engine engine) => rebuildBatches = true;

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        if (materials is null || shader is null) return;
        var camera = PlatformCamera.main;
        if (camera is null)
        {
            Raylib.ClearBackground(noCameraColor);
            return;
        }
        var sky = camera.clearColor;
        Raylib.ClearBackground(RaylibSpace.Color(sky with { a = 1f }));

        Collect(engine, camera.cullingMask);
        var lighting = WorldLighting.From(light);
        Lighting = lighting;
        if (rebuildBatches || BatchLostMembers())
        {
            batches.Rebuild(statics, shader.IsLit ? null : lighting);
            rebuildBatches = false;
        }

        var near = Math.Max(camera.nearClipPlane, 0.001f);
        var far = Math.Max(camera.farClipPlane, near + 0.01f);
        shader.SetFrame(lighting, camera.transform.position, new Vector3(sky.r, sky.g, sky.b), FogDensity(far));
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(RaylibSpace.Camera(camera));

        batches.Draw(materials, transparent: false);
        var viewer = camera.transform.position;
        var frustum = ViewFrustum.Of(camera, screenHeight > 0 ? (float)screenWidth / screenHeight : 1f);
        var pixelsPerUnit = ShapeDetail.PixelsPerUnit(screenHeight, camera.fieldOfView);
        Vector3? flat = shader.IsLit ? null : lighting.FlatFactor;
        seeThrough.Clear();
        MovingShapeCount = CulledShapeCount = 0;
        foreach (var r in visible)
        {
            if (r.isStatic && batches.Contains(r)) continue;
            var placement = StaticBatches.Placement(r);
            var scale = MaxScale(placement);
            var bound = ShapeDetail.BoundingRadius(r.shape, r.size) * scale;
            if (!frustum.Intersects(placement.Translation, bound))
            {
                CulledShapeCount++;
                continue;
            }
            MovingShapeCount++;
            if (r.color.a < 0.999f)
            {
                seeThrough.Add((Vector3.DistanceSquared(viewer, r.transform.position), r));
                continue;
            }
            var distance = Vector3.Distance(viewer, placement.Translation) - bound;
            var segments = ShapeDetail.Segments(r.shape, MathF.Abs(r.size.X) * 0.5f * scale, distance, pixelsPerUnit);
            if (geometry.TryGet(r.shape, r.size, r.textureScale, segments, out var shape)) moving.Add(shape, placement, r.texture, r.color, flat);
        }
        moving.Draw(materials);
        MovingDrawCalls = moving.DrawCalls + seeThrough.Count;
        batches.Draw(materials, transparent: true);
        seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
        foreach (var (_, r) in seeThrough) ShapeDrawing.Draw(r, shapes, materials, shader.IsLit, lighting.FlatFactor);

        Raylib.EndMode3D();
    }

    /// <summary>Whether the merged static geometry of the loaded scenes has been built (the first frame drawn with a camera after a load).</summary>
    internal bool StaticGeometryReady => !rebuildBatches && materials is not null;

    /// <summary>
    /// Draws the merged static geometry lit by the scene's light without fog, inside a 3D mode the
    /// caller began (the minimap's top-down picture of the level).
    /// </summary>
    internal void DrawStaticGeometry(Vector3 viewPosition)
    {
        if (materials is null || shader is null) return;
        shader.SetFrame(WorldLighting.From(light), viewPosition, Vector3.One, 0f);
        batches.Draw(materials, transparent: false);
        batches.Draw(materials, transparent: true);
    }

    /// <summary>Dense enough that the far plane disappears into the sky and near things stay clear.</summary>
    public static float FogDensity(float farPlane) => 2.2f / farPlane;

    /// <summary>How much a placement stretches its shape at most, for its bounding sphere.</summary>
    internal static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    /// <summary>Walks the active objects of every loaded scene once for the shapes the camera sees and the first light.</summary>
    void Collect(Engine engine, int cullingMask)
    {
        visible.Clear();
        statics.Clear();
        light = null;
        foreach (var root in engine.Scenes.AllRoots()) Walk(root.transform, cullingMask);
    }

    void Walk(Transform t, int cullingMask)
    {
        var go = t.gameObject;
        if (!go.activeSelf || !go.IsAlive) return;
        foreach (var c in go.Components)
        {
            if (!c.IsAlive || !c.enabled) continue;
            if (c is PrimitiveRenderer r && Layers.Contains(cullingMask, go.layer))
            {
                visible.Add(r);
                if (r.isStatic) statics.Add(r);
            }
            else if (c is Light l && light is null) light = l;
        }
        foreach (var child in t.children) Walk(child, cullingMask);
    }

    /// <summary>A merged renderer that was destroyed, hidden or disabled must leave the merged mesh.</summary>
    bool BatchLostMembers()
    {
        var present = 0;
        foreach (var r in statics) if (batches.Contains(r)) present++;
        return present != batches.MemberCount;
    }

    public void Unload()
    {
        batches.Dispose();
        moving.Dispose();
        shapes.Dispose();
        materials?.Dispose();
        shader?.Dispose();
        textures?.Dispose();
        materials = null;
        shader = null;
        textures = null;
    }
}
