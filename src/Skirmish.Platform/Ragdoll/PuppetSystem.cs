using Skirmish.Platform.Animation;

namespace Skirmish.Platform.Ragdoll;

/// <summary>
/// Steps every enabled puppet of one engine once a frame, right after the animation system has
/// posed the rigs and solved their aim, so live bodies follow the final pose. Installing it also
/// stops the part bodies of puppets from colliding with each other (neighbouring parts overlap
/// at their joints, and corpses need not pile up).
/// </summary>
internal sealed class PuppetSystem
{
    public const string SystemName = "Puppets";

    readonly Engine engine;
    readonly List<PuppetMaster> puppets = [];

    PuppetSystem(Engine engine) => this.engine = engine;

    public static PuppetSystem For(Engine engine)
    {
        var existing = engine.TryGetService<PuppetSystem>();
        if (existing is not null) return existing;
        // The animation system first, so this step comes after it within the phase.
        AnimationSystem.Install(engine);
        var system = new PuppetSystem(engine);
        engine.SetService(system);
        engine.AddSystem(FramePhase.Animation, SystemName, system.Step);
        PhysicsWorld.For(engine).IgnoreLayerCollision(Layers.Ragdoll, Layers.Ragdoll);
        return system;
    }

    public int Count => puppets.Count;

    public void Add(PuppetMaster p)
    {
        if (!puppets.Contains(p)) puppets.Add(p);
    }

    public void Remove(PuppetMaster p) => puppets.Remove(p);

    void Step(float dt)
    {
        foreach (var p in puppets.ToArray())
        {
            if (!p.isActiveAndEnabled) continue;
            try { p.Step(dt); }
            catch (Exception ex) { engine.ReportCallbackError(ex, $"puppet on '{p.name}'"); }
        }
    }
}
