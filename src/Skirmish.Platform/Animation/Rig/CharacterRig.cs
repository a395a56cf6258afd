using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Animation;

/// <summary>
/// The part transforms of a humanoid under this object and their rest poses. The builder binds
/// it; a rig built by hand is bound from its descendants' names when first enabled.
/// </summary>
public sealed class CharacterRig : Component
{
    readonly Transform?[] parts = new Transform?[RigParts.Count];
    readonly Vector3[] restPositions = new Vector3[RigParts.Count];
    readonly Quaternion[] restRotations = new Quaternion[RigParts.Count];
    bool bound;

    public Transform? this[RigPart part] => Get(part);

    public Transform? Get(RigPart part)
    {
        if (!bound) Bind();
        var t = parts[(int)part];
        return t is not null && t.IsAlive ? t : null;
    }

    public Transform? head => Get(RigPart.Head);
    public Transform? spine => Get(RigPart.Spine);
    public Transform? chest => Get(RigPart.Chest);
    public Transform? pelvis => Get(RigPart.Pelvis);
    public Transform? weaponSocket => Get(RigPart.WeaponSocket);

    /// <summary>The character's look, when the builder made it.</summary>
    public CharacterLook? look { get; internal set; }

    protected internal override void Awake()
    {
        if (!bound) Bind();
    }

    /// <summary>Finds each part among the descendants by its name; their local poses now are the rest poses.</summary>
    public void Bind()
    {
        var found = new Transform?[parts.Length];
        foreach (var part in Enum.GetValues<RigPart>())
            found[(int)part] = transform.FindDeep(RigParts.Name(part));
        Bind(found);
    }

    internal void Bind(Transform?[] built)
    {
        Array.Copy(built, parts, parts.Length);
        for (var i = 0; i < parts.Length; i++)
        {
            var def = CharacterRigDef.Humanoid[i];
            restPositions[i] = parts[i]?.localPosition ?? def.RestPosition;
            restRotations[i] = parts[i]?.localRotation ?? def.RestRotation;
        }
        bound = true;
    }

    public Vector3 RestPosition(RigPart part) => restPositions[(int)part];
    public Quaternion RestRotation(RigPart part) => restRotations[(int)part];

    /// <summary>Puts every part in its rest pose moved by the pose's offsets.</summary>
    public void Apply(Pose pose)
    {
        if (!bound) Bind();
        for (var i = 0; i < parts.Length; i++)
        {
            var t = parts[i];
            if (t is null || !t.IsAlive) continue;
            t.localRotation = restRotations[i] * pose.rotation[i];
            t.localPosition = restPositions[i] + pose.position[i];
        }
    }

    /// <summary>Puts every part back in its rest pose.</summary>
    public void ResetPose() => Apply(new Pose());
}
