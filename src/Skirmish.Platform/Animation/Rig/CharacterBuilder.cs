/*
 * Turns the rig definition table into a tree of game objects and equips its root for animation.
 * Build walks the table once and fills a local array indexed by RigPart; the later steps all read
 * that array, so the loop has to finish first. Dress hangs extra shapes on the finished parts,
 * then the rig is bound to the array and the aim takes its bones from it. Body parts and dress
 * pieces alike get their visible shape through AddShape. No state is kept between calls.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Animation;

/// <summary>
/// Builds a humanoid out of boxes and capsules: the parts of <see cref="CharacterRigDef.Humanoid"/>
/// as objects with <see cref="PrimitiveRenderer"/>s in the look's colours, dress pieces (vest,
/// helmet, cap, balaclava, torn clothes), and on the root a <see cref="CharacterRig"/>, an
/// <see cref="Animator"/>, a <see cref="PoseSampler"/> and an <see cref="AimIK"/> aiming from the
/// weapon socket with spine, chest and right hand.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>
    /// Builds the character under <paramref name="parent"/> (feet at its origin, facing its +Z),
    /// animated by <paramref name="controller"/> (the soldier's when null). Returns its rig.
    /// </summary>
    public static CharacterRig Build(Transform? parent, CharacterLook look, AnimatorController? controller = null, string name = "Character")
    {
        ArgumentNullException.ThrowIfNull(look);
        // Stays open until the method returns, so creating the objects, binding the rig and
        // setting up the aim all happen inside one build scope.
        using var scope = Engine.Current.Lifecycle.BeginBuild();
        var root = GameObject.Create(name, parent);
        var parts = new Transform?[RigParts.Count];
        foreach (var def in CharacterRigDef.Humanoid)
        {
            // The table must list a parent before its children, because the lookup finds only
            // parts already built. A part with no parent hangs on the root.
            var parentTransform = def.Parent is { } p ? parts[(int)p]! : root.transform;
            var go = GameObject.Create(RigParts.Name(def.Part), parentTransform);
            go.transform.localPosition = def.RestPosition;
            go.transform.localRotation = def.RestRotation;
            // A definition without a shape still gets an object and its array entry, so it can
            // serve as a joint or mount.
            if (def.Shape is { } shape)
                AddShape(go, shape, def.Size, def.Offset, look.Get(SlotFor(def.Part, def.Slot, look)));
            parts[(int)def.Part] = go.transform;
        }
        Dress(parts, look);

        var rig = root.AddComponent<CharacterRig>();
        rig.Bind(parts);
        rig.look = look;
        var animator = root.AddComponent<Animator>();
        animator.controller = controller ?? CharacterControllers.Soldier;
        // The sampler looks up the animator and rig with GetComponent on its own object, so all
        // three belong on the root.
        root.AddComponent<PoseSampler>();
        var aim = root.AddComponent<AimIK>();
        aim.aimTransform = parts[(int)RigPart.WeaponSocket];
        aim.SetBones(
            new AimBone(parts[(int)RigPart.Spine]!, 0.3f, 30f),
            new AimBone(parts[(int)RigPart.Chest]!, 0.5f, 35f),
            new AimBone(parts[(int)RigPart.HandR]!, 1f, 50f));
        return rig;
    }

    // Torn sleeves show the forearms.
    static LookSlot SlotFor(RigPart part, LookSlot slot, CharacterLook look) =>
        look.tornClothes && part is RigPart.LowerArmL or RigPart.LowerArmR ? LookSlot.Skin : slot;

    static void Dress(Transform?[] parts, CharacterLook look)
    {
        var chest = parts[(int)RigPart.Chest]!;
        var spine = parts[(int)RigPart.Spine]!;
        var head = parts[(int)RigPart.Head]!;

        if (look.vest is { } vest) Piece("Vest", chest, PrimitiveShape.Box, new(0.43f, 0.24f, 0.25f), new(0, 0.15f, 0), vest);

        // Eyes are 0.01 deep, so here their front is at 0.14. The balaclava's eye slit reaches
        // 0.137 + 0.005 = 0.142 and would cover them, hence 0.143 in that case.
        var eyeZ = 0.135f;
        switch (look.headgear)
        {
            case Headgear.Helmet:
                Piece("Helmet", head, PrimitiveShape.Box, new(0.26f, 0.09f, 0.27f), new(0, 0.255f, 0.01f), look.headgearColor);
                Piece("HelmetRim", head, PrimitiveShape.Box, new(0.28f, 0.02f, 0.29f), new(0, 0.215f, 0.01f), look.headgearColor);
                break;
            case Headgear.Cap:
                Piece("Cap", head, PrimitiveShape.Box, new(0.235f, 0.06f, 0.25f), new(0, 0.26f, 0.01f), look.headgearColor);
                Piece("CapVisor", head, PrimitiveShape.Box, new(0.2f, 0.015f, 0.1f), new(0, 0.235f, 0.17f), look.headgearColor);
                break;
            case Headgear.Balaclava:
                Piece("Balaclava", head, PrimitiveShape.Box, new(0.235f, 0.25f, 0.25f), new(0, 0.135f, 0.01f), look.headgearColor);
                Piece("EyeSlit", head, PrimitiveShape.Box, new(0.16f, 0.045f, 0.01f), new(0, 0.16f, 0.137f), look.skin);
                eyeZ = 0.143f;
                break;
        }
        Piece("EyeL", head, PrimitiveShape.Box, new(0.04f, 0.03f, 0.01f), new(-0.05f, 0.16f, eyeZ), look.eyes);
        Piece("EyeR", head, PrimitiveShape.Box, new(0.04f, 0.03f, 0.01f), new(0.05f, 0.16f, eyeZ), look.eyes);

        if (look.tornClothes)
        {
            var blood = new Color(0.42f, 0.05f, 0.04f);
            // Chest patches end at 0.112 + 0.005 = 0.117, so a vest, whose front is at 0.125,
            // hides them.
            Piece("Rip1", chest, PrimitiveShape.Box, new(0.12f, 0.10f, 0.01f), new(0.08f, 0.10f, 0.112f), look.skin);
            Piece("Rip2", spine, PrimitiveShape.Box, new(0.10f, 0.08f, 0.01f), new(-0.07f, 0.12f, 0.092f), look.skin);
            Piece("Rip3", parts[(int)RigPart.LowerLegR]!, PrimitiveShape.Box, new(0.07f, 0.12f, 0.01f), new(0, -0.22f, 0.062f), look.skin);
            Piece("Blood", chest, PrimitiveShape.Box, new(0.08f, 0.06f, 0.01f), new(-0.1f, 0.2f, 0.112f), blood);
        }
    }

    /// <summary>
    /// A child object of its own leaves the part's renderer alone, and the piece follows the part's
    /// pose without being bound to the rig.
    /// </summary>
    static void Piece(string name, Transform parent, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color) =>
        AddShape(GameObject.Create(name, parent), shape, size, offset, color);

    /// <summary>
    /// Size and offset go to the renderer, not the transform, so a part's dimensions never scale or
    /// shift the children attached to it.
    /// </summary>
    static void AddShape(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color)
    {
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.size = size;
        r.offset = offset;
        r.color = color;
    }
}
