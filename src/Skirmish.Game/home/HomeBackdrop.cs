using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Home;

/// <summary>
/// The 3D place behind the title and the menu: a yard at dusk with crates, barrels and
/// sandbags, the camera looking into it, and a soldier (tagged "NPC") who runs to his mark
/// ("TargetPos") and dances there.
/// </summary>
public static class HomeBackdrop
{
    public static readonly Vector3 CameraPosition = new(0f, 1.75f, -6.2f);
    public static readonly Vector3 NpcStart = new(-4.2f, 0f, 1.6f);
    public static readonly Vector3 TargetPosition = new(1.9f, 0f, 0.9f);

    public static GameObject Build()
    {
        var root = new GameObject("HomeBackdrop");
        Lighting(root);
        Camera(root);
        Yard(root);
        Character(root);
        return root;
    }

    static void Lighting(GameObject root)
    {
        var sun = GameObject.Create("Sun", root.transform);
        sun.transform.rotation = MathX.Euler(38f, -40f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.86f, 0.68f);
        light.intensity = 0.95f;
        light.ambient = new Color(0.36f, 0.38f, 0.48f);
    }

    static void Camera(GameObject root)
    {
        var go = GameObject.Create("Main Camera", root.transform);
        go.tag = "MainCamera";
        go.transform.position = CameraPosition;
        go.transform.rotation = MathX.Euler(6f, 0f, 0f);
        var camera = go.AddComponent<Skirmish.Platform.Rendering.Camera>();
        camera.fieldOfView = 52f;
        camera.farClipPlane = 120f;
        camera.clearColor = new Color(0.93f, 0.62f, 0.42f);
    }

    static void Yard(GameObject root)
    {
        var yard = GameObject.Create("Yard", root.transform);
        Box(yard, "Floor", new(0, -0.1f, 6), new(40, 0.2f, 30), SurfaceTexture.Concrete, new Color(0.82f, 0.78f, 0.72f), 2.5f);
        Mark(yard, TargetPosition, 2.4f);
        Box(yard, "Tower", new(-12f, 5f, 14f), new(6f, 10f, 5f), SurfaceTexture.Concrete, new Color(0.55f, 0.55f, 0.62f), 3f);
        Box(yard, "Tower", new(-3f, 4f, 16f), new(7f, 8f, 5f), SurfaceTexture.Concrete, new Color(0.6f, 0.58f, 0.6f), 3f);
        Box(yard, "Tower", new(8f, 6f, 15f), new(6f, 12f, 5f), SurfaceTexture.Concrete, new Color(0.5f, 0.52f, 0.6f), 3f);
        Box(yard, "BackWall", new(0, 3f, 7.5f), new(40, 6f, 0.8f), SurfaceTexture.Brick, new Color(0.86f, 0.7f, 0.6f), 2f);
        Box(yard, "LeftWall", new(-9.5f, 2f, 2f), new(0.8f, 4f, 14f), SurfaceTexture.Stone, Color.white, 2f);
        Box(yard, "RightWall", new(9.5f, 2f, 2f), new(0.8f, 4f, 14f), SurfaceTexture.Stone, Color.white, 2f);
        Box(yard, "Door", new(-1.5f, 1.5f, 7.05f), new(3f, 3f, 0.2f), SurfaceTexture.Metal, new Color(0.45f, 0.5f, 0.55f), 1.5f);
        Box(yard, "Stripe", new(-1.5f, 3.2f, 7.05f), new(3.4f, 0.25f, 0.22f), SurfaceTexture.None, new Color(0.95f, 0.72f, 0.12f), 1f);

        Crate(yard, new(-5.6f, 0.6f, 3.8f), 1.2f, 10f);
        Crate(yard, new(-4.3f, 0.6f, 4.2f), 1.2f, -8f);
        Crate(yard, new(-5.0f, 1.8f, 4.0f), 1.2f, 4f);
        Crate(yard, new(5.4f, 0.5f, 4.6f), 1f, 20f);
        Crate(yard, new(6.6f, 0.5f, 3.9f), 1f, -5f);
        Barrel(yard, new(4.6f, 0.6f, 2.4f), new Color(0.7f, 0.25f, 0.2f));
        Barrel(yard, new(5.5f, 0.6f, 2.0f), new Color(0.25f, 0.45f, 0.7f));
        Barrel(yard, new(-3.4f, 0.6f, 5.6f), new Color(0.3f, 0.55f, 0.3f));
        for (var i = 0; i < 5; i++)
            Box(yard, "Sandbag", new(-2.6f + i * 0.9f, 0.25f, 4.6f), new(0.85f, 0.5f, 0.5f), SurfaceTexture.Sand, new Color(0.85f, 0.75f, 0.55f), 0.8f);
        for (var i = 0; i < 4; i++)
            Box(yard, "Sandbag", new(-2.15f + i * 0.9f, 0.72f, 4.6f), new(0.85f, 0.45f, 0.5f), SurfaceTexture.Sand, new Color(0.8f, 0.7f, 0.5f), 0.8f);
    }

    static void Character(GameObject root)
    {
        var holder = GameObject.Create("NPCRoot", root.transform);
        var rig = CharacterBuilder.Build(holder.transform, CharacterLook.Police, CharacterControllers.HomeCharacter, "NPC");
        var npc = rig.gameObject;
        npc.tag = HomeNPC.NpcTag;
        npc.transform.position = NpcStart;
        var body = npc.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var capsule = npc.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        capsule.center = new Vector3(0, 0.9f, 0);
        npc.AddComponent<HomeNPC>();

        var target = GameObject.Create(HomeNPC.TargetName, root.transform);
        target.tag = HomeNPC.TargetName;
        target.transform.position = TargetPosition;
        var mark = target.AddComponent<BoxCollider>();
        mark.size = new Vector3(0.4f, 2f, 0.4f);
        mark.center = new Vector3(0, 1f, 0);
        mark.isTrigger = true;
    }

    static void Box(GameObject parent, string name, Vector3 position, Vector3 size, SurfaceTexture texture, Color color, float textureScale)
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
    }

    // The square the character dances on: dark plates in a yellow border.
    static void Mark(GameObject parent, Vector3 centre, float size)
    {
        var yellow = new Color(0.95f, 0.75f, 0.1f);
        Box(parent, "MarkPlate", centre with { Y = 0.01f }, new(size, 0.02f, size), SurfaceTexture.Metal, new Color(0.35f, 0.36f, 0.4f), 1f);
        var half = size * 0.5f;
        Box(parent, "MarkEdge", centre + new Vector3(0, 0.02f, half), new(size + 0.2f, 0.03f, 0.1f), SurfaceTexture.None, yellow, 1f);
        Box(parent, "MarkEdge", centre + new Vector3(0, 0.02f, -half), new(size + 0.2f, 0.03f, 0.1f), SurfaceTexture.None, yellow, 1f);
        Box(parent, "MarkEdge", centre + new Vector3(half, 0.02f, 0), new(0.1f, 0.03f, size), SurfaceTexture.None, yellow, 1f);
        Box(parent, "MarkEdge", centre + new Vector3(-half, 0.02f, 0), new(0.1f, 0.03f, size), SurfaceTexture.None, yellow, 1f);
    }

    static void Crate(GameObject parent, Vector3 position, float size, float yaw)
    {
        var go = GameObject.Create("Crate", parent.transform);
        go.transform.position = position;
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = new Vector3(size);
        r.texture = SurfaceTexture.Crate;
        r.textureScale = size;
        r.isStatic = true;
    }

    static void Barrel(GameObject parent, Vector3 position, Color color)
    {
        var go = GameObject.Create("Barrel", parent.transform);
        go.transform.position = position;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Cylinder;
        r.size = new Vector3(0.8f, 1.2f, 0.8f);
        r.texture = SurfaceTexture.Metal;
        r.color = color;
        r.isStatic = true;
    }
}
