using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform;

/// <summary>
/// The physics of one engine: a simulated world holding every enabled collider and rigid body.
/// It steps at the fixed rate, writes dynamic bodies back to their transforms, raises trigger and
/// collision events, and answers the queries of <see cref="Physics"/>. Transforms moved by game
/// code are read before each step and before the first query of each frame.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public const string SystemName = "physics";

    readonly Engine engine;
    World? world;
    readonly List<Collider> colliders = [];
    readonly List<Collider> dirty = [];
    readonly List<Rigidbody> rigidbodies = [];
    readonly List<PhysicsBody> bodies = [];
    readonly bool[] ignoredPairs = new bool[Layers.Count * Layers.Count];
    readonly TriggerTracker triggers;
    readonly ContactEvents contacts;
    Vector3 gravityValue = new(0f, -9.81f, 0f);
    int nextId;
    int syncedFrame = -1;
    bool disposed;

    PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        triggers = new TriggerTracker(this);
        contacts = new ContactEvents(engine);
        InitQueries();
        InitCharacterQueries();
    }

    /// <summary>Gives an engine its physics (once) and hooks its step into the fixed-step phase.</summary>
    public static PhysicsWorld Install(Engine engine)
    {
        var existing = engine.TryGetService<PhysicsWorld>();
        if (existing is not null) return existing;
        var w = new PhysicsWorld(engine);
        engine.SetService(w);
        engine.AddSystem(FramePhase.FixedStep, SystemName, w.Step);
        return w;
    }

    /// <summary>The physics of the current thread's engine, installed on first use.</summary>
    public static PhysicsWorld Current => For(Engine.Current);

    internal static PhysicsWorld For(Engine engine) => engine.TryGetService<PhysicsWorld>() ?? Install(engine);

    internal Engine Engine => engine;

    internal World Jitter
    {
        get
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return world ??= CreateWorld();
        }
    }

    World CreateWorld()
    {
        var w = new World
        {
            Gravity = gravityValue.ToJ(),
            SubstepCount = 2,
            BroadPhaseFilter = new CollisionFilter(this),
        };
        return w;
    }

    public Vector3 gravity
    {
        get => gravityValue;
        set
        {
            gravityValue = value;
            if (world is not null) world.Gravity = value.ToJ();
        }
    }

    /// <summary>Whether queries report triggers when they leave it to the global setting.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Re-read moved transforms before every query rather than once per frame.</summary>
    public bool autoSyncTransforms { get; set; }

    public int ColliderCount => colliders.Count;

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or >= Layers.Count || layer2 is < 0 or >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layer1), $"Layers run from 0 to {Layers.Count - 1}");
        ignoredPairs[layer1 * Layers.Count + layer2] = ignore;
        ignoredPairs[layer2 * Layers.Count + layer1] = ignore;
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and < Layers.Count && layer2 is >= 0 and < Layers.Count && ignoredPairs[layer1 * Layers.Count + layer2];

    // Registration: components enlist here when enabled; bodies are built lazily at the next flush,
    // so a whole tree built in one go (rigid body after its colliders or before) lands right.

    internal void Register(Collider c)
    {
        if (disposed || c.registered) return;
        c.registered = true;
        c.id = ++nextId;
        colliders.Add(c);
        MarkDirty(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        if (c.dirtyQueued) { dirty.Remove(c); c.dirtyQueued = false; }
        triggers.Forget(c);
        if (!disposed) Detach(c);
    }

    internal void MarkDirty(Collider c)
    {
        if (!c.registered || c.dirtyQueued) return;
        c.dirtyQueued = true;
        dirty.Add(c);
    }

    internal void Register(Rigidbody rb)
    {
        if (disposed || rb.registered) return;
        rb.registered = true;
        rigidbodies.Add(rb);
        MarkSubtreeDirty(rb.transform);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (!rb.registered) return;
        rb.registered = false;
        rigidbodies.Remove(rb);
        if (disposed || rb.body is null) return;
        foreach (var c in rb.body.Colliders.ToArray())
        {
            Detach(c);
            MarkDirty(c);
        }
        RemoveBody(rb.body);
        rb.body = null;
    }

    void MarkSubtreeDirty(Transform root)
    {
        foreach (var c in root.gameObject.GetComponentsInChildren<Collider>(includeInactive: true))
            if (c.registered) MarkDirty(c);
    }

    /// <summary>Builds pending bodies and reads moved transforms (once per frame unless asked every time).</summary>
    public void Flush()
    {
        if (disposed) return;
        if (dirty.Count > 0) ProcessDirty();
        var frame = engine.Clock.FrameCount;
        if (autoSyncTransforms || frame != syncedFrame)
        {
            syncedFrame = frame;
            SyncTransforms(includeStatic: false);
        }
    }

    /// <summary>Reads every moved transform now.</summary>
    public void SyncTransforms() => SyncTransforms(includeStatic: true);

    void SyncTransforms(bool includeStatic)
    {
        if (dirty.Count > 0) ProcessDirty();
        foreach (var b in bodies)
        {
            if (b.IsStatic && !includeStatic) continue;
            b.PullFromTransform();
        }
    }

    void ProcessDirty()
    {
        // Attaching can mark more colliders (a new rigid body claims its subtree); loop until settled.
        while (dirty.Count > 0)
        {
            var batch = dirty.ToArray();
            dirty.Clear();
            foreach (var c in batch)
            {
                c.dirtyQueued = false;
                if (!c.registered || !c.IsAlive) continue;
                Attach(c);
            }
        }
    }

    void Attach(Collider c)
    {
        Detach(c);
        var rb = c is CharacterController ? null : FindRigidbody(c);
        PhysicsBody body;
        if (rb is not null)
        {
            body = rb.body ?? CreateRigidbodyBody(rb);
            body.PullFromTransform();
        }
        else body = CreateLoneBody(c);

        var shape = c.BuildShape(body.SyncedPosition, body.SyncedRotation);
        body.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Add(c);
        c.body = body;
        c.shape = shape;
        rb?.UpdateMass();
        if (c.isTrigger) triggers.Add(c);
    }

    void Detach(Collider c)
    {
        var body = c.body;
        if (body is null) return;
        if (c.shape is not null && body.Body.IsValid) body.Body.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Remove(c);
        c.body = null;
        c.shape = null;
        triggers.Forget(c);
        if (body.Owner is null) RemoveBody(body);
        else body.Owner.UpdateMass();
    }

    static Rigidbody? FindRigidbody(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
            foreach (var comp in t.gameObject.Components)
                if (comp is Rigidbody rb && rb.registered && rb.IsAlive) return rb;
        return null;
    }

    PhysicsBody CreateLoneBody(Collider c)
    {
        var t = c.transform;
        var jb = Jitter.CreateRigidBody();
        var b = new PhysicsBody(jb, t, null);
        // Place before shapes go in, so the broad phase never sees a crowd at the origin.
        jb.MotionType = c.isStatic && c is not CharacterController ? MotionType.Static : MotionType.Kinematic;
        b.PlaceAt(t.position, t.rotation);
        bodies.Add(b);
        return b;
    }

    PhysicsBody CreateRigidbodyBody(Rigidbody rb)
    {
        var t = rb.transform;
        var jb = Jitter.CreateRigidBody();
        var b = new PhysicsBody(jb, t, rb);
        jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.PlaceAt(t.position, t.rotation);
        bodies.Add(b);
        rb.OnBodyCreated(b);
        contacts.Watch(b);
        return b;
    }

    void RemoveBody(PhysicsBody b)
    {
        bodies.Remove(b);
        contacts.Unwatch(b);
        if (world is not null && b.Body.IsValid) world.Remove(b.Body);
    }

    /// <summary>The fixed-step system: read moved transforms, simulate, write back, raise events.</summary>
    void Step(float dt)
    {
        if (disposed || world is null && dirty.Count == 0) return;
        // A scaled transform (a pig growing in) needs its shapes rebuilt.
        foreach (var c in colliders)
            if (c.body is not null && c.bakedScale != c.transform.lossyScale) MarkDirty(c);
        if (dirty.Count > 0) ProcessDirty();
        var hasDynamic = false;
        foreach (var b in bodies)
        {
            b.PullFromTransform();
            hasDynamic |= b.IsDynamic;
        }
        syncedFrame = engine.Clock.FrameCount;
        if (hasDynamic)
        {
            Jitter.Step(dt, false);
            foreach (var b in bodies)
                if (b.IsDynamic && b.Body.IsActive) b.PushToTransform();
        }
        contacts.Dispatch();
        triggers.Update();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try { world?.Dispose(); }
        catch (Exception ex) { Log.Exception(ex, "disposing the physics world"); }
        world = null;
        foreach (var c in colliders) { c.body = null; c.shape = null; }
        foreach (var rb in rigidbodies) rb.body = null;
        bodies.Clear();
    }
}
