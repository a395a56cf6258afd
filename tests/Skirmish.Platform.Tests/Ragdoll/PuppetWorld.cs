using System.Numerics;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Tests.Physics;

namespace Skirmish.Platform.Tests.Ragdoll;

/// <summary>A floor and one built soldier with its puppet, standing at the origin facing +Z, stepped at 60 frames a second.</summary>
internal sealed class PuppetWorld : IDisposable
{
    public readonly Engine Engine = new(new EngineOptions { Seed = 7 });
    public readonly HeadlessHost Host;
    public readonly MemoryLogSink Log = new();
    public readonly GameObject Soldier;
    public readonly CharacterRig Rig;
    public readonly PuppetMaster Puppet;

    public PuppetWorld(Vector3? at = null)
    {
        Engine.AddLogSink(Log);
        PhysicsWorld.Install(Engine);
        Host = new HeadlessHost(Engine, 1f / 60f);
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Soldier = new GameObject("Soldier");
        Soldier.transform.position = at ?? Vector3.Zero;
        Rig = CharacterBuilder.Build(Soldier.transform, CharacterLook.Police);
        Puppet = PuppetMaster.Build(Rig);
    }

    public PuppetMuscle Muscle(RigPart part) => Puppet.GetMuscle(part) ?? throw new InvalidOperationException($"no {part} muscle");

    /// <summary>Where each rig part sits relative to its parent, against the rest pose: a body torn apart shows here.</summary>
    public float WorstJointGap()
    {
        var worst = 0f;
        foreach (var m in Puppet.muscles)
            if (m.parentIndex >= 0) worst = MathF.Max(worst, Vector3.Distance(m.target.localPosition, Rig.RestPosition(m.part)));
        return worst;
    }

    public void Dispose() => Host.Dispose();
}
