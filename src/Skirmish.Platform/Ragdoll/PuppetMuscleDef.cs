using System.Numerics;
using Skirmish.Platform.Animation;

namespace Skirmish.Platform.Ragdoll;

/// <summary>
/// One simulated part of a humanoid puppet: the rig part it drives, the part it hangs from,
/// its mass in kilograms, the bone's direction in the part's own space (limbs hang along -Y,
/// the trunk and head rise along +Y), how far in degrees the joint lets it swing from rest,
/// and a small rig part carried on the same body (a hand on the forearm, a foot on the shin).
/// A knee or an elbow is a hinge about <see cref="HingeAxis"/> (in the part's space) that bends
/// from straight up to <see cref="SwingLimit"/> degrees the positive way; any other joint is a
/// ball that swings in a cone and twists at most <see cref="TwistLimit"/> degrees either way.
/// </summary>
public sealed record PuppetMuscleDef(
    RigPart Part, RigPart? Parent, float Mass, Vector3 BoneAxis, float SwingLimit,
    RigPart? Carried = null, Vector3? HingeAxis = null, float TwistLimit = 35f);

/// <summary>The twelve bodies of the humanoid puppet, parents before children; about 72 kg in all.</summary>
public static class PuppetMuscleDefs
{
    // A knee folds the shin back (+X turns -Y toward -Z); an elbow folds the forearm forward.
    static readonly Vector3 knee = Vector3.UnitX;
    static readonly Vector3 elbow = -Vector3.UnitX;

    public static readonly IReadOnlyList<PuppetMuscleDef> Humanoid =
    [
        new(RigPart.Pelvis, null, 11f, Vector3.UnitY, 0f),
        new(RigPart.Spine, RigPart.Pelvis, 9f, Vector3.UnitY, 30f, TwistLimit: 25f),
        new(RigPart.Chest, RigPart.Spine, 13f, Vector3.UnitY, 30f, TwistLimit: 25f),
        new(RigPart.Head, RigPart.Chest, 5f, Vector3.UnitY, 50f, TwistLimit: 60f),
        new(RigPart.UpperArmL, RigPart.Chest, 2.5f, -Vector3.UnitY, 120f, TwistLimit: 60f),
        new(RigPart.LowerArmL, RigPart.UpperArmL, 2f, -Vector3.UnitY, 130f, RigPart.HandL, elbow),
        new(RigPart.UpperArmR, RigPart.Chest, 2.5f, -Vector3.UnitY, 120f, TwistLimit: 60f),
        new(RigPart.LowerArmR, RigPart.UpperArmR, 2f, -Vector3.UnitY, 130f, RigPart.HandR, elbow),
        new(RigPart.UpperLegL, RigPart.Pelvis, 8f, -Vector3.UnitY, 100f, TwistLimit: 40f),
        new(RigPart.LowerLegL, RigPart.UpperLegL, 4.5f, -Vector3.UnitY, 125f, RigPart.FootL, knee),
        new(RigPart.UpperLegR, RigPart.Pelvis, 8f, -Vector3.UnitY, 100f, TwistLimit: 40f),
        new(RigPart.LowerLegR, RigPart.UpperLegR, 4.5f, -Vector3.UnitY, 125f, RigPart.FootR, knee),
    ];
}
