/*
 * Lays out the demo yard entirely from code: a light, an orbiting camera, a Level object holding
 * the still pieces, and a separate crate that turns. Build holds the whole layout as literal
 * numbers and passes each still piece to Box or Shape, which make a child of Level with a
 * PrimitiveRenderer. Positions are centres, so a piece standing on the floor has a Y of half its
 * height. No colliders are added here, so the yard is only something to look at.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// A small yard shown until the game registers its own scenes: a tiled floor, brick, stone and
/// metal walls, stacked crates, a few round shapes, a turning crate and a slowly orbiting
/// camera, so a screenshot of the window always has something to judge.
/// </summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        var sun = new GameObject("Sun");
        sun.transform.rotation = MathX.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.85f;

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearColor = new Color(0.55f, 0.7f, 0.86f);
        // The far corners of the floor lie about 28 units from the middle and the camera circles
        // at 15, so everything stays within roughly 44 units, well inside this plane.
        camera.farClipPlane = 120f;
        var orbit = cameraObject.AddComponent<OrbitCamera>();
        orbit.center = new Vector3(0f, 1.2f, 0f);
        orbit.radius = 15f;
        orbit.height = 6.5f;
        // At 8 degrees a second a full circle takes 45 seconds.
        orbit.degreesPerSecond = 8f;
        // A point on the orbit follows from centre, radius and height, so those are set before the
        // camera is placed.
        orbit.PlaceAt(35f);

        var level = new GameObject("Level");
        // The centre is half the thickness below zero, which puts the walking surface at exactly Y
        // = 0; the heights below count from there.
        Box(level, "Floor", new Vector3(0, -0.25f, 0), new Vector3(40, 0.5f, 40), SurfaceTexture.Tiles, Color.white, 2f);
        // Sand and grass are 0.02 thick and centred at 0.01, so their tops lie just above the
        // floor. Level with it, the surfaces would flicker through each other.
        Box(level, "Sand", new Vector3(0, 0.01f, 14), new Vector3(40, 0.02f, 12), SurfaceTexture.Sand, Color.white, 3f);
        Box(level, "Grass", new Vector3(-14, 0.01f, -6), new Vector3(12, 0.02f, 16), SurfaceTexture.Grass, Color.white, 3f);

        Box(level, "BrickWall", new Vector3(0, 1.75f, -8), new Vector3(16, 3.5f, 0.6f), SurfaceTexture.Brick, Color.white, 2f);
        Box(level, "StoneWall", new Vector3(-8, 1.25f, -2), new Vector3(0.8f, 2.5f, 12), SurfaceTexture.Stone, Color.white, 2f);
        Box(level, "MetalWall", new Vector3(8.5f, 1.5f, 0), new Vector3(0.4f, 3f, 10), SurfaceTexture.Metal, Color.white, 3f);
        Box(level, "ConcreteBlock", new Vector3(4, 0.6f, 5), new Vector3(3, 1.2f, 1.2f), SurfaceTexture.Concrete, Color.white, 2f);
        Box(level, "IceSlab", new Vector3(-3, 0.15f, 6), new Vector3(4, 0.3f, 3), SurfaceTexture.Ice, Color.white, 2f);
        Box(level, "SnowBank", new Vector3(10, 0.4f, -10), new Vector3(6, 0.8f, 4), SurfaceTexture.Snow, Color.white, 3f);
        Box(level, "Planks", new Vector3(-4, 0.05f, -5), new Vector3(4, 0.1f, 3), SurfaceTexture.Wood, Color.white, 2f);

        // Two crates rest on the floor at 0.6, half their height, with a gap of 0.1 between them;
        // the third sits on both at 1.2 + 0.6 = 1.8.
        Box(level, "Crate", new Vector3(2, 0.6f, -6), new Vector3(1.2f, 1.2f, 1.2f), SurfaceTexture.Crate, Color.white, 1.2f);
        Box(level, "Crate", new Vector3(3.3f, 0.6f, -6.2f), new Vector3(1.2f, 1.2f, 1.2f), SurfaceTexture.Crate, Color.white, 1.2f);
        Box(level, "Crate", new Vector3(2.6f, 1.8f, -6.1f), new Vector3(1.2f, 1.2f, 1.2f), SurfaceTexture.Crate, Color.white, 1.2f);
        Box(level, "Crate", new Vector3(-5, 0.5f, 2), new Vector3(1f, 1f, 1f), SurfaceTexture.Crate, new Color(0.85f, 0.9f, 0.8f), 1f)
            .transform.rotation = MathX.Euler(0, 25, 0);

        // The barrels stand about 1.08 apart, centre to centre, and are 0.9 wide, so they don't
        // cut into each other.
        Shape(level, "Barrel", PrimitiveShape.Cylinder, new Vector3(6, 0.6f, -5), new Vector3(0.9f, 1.2f, 0.9f), SurfaceTexture.Metal, new Color(0.75f, 0.3f, 0.25f), true);
        Shape(level, "Barrel", PrimitiveShape.Cylinder, new Vector3(6.9f, 0.6f, -4.4f), new Vector3(0.9f, 1.2f, 0.9f), SurfaceTexture.Metal, new Color(0.3f, 0.45f, 0.7f), true);
        Shape(level, "Boulder", PrimitiveShape.Sphere, new Vector3(-6, 0.7f, 7), new Vector3(1.4f, 1.4f, 1.4f), SurfaceTexture.Stone, Color.white, true);
        Shape(level, "Post", PrimitiveShape.Capsule, new Vector3(0, 1f, 3), new Vector3(0.6f, 2f, 0.6f), SurfaceTexture.Concrete, new Color(0.9f, 0.8f, 0.3f), false);

        // Stays outside Level and isn't marked static, because the Spinner keeps changing its
        // rotation. Half its diagonal is about 0.78, so centred at 1.4 it clears the floor at any
        // angle.
        var turning = new GameObject("TurningCrate");
        turning.transform.position = new Vector3(0, 1.4f, -1);
        var crate = turning.AddComponent<PrimitiveRenderer>();
        crate.shape = PrimitiveShape.Box;
        crate.size = new Vector3(0.9f, 0.9f, 0.9f);
        crate.texture = SurfaceTexture.Crate;
        crate.textureScale = 0.9f;
        turning.AddComponent<Spinner>().degreesPerSecond = new Vector3(0, 45, 20);
    }

    /// <summary>
    /// Returns the object so that the caller can still turn it, as Build does with the last crate.
    /// Level stays at the origin, so the world position given here is also the local one.
    /// </summary>
    static GameObject Box(GameObject parent, string name, Vector3 position, Vector3 size, SurfaceTexture texture, Color color, float textureScale)
    {
        var go = GameObject.Create(name, parent.transform);
        go.transform.position = position;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = size;
        r.texture = texture;
        r.color = color;
        r.textureScale = textureScale;
        r.isStatic = true;
        return go;
    }

    /// <summary>
    /// Leaves textureScale at the renderer's default and lets the caller choose isStatic, where Box
    /// sets both itself.
    /// </summary>
    static void Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, SurfaceTexture texture, Color color, bool isStatic)
    {
        var go = GameObject.Create(name, parent.transform);
        go.transform.position = position;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.size = size;
        r.texture = texture;
        r.color = color;
        r.isStatic = isStatic;
    }
}
