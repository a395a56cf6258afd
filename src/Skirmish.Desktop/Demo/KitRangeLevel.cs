/*
 * Lays out the range along +Z as static boxes and sets up the figures to shoot at. Build makes the
 * light, hands each piece of the yard to Box, and finally creates the targets under an object of
 * their own. Box gives every piece a renderer and a collider of one size, so the solid shape
 * matches the visible one. The counter stands at Z 3.5, the figures between 9 and 44, and the
 * backstop at 61.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// The shooting range's walls and props: a long yard walled in brick, stone and steel, a wooden
/// firing counter, crates for cover, a ledge to jump onto, a low passage to crouch through, steel
/// plates and rows of pop-up figures at four distances.
/// </summary>
internal static class KitRangeLevel
{
    public static void Build()
    {
        var sun = new GameObject("Sun");
        sun.transform.rotation = MathX.Euler(55f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.9f;

        var level = new GameObject("Range");
        // Spans Z -11 to 61 and X -16 to 16 with its top at Y = 0. The outer walls are centred on
        // these edges, so a change of size here must be carried over to them.
        Box(level, "Floor", new Vector3(0, -0.25f, 25), new Vector3(32, 0.5f, 72), SurfaceTexture.Tiles, 2f);
        Box(level, "Sand", new Vector3(0, 0.01f, 38), new Vector3(30, 0.02f, 44), SurfaceTexture.Sand, 3f);
        Box(level, "WallLeft", new Vector3(-16, 2, 25), new Vector3(0.8f, 4, 72), SurfaceTexture.Brick, 2f);
        Box(level, "WallRight", new Vector3(16, 2, 25), new Vector3(0.8f, 4, 72), SurfaceTexture.Brick, 2f);
        Box(level, "Backstop", new Vector3(0, 3, 61), new Vector3(32, 6, 1), SurfaceTexture.Stone, 2f);
        Box(level, "WallBehind", new Vector3(0, 2, -11), new Vector3(32, 4, 0.6f), SurfaceTexture.Metal, 3f);
        // The counter with its top is 1.06 high and ends about 7.5 short of the walls on each
        // side, which leaves room to walk round it.
        Box(level, "Counter", new Vector3(0, 0.5f, 3.5f), new Vector3(16, 1f, 0.6f), SurfaceTexture.Wood, 1.5f);
        Box(level, "CounterTop", new Vector3(0, 1.03f, 3.5f), new Vector3(16.2f, 0.06f, 0.8f), SurfaceTexture.Concrete, 1.5f);

        Box(level, "Crate", new Vector3(-11, 0.6f, 16), new Vector3(1.2f, 1.2f, 1.2f), SurfaceTexture.Crate, 1.2f);
        Box(level, "Crate", new Vector3(-9.7f, 0.6f, 16.3f), new Vector3(1.2f, 1.2f, 1.2f), SurfaceTexture.Crate, 1.2f);
        Box(level, "Crate", new Vector3(9, 0.6f, 22), new Vector3(1.2f, 1.2f, 1.2f), SurfaceTexture.Crate, 1.2f);
        Box(level, "Crate", new Vector3(9.3f, 1.8f, 22.1f), new Vector3(1.2f, 1.2f, 1.2f), SurfaceTexture.Crate, 1.2f);
        Box(level, "Ledge", new Vector3(-12.5f, 0.45f, 6), new Vector3(5, 0.9f, 4), SurfaceTexture.Concrete, 2f);
        // The inner faces are 2 apart, and the roof's underside at 1.45 - 0.15 = 1.3 rests exactly
        // on the walls. That 1.3 is the headroom, so raising it may let a standing player through.
        Box(level, "TunnelLeft", new Vector3(10, 0.65f, 9), new Vector3(0.4f, 1.3f, 5), SurfaceTexture.Stone, 2f);
        Box(level, "TunnelRight", new Vector3(12.4f, 0.65f, 9), new Vector3(0.4f, 1.3f, 5), SurfaceTexture.Stone, 2f);
        Box(level, "TunnelRoof", new Vector3(11.2f, 1.45f, 9), new Vector3(2.8f, 0.3f, 5), SurfaceTexture.Concrete, 2f);
        Box(level, "SnowBank", new Vector3(-6, 0.3f, 30), new Vector3(5, 0.6f, 2), SurfaceTexture.Snow, 2f);
        Box(level, "IceBlock", new Vector3(5, 0.4f, 34), new Vector3(2, 0.8f, 1.5f), SurfaceTexture.Ice, 2f);

        // Gives X = -4.5, -1.5, 1.5 and 4.5, a row centred on the range.
        for (var i = 0; i < 4; i++)
            Box(level, "SteelPlate", new Vector3(-4.5f + i * 3f, 1.2f, 26f), new Vector3(0.9f, 0.9f, 0.05f), SurfaceTexture.Metal, 1f);

        var figures = new GameObject("Targets");
        var paint = new Color(0.86f, 0.8f, 0.64f);
        // Each entry pairs a distance with the X positions of its row: 3, 4, 3 and 2 figures,
        // twelve in all, with their origins at floor level.
        foreach (var (z, xs) in new[] { (9f, new[] { -4f, 0f, 4f }), (16f, new[] { -6f, -1.5f, 3f, 7f }), (28f, new[] { -8f, 0.5f, 8f }), (44f, new[] { -3f, 4f }) })
            foreach (var x in xs) RangeTarget.Create(figures.transform, new Vector3(x, 0f, z), paint);
    }

    static void Box(GameObject parent, string name, Vector3 center, Vector3 size, SurfaceTexture texture, float textureScale)
    {
        var go = GameObject.Create(name, parent.transform);
        go.layer = Layers.MapMod;
        go.transform.position = center;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = size;
        r.texture = texture;
        r.textureScale = textureScale;
        r.isStatic = true;
        // The object itself is not scaled, so the collider needs the size just as the renderer
        // does.
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isStatic = true;
    }
}
