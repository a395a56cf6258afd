/*
 * Builds the scenes the physics tests share. NewHost makes an engine with physics installed; Box
 * and Character add objects without being handed a host, so one must be made first on the same
 * thread. QueryWorld puts a fixed layout together from these pieces and owns its host until
 * Dispose. The tests work out their expected distances from the sizes and places given here, so
 * changing one shifts those numbers.
 */
using System.Numerics;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Physics;

/// <summary>Small scenes for physics tests: each builds its own engine on the calling thread.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The fixed seed and the fixed 0.02 s step make every run start from the same conditions.
    /// </summary>
    public static HeadlessHost NewHost()
    {
        var engine = new Engine(new EngineOptions { Seed = 7 });
        PhysicsWorld.Install(engine);
        return new HeadlessHost(engine, 1f / 50f);
    }

    public static BoxCollider Box(string name, Vector3 center, Vector3 size, int layer = Layers.MapMod, bool isStatic = true, Quaternion? rotation = null)
    {
        var go = new GameObject(name) { layer = layer };
        // A rotation left out becomes the identity. It cannot simply default to
        // default(Quaternion), which is all zeros and not a valid rotation.
        go.transform.SetPositionAndRotation(center, rotation ?? Quaternion.Identity);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isStatic = isStatic;
        return box;
    }

    public static CharacterController Character(Vector3 feet, float radius = 0.4f, float height = 1.8f)
    {
        var go = new GameObject("Player") { layer = Layers.LocalPlayer, tag = Tags.Player };
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.radius = radius;
        cc.height = height;
        // Half the height puts the capsule's foot at the transform, so the object's position is
        // its feet: 1.8 gives a centre at 0.9 and a span from 0 to 1.8.
        cc.center = new Vector3(0f, height / 2f, 0f);
        cc.stepOffset = 0.3f;
        cc.skinWidth = 0.02f;
        return cc;
    }

    /// <summary>The feet height a controller rests at on a surface: the surface plus the skin it keeps.</summary>
    public static float Feet(CharacterController cc) => cc.transform.position.Y;
}

/// <summary>
/// A floor, a wall, a crate, a trigger, a soldier's body parts (a kinematic spine with a rigid body
/// on "Ragdoll" and a head that belongs to it), an object on "Ignore Raycast", and a dynamic ball.
/// </summary>
internal sealed class QueryWorld : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is there when the first
    /// box is made.
    /// </summary>
    public readonly HeadlessHost Host = PhysicsScene.NewHost();
    public readonly BoxCollider Floor, Wall, Crate, Trigger, Hidden;
    public readonly CapsuleCollider Spine;
    public readonly SphereCollider Head;
    public readonly Rigidbody SpineBody;
    public readonly Rigidbody Ball;

    public QueryWorld()
    {
        Floor = PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Wall = PhysicsScene.Box("Wall", new Vector3(0f, 1.5f, 5f), new Vector3(10f, 3f, 0.5f));
        Crate = PhysicsScene.Box("Crate", new Vector3(-3f, 0.5f, 0f), Vector3.One);
        Trigger = PhysicsScene.Box("Trigger", new Vector3(3f, 1f, 0f), new Vector3(2f), Layers.Trigger, isStatic: false);
        Trigger.isTrigger = true;
        Hidden = PhysicsScene.Box("Hidden", new Vector3(8f, 1f, 0f), Vector3.One, Layers.IgnoreRaycast);

        var soldier = new GameObject("Soldier");
        soldier.transform.position = new Vector3(0f, 0f, 2f);
        // The spine is a capsule centred at y 1, from 0.4 to 1.6, and the head a 0.2 m sphere at 1
        // + 0.75 = 1.75.
        var spine = GameObject.Create("Spine", soldier.transform);
        spine.layer = Layers.Ragdoll;
        spine.transform.localPosition = new Vector3(0f, 1f, 0f);
        SpineBody = spine.AddComponent<Rigidbody>();
        // Were it not kinematic, the spine would drop once frames run, and the heights the tests
        // rely on would be lost.
        SpineBody.isKinematic = true;
        Spine = spine.AddComponent<CapsuleCollider>();
        Spine.radius = 0.3f;
        Spine.height = 1.2f;
        var head = GameObject.Create("Head", spine.transform);
        head.layer = Layers.Ragdoll;
        head.tag = Tags.Head;
        head.transform.localPosition = new Vector3(0f, 0.75f, 0f);
        Head = head.AddComponent<SphereCollider>();
        Head.radius = 0.2f;

        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(6f, 3f, -4f);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        Ball = ball.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Turns the names in test rows into colliders. A name without a case, "Ball" among them,
    /// throws, so a misspelt row fails at once.
    /// </summary>
    public Collider? ByName(string? name) => name switch
    {
        null => null,
        "Floor" => Floor,
        "Wall" => Wall,
        "Crate" => Crate,
        "Trigger" => Trigger,
        "Hidden" => Hidden,
        "Spine" => Spine,
        "Head" => Head,
        _ => throw new ArgumentException(name),
    };

    public void Dispose() => Host.Dispose();
}
