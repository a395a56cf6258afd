using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Animation;

/// <summary>Which colour of a <see cref="CharacterLook"/> a body piece takes.</summary>
public enum LookSlot { Body, Skin, Legs, Boots, Vest, Headgear, Eyes }

/// <summary>
/// One part of a rig: its parent, its rest pose relative to the parent (a joint pivot, so a
/// limb hangs from its top), and the primitive drawn for it.
/// </summary>
public sealed record RigPartDef(RigPart Part, RigPart? Parent, Vector3 RestPosition, Quaternion RestRotation, PrimitiveShape? Shape, Vector3 Size, Vector3 Offset, LookSlot Slot);

/// <summary>
/// The humanoid every character is built from: about 1.8 m tall, feet at the root's origin,
/// facing +Z, arms and legs hanging straight down at rest. Lengths in metres.
/// </summary>
public static class CharacterRigDef
{
    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.40f;
    public const float UpperArmLength = 0.30f;
    public const float ForearmLength = 0.27f;
    /// <summary>Height of the pelvis pivot above the feet at rest.</summary>
    public const float PelvisHeight = 0.95f;

    public static readonly IReadOnlyList<RigPartDef> Humanoid = Build();

    public static RigPartDef Get(RigPart part) => Humanoid[(int)part];

    static RigPartDef[] Build()
    {
        var id = Quaternion.Identity;
        var box = PrimitiveShape.Box;
        var capsule = PrimitiveShape.Capsule;
        RigPartDef[] parts =
        [
            new(RigPart.Pelvis, null, new(0, PelvisHeight, 0), id, box, new(0.32f, 0.16f, 0.20f), Vector3.Zero, LookSlot.Legs),
            new(RigPart.Spine, RigPart.Pelvis, new(0, 0.08f, 0), id, box, new(0.30f, 0.22f, 0.18f), new(0, 0.11f, 0), LookSlot.Body),
            new(RigPart.Chest, RigPart.Spine, new(0, 0.22f, 0), id, box, new(0.40f, 0.30f, 0.22f), new(0, 0.15f, 0), LookSlot.Body),
            new(RigPart.Head, RigPart.Chest, new(0, 0.32f, 0), id, box, new(0.22f, 0.24f, 0.24f), new(0, 0.13f, 0.01f), LookSlot.Skin),

            new(RigPart.UpperArmL, RigPart.Chest, new(-0.26f, 0.27f, 0), id, capsule, new(0.10f, UpperArmLength, 0.10f), new(0, -UpperArmLength / 2, 0), LookSlot.Body),
            new(RigPart.LowerArmL, RigPart.UpperArmL, new(0, -UpperArmLength, 0), id, capsule, new(0.09f, ForearmLength, 0.09f), new(0, -ForearmLength / 2, 0), LookSlot.Body),
            new(RigPart.HandL, RigPart.LowerArmL, new(0, -ForearmLength, 0), id, box, new(0.08f, 0.10f, 0.05f), new(0, -0.05f, 0), LookSlot.Skin),
            new(RigPart.UpperArmR, RigPart.Chest, new(0.26f, 0.27f, 0), id, capsule, new(0.10f, UpperArmLength, 0.10f), new(0, -UpperArmLength / 2, 0), LookSlot.Body),
            new(RigPart.LowerArmR, RigPart.UpperArmR, new(0, -UpperArmLength, 0), id, capsule, new(0.09f, ForearmLength, 0.09f), new(0, -ForearmLength / 2, 0), LookSlot.Body),
            new(RigPart.HandR, RigPart.LowerArmR, new(0, -ForearmLength, 0), id, box, new(0.08f, 0.10f, 0.05f), new(0, -0.05f, 0), LookSlot.Skin),

            new(RigPart.UpperLegL, RigPart.Pelvis, new(-0.10f, -0.05f, 0), id, capsule, new(0.14f, ThighLength, 0.14f), new(0, -ThighLength / 2, 0), LookSlot.Legs),
            new(RigPart.LowerLegL, RigPart.UpperLegL, new(0, -ThighLength, 0), id, capsule, new(0.12f, ShinLength, 0.12f), new(0, -ShinLength / 2, 0), LookSlot.Legs),
            new(RigPart.FootL, RigPart.LowerLegL, new(0, -ShinLength, 0), id, box, new(0.11f, 0.07f, 0.25f), new(0, -0.035f, 0.06f), LookSlot.Boots),
            new(RigPart.UpperLegR, RigPart.Pelvis, new(0.10f, -0.05f, 0), id, capsule, new(0.14f, ThighLength, 0.14f), new(0, -ThighLength / 2, 0), LookSlot.Legs),
            new(RigPart.LowerLegR, RigPart.UpperLegR, new(0, -ThighLength, 0), id, capsule, new(0.12f, ShinLength, 0.12f), new(0, -ShinLength / 2, 0), LookSlot.Legs),
            new(RigPart.FootR, RigPart.LowerLegR, new(0, -ShinLength, 0), id, box, new(0.11f, 0.07f, 0.25f), new(0, -0.035f, 0.06f), LookSlot.Boots),

            // The hand hangs along -Y, so the socket turns +Z onto -Y: a held gun points along the forearm.
            new(RigPart.WeaponSocket, RigPart.HandR, new(0, -0.07f, 0.02f), MathX.Euler(90, 0, 0), null, Vector3.Zero, Vector3.Zero, LookSlot.Body),
        ];
        for (var i = 0; i < parts.Length; i++)
            if ((int)parts[i].Part != i) throw new InvalidOperationException("Rig parts must be listed in enum order");
        return parts;
    }
}
