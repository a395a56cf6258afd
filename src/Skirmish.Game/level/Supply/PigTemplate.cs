/*
 * Assembles the pig as one object tree, which SupplyScreens registers as a template under Name.
 * The root carries the physics, navigation, animation and behaviour components, while a Model
 * child carries the visible parts, which Shape adds one by one. Build keeps hold of the leg and
 * tail joints and passes them to PigTrot, which turns them each frame. PigCtrl moves the root and
 * raises the animator's flag, and PigTrot reads that flag to swing the legs.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Level.Supply;

/// <summary>
/// The pig of the pig-magic skill, built from simple shapes: a round pink body on four short legs
/// with dark trotters, a big head with a flat snout and nostrils, floppy ears, black eyes and a
/// curly tail; a supply crate with a glow rides on its back while it carries the drop.
/// </summary>
public static class PigTemplate
{
    public const string Name = "LevelPig";
    /// <summary>
    /// PigCtrl hashes the literal "Moving" itself, so renaming the flag here alone would leave the
    /// legs at rest while the pig walks.
    /// </summary>
    public const string MovingFlag = "Moving";

    static readonly Color Pink = new(0.98f, 0.68f, 0.74f);
    static readonly Color DeepPink = new(0.9f, 0.48f, 0.58f);
    static readonly Color Snout = new(0.95f, 0.55f, 0.64f);
    static readonly Color Nostril = new(0.4f, 0.12f, 0.2f);
    static readonly Color Eye = new(0.06f, 0.05f, 0.06f);
    static readonly Color Trotter = new(0.3f, 0.2f, 0.2f);
    static readonly Color Crate = new(0.62f, 0.45f, 0.24f);
    static readonly Color Glow = new(1f, 0.9f, 0.35f, 0.35f);

    public static GameObject Build()
    {
        var go = new GameObject(Name) { layer = Layers.IgnoreRaycast };
        var model = GameObject.Create("Model", go.transform);
        var body = model.transform;

        // The quarter turn about X lays the capsule's long axis along z, the pig's nose-to-tail
        // line.
        Shape(body, "Body", PrimitiveShape.Capsule, new(0f, 0.42f, 0f), new(0.5f, 0.9f, 0.5f), Pink, MathX.Euler(90f, 0f, 0f));
        Shape(body, "Belly", PrimitiveShape.Sphere, new(0f, 0.36f, 0.02f), new(0.46f, 0.4f, 0.6f), DeepPink with { a = 1f });
        // An empty joint: the skull, snout, eyes and ears are placed relative to it, so the head
        // moves as one piece.
        var head = GameObject.Create("Head", body).transform;
        head.localPosition = new Vector3(0f, 0.52f, 0.46f);
        Shape(head, "Skull", PrimitiveShape.Sphere, Vector3.Zero, new(0.4f, 0.38f, 0.38f), Pink);
        Shape(head, "Snout", PrimitiveShape.Cylinder, new(0f, -0.04f, 0.2f), new(0.2f, 0.08f, 0.16f), Snout, MathX.Euler(90f, 0f, 0f));
        Shape(head, "NostrilL", PrimitiveShape.Sphere, new(-0.04f, -0.03f, 0.245f), new(0.035f, 0.05f, 0.02f), Nostril);
        Shape(head, "NostrilR", PrimitiveShape.Sphere, new(0.04f, -0.03f, 0.245f), new(0.035f, 0.05f, 0.02f), Nostril);
        Shape(head, "EyeL", PrimitiveShape.Sphere, new(-0.1f, 0.07f, 0.16f), new(0.05f), Eye);
        Shape(head, "EyeR", PrimitiveShape.Sphere, new(0.1f, 0.07f, 0.16f), new(0.05f), Eye);
        Shape(head, "EarL", PrimitiveShape.Box, new(-0.13f, 0.19f, 0.02f), new(0.12f, 0.14f, 0.03f), DeepPink, MathX.Euler(-25f, 0f, 30f));
        Shape(head, "EarR", PrimitiveShape.Box, new(0.13f, 0.19f, 0.02f), new(0.12f, 0.14f, 0.03f), DeepPink, MathX.Euler(-25f, 0f, -30f));

        // The order is a contract with PigTrot, which swings entries 0 and 3 one way and 1 and 2
        // the other: front left, front right, back left, back right.
        var legs = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            // Parity picks the side and the half picks front or back: i = 2 gives x = -0.15 and z
            // = -0.24, the back left leg.
            var x = i % 2 == 0 ? -0.15f : 0.15f;
            var z = i < 2 ? 0.24f : -0.24f;
            var hip = GameObject.Create(i < 2 ? (i == 0 ? "LegFL" : "LegFR") : (i == 2 ? "LegBL" : "LegBR"), body).transform;
            hip.localPosition = new Vector3(x, 0.26f, z);
            // Leg and trotter hang below the hip's origin, so turning the hip swings them from the
            // top instead of spinning them about their middle.
            Shape(hip, "Leg", PrimitiveShape.Cylinder, new(0f, -0.1f, 0f), new(0.11f, 0.2f, 0.11f), Pink);
            Shape(hip, "Trotter", PrimitiveShape.Cylinder, new(0f, -0.22f, 0f), new(0.12f, 0.05f, 0.12f), Trotter);
            legs[i] = hip;
        }
        var tail = GameObject.Create("Tail", body).transform;
        tail.localPosition = new Vector3(0f, 0.5f, -0.44f);
        for (var i = 0; i < 4; i++)
        {
            // A little corkscrew of beads.
            var a = i * 1.7f;
            // Each bead goes 1.7 radians further round while stepping 0.03 up and 0.025 back; bead
            // 0 sits at (0.04, 0, -0.03).
            Shape(tail, "Curl", PrimitiveShape.Sphere, new(0.04f * MathF.Cos(a), 0.03f * i, -0.03f - 0.025f * i + 0.02f * MathF.Sin(a)), new(0.045f), DeepPink);
        }

        var fx = GameObject.Create("supplyFXObj", body);
        fx.transform.localPosition = new Vector3(0f, 0.8f, -0.02f);
        Shape(fx.transform, "Crate", PrimitiveShape.Box, Vector3.Zero, new(0.3f, 0.22f, 0.3f), Crate, texture: SurfaceTexture.Crate);
        Shape(fx.transform, "Band", PrimitiveShape.Box, Vector3.Zero, new(0.32f, 0.06f, 0.32f), new Color(0.85f, 0.15f, 0.15f));
        Shape(fx.transform, "Glow", PrimitiveShape.Sphere, Vector3.Zero, new(0.7f), Glow);
        // Hidden until PigCtrl.ShowSupplyFXAndRunToPlayer switches it on, so a pig without the
        // drop shows no crate.
        fx.SetActive(false);

        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController("Pig").AddBool(MovingFlag);
        // One looping state holds the flag; the trot itself is posed by PigTrot.
        controller.AddLayer("Base").AddState("Idle", new AnimationClipDef("PigIdle", 1f, loop: true));
        animator.controller = controller;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.radius = 0.3f;
        agent.height = 0.8f;
        // The wandering pace; PigCtrl raises it to RunSpeed when the pig runs to the player.
        agent.speed = 2f;
        // Keep this below PigCtrl.ArriveDistance (2), or the agent could halt before the pig
        // counts as arrived.
        agent.stoppingDistance = 0.3f;
        // Off until the pig starts walking; the fall from the body comes first.
        agent.enabled = false;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 40f;
        // Physics must not tip the pig over; PigCtrl.Update turns it towards its velocity instead.
        rb.freezeRotation = true;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.5f, 0.7f, 1f);
        // Half of the 0.7 height below 0.38 puts the box's underside at 0.03, just above the
        // root's origin.
        box.center = new Vector3(0f, 0.38f, 0f);

        var pig = go.AddComponent<PigCtrl>();
        pig.agent = agent;
        pig.animator = animator;
        pig.rigidBody = rb;
        pig.boxCollider = box;
        // PigCtrl.Awake can look up a missing agent, animator, body or collider, but it has no
        // such fallback for the glow object and the sounds.
        pig.supplyFXObj = fx;
        pig.bornSound = PigSounds.Squeal;
        pig.runSounds = PigSounds.Grunts;
        var trot = go.AddComponent<PigTrot>();
        trot.animator = animator;
        trot.legs = legs;
        trot.tail = tail;
        return go;
    }

    /// <summary>
    /// A null turn stands for no rotation, because Quaternion.Identity is not a compile-time
    /// constant and the type's default is all zeros, which is not a valid rotation.
    /// </summary>
    static void Shape(Transform parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, Quaternion? turn = null,
        SurfaceTexture texture = SurfaceTexture.None)
    {
        var go = GameObject.Create(name, parent);
        go.transform.localPosition = at;
        go.transform.localRotation = turn ?? Quaternion.Identity;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.size = size;
        r.color = color;
        r.texture = texture;
    }
}
