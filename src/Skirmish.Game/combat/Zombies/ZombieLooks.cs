using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat.Zombies;

/// <summary>
/// The zombies' looks: rotten green skin, torn and stained clothes in dull colours, red eyes,
/// and a few extra wounds. Each look is a template of the pool category "Zombie".
/// </summary>
public static class ZombieLooks
{
    static readonly Color Blood = new(0.38f, 0.04f, 0.03f);
    static readonly Color DarkBlood = new(0.22f, 0.02f, 0.02f);
    static readonly Color Bone = new(0.86f, 0.83f, 0.72f);

    /// <summary>Dull, dirty shirt colours any zombie may turn up in.</summary>
    public static readonly IReadOnlyList<Color> Shirts =
    [
        new(0.45f, 0.30f, 0.20f), new(0.70f, 0.70f, 0.62f), new(0.33f, 0.36f, 0.22f), new(0.22f, 0.30f, 0.40f),
        new(0.48f, 0.20f, 0.18f), new(0.30f, 0.28f, 0.30f), new(0.55f, 0.50f, 0.32f), new(0.25f, 0.38f, 0.33f),
    ];

    /// <summary>A worker in a rust-brown shirt and grey trousers.</summary>
    public static CharacterLook Worker { get; } = CharacterLook.Zombie with
    {
        body = new(0.45f, 0.30f, 0.20f),
        skin = new(0.50f, 0.66f, 0.38f),
        legs = new(0.30f, 0.31f, 0.34f),
    };

    /// <summary>An office worker in a once-white shirt and dark trousers, paler than the rest.</summary>
    public static CharacterLook Clerk { get; } = CharacterLook.Zombie with
    {
        body = new(0.70f, 0.70f, 0.62f),
        skin = new(0.62f, 0.72f, 0.52f),
        legs = new(0.14f, 0.14f, 0.17f),
        boots = new(0.08f, 0.07f, 0.07f),
    };

    /// <summary>A fallen soldier in faded olive with a vest hanging on.</summary>
    public static CharacterLook Trooper { get; } = CharacterLook.Zombie with
    {
        body = new(0.33f, 0.36f, 0.22f),
        skin = new(0.44f, 0.60f, 0.33f),
        legs = new(0.28f, 0.29f, 0.19f),
        vest = new(0.22f, 0.23f, 0.16f),
    };

    /// <summary>A walker in a dirty blue top and jeans, the greenest of them.</summary>
    public static CharacterLook Walker { get; } = CharacterLook.Zombie with
    {
        body = new(0.22f, 0.30f, 0.40f),
        skin = new(0.42f, 0.64f, 0.30f),
        legs = new(0.20f, 0.25f, 0.38f),
    };

    /// <summary>
    /// Bends the built body into a zombie's rest pose, which every animation then plays on top
    /// of: a hunched back, the head pushed forward and up, the arms hanging forward.
    /// </summary>
    public static void Hunch(CharacterRig rig, int variant)
    {
        Turn(rig.spine, 9f + 3f * (variant % 2), 0f);
        Turn(rig.chest, 6f, variant % 2 == 0 ? 4f : -4f);
        Turn(rig.head, -14f, variant % 2 == 0 ? -8f : 8f);
        Turn(rig[RigPart.UpperArmL], -22f - 6f * (variant % 3), 0f);
        Turn(rig[RigPart.UpperArmR], -16f, 0f);
        // The current local poses become the rest poses the animations start from.
        rig.Bind();
    }

    static void Turn(Transform? part, float pitch, float roll)
    {
        if (part is not null) part.localRotation *= MathX.Euler(pitch, 0f, roll);
    }

    /// <summary>The shirt changer of a built zombie: its own shirt and three others from <see cref="Shirts"/>.</summary>
    public static void AddShirts(GameObject root, CharacterRig rig, CharacterLook look, int variant)
    {
        var setting = root.AddComponent<ZombieTypeSetting>();
        setting.shirtColors.Add(look.body);
        for (var i = 1; i <= 3; i++) setting.shirtColors.Add(Shirts[(variant * 2 + i * 3) % Shirts.Count]);
        foreach (var part in new[] { RigPart.Spine, RigPart.Chest, RigPart.UpperArmL, RigPart.UpperArmR })
            if (rig[part]?.GetComponent<PrimitiveRenderer>() is { } r && r.color == look.body) setting.shirtRenderers.Add(r);
    }

    /// <summary>Wounds and a gaping mouth on top of the built body; <paramref name="variant"/> picks where.</summary>
    public static void AddWounds(CharacterRig rig, int variant)
    {
        Piece(rig.head, "Mouth", new(0.10f, 0.035f, 0.01f), new(0f, 0.075f, 0.136f), DarkBlood);
        Piece(rig.head, "Teeth", new(0.08f, 0.012f, 0.012f), new(0f, 0.09f, 0.137f), Bone);
        Piece(rig.head, "Gash", new(0.06f, 0.09f, 0.01f), new(variant % 2 == 0 ? 0.07f : -0.07f, 0.2f, 0.131f), Blood);
        Piece(rig.spine, "Stain", new(0.16f, 0.12f, 0.01f), new(variant % 2 == 0 ? -0.05f : 0.06f, 0.02f, 0.092f), Blood);
        if (variant % 3 == 0) Piece(rig[RigPart.LowerArmL], "Bite", new(0.06f, 0.08f, 0.065f), new(0f, -0.12f, 0f), Blood);
        if (variant % 3 == 1) Piece(rig[RigPart.UpperLegL], "Rip", new(0.08f, 0.14f, 0.01f), new(0f, -0.2f, 0.072f), new(0.5f, 0.62f, 0.38f));
    }

    static void Piece(Transform? parent, string name, Vector3 size, Vector3 offset, Color color)
    {
        if (parent is null) return;
        var r = GameObject.Create(name, parent).AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Box;
        r.size = size;
        r.offset = offset;
        r.color = color;
    }
}
