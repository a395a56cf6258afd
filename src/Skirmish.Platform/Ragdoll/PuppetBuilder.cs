using System.Numerics;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Ragdoll;

// Making the part bodies from the rig: one object per muscle under "Puppet", shaped like the
// part it follows (a forearm's capsule reaches over the hand, a shin's over the foot).
public sealed partial class PuppetMaster
{
    /// <summary>Linear and angular drag of the part bodies, so a corpse settles rather than rattles.</summary>
    const float PartDrag = 0.05f;
    const float PartAngularDrag = 0.8f;

    void Setup(CharacterRig target, IReadOnlyList<PuppetMuscleDef> defs)
    {
        rig = target;
        PuppetSystem.For(gameObject.engine);
        using var scope = gameObject.engine.Lifecycle.BeginBuild();
        var root = GameObject.Create("Puppet", transform);
        root.layer = Layers.Ragdoll;
        puppetRoot = root.transform;
        foreach (var def in defs)
        {
            var part = target.Get(def.Part);
            var parentIndex = def.Parent is { } p ? muscleList.FindIndex(m => m.part == p) : -1;
            if (part is null || (def.Parent is not null && parentIndex < 0))
            {
                Log.Warn($"The puppet of '{target.name}' has no {(part is null ? def.Part : def.Parent)} to follow; its {def.Part} is left out");
                continue;
            }
            var (shape, size, center) = ShapeOf(def);
            var go = GameObject.Create(def.Part + "HitBox", root.transform);
            go.layer = Layers.Ragdoll;
            if (def.Part == RigPart.Head) go.tag = Tags.Head;
            go.transform.SetPositionAndRotation(part.TransformPoint(center), part.rotation);

            Collider collider;
            if (shape == Rendering.PrimitiveShape.Capsule)
            {
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.radius = size.X / 2f;
                capsule.height = MathF.Max(size.Y, size.X);
                capsule.direction = MathF.Abs(def.BoneAxis.X) > 0.5f ? 0 : MathF.Abs(def.BoneAxis.Z) > 0.5f ? 2 : 1;
                collider = capsule;
            }
            else
            {
                var box = go.AddComponent<BoxCollider>();
                box.size = size;
                collider = box;
            }
            var body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.mass = def.Mass;
            body.drag = PartDrag;
            body.angularDrag = PartAngularDrag;
            var broadcaster = go.AddComponent<MuscleBroadcaster>();
            broadcaster.puppetMaster = this;
            broadcaster.muscleIndex = muscleList.Count;
            muscleList.Add(new PuppetMuscle(muscleList.Count, def, parentIndex, part, center, go.transform, body, collider, broadcaster));
        }
    }

    /// <summary>The part's collision shape and its centre in the part's space, from the rig's drawn shape.</summary>
    static (Rendering.PrimitiveShape shape, Vector3 size, Vector3 center) ShapeOf(PuppetMuscleDef def)
    {
        var drawn = CharacterRigDef.Get(def.Part);
        var shape = drawn.Shape == Rendering.PrimitiveShape.Capsule ? Rendering.PrimitiveShape.Capsule : Rendering.PrimitiveShape.Box;
        if (shape != Rendering.PrimitiveShape.Capsule || def.Carried is not { } carried) return (shape, drawn.Size, drawn.Offset);

        // A limb reaches from its pivot to the far end of what it carries.
        var axis = Vector3.Normalize(def.BoneAxis);
        var c = CharacterRigDef.Get(carried);
        var reach = Vector3.Dot(axis, c.RestPosition + c.Offset) + c.Size.Y / 2f;
        reach = MathF.Max(reach, drawn.Size.Y);
        return (shape, drawn.Size with { Y = reach }, axis * (reach / 2f));
    }
}
