namespace Skirmish.Platform.Animation;

/// <summary>The posed parts of a humanoid rig. Each part is a transform named as in <see cref="RigParts.Name"/>.</summary>
public enum RigPart
{
    Pelvis, Spine, Chest, Head,
    UpperArmL, LowerArmL, HandL,
    UpperArmR, LowerArmR, HandR,
    UpperLegL, LowerLegL, FootL,
    UpperLegR, LowerLegR, FootR,
    /// <summary>Where a held weapon attaches: in the right hand, its +Z along the forearm.</summary>
    WeaponSocket,
}

public static class RigParts
{
    public static readonly int Count = Enum.GetValues<RigPart>().Length;

    static readonly string[] names = Enum.GetNames<RigPart>();

    /// <summary>The transform name of a part ("Pelvis", "UpperArmL", "WeaponSocket").</summary>
    public static string Name(RigPart part) => names[(int)part];

    public static bool TryParse(string name, out RigPart part) => Enum.TryParse(name, ignoreCase: false, out part) && Enum.IsDefined(part);

    /// <summary>What an upper-body layer (aiming, firing, reloading over a walk) poses.</summary>
    public static readonly IReadOnlyList<string> UpperBodyMask =
    [
        Name(RigPart.Chest),
        Name(RigPart.UpperArmL), Name(RigPart.LowerArmL), Name(RigPart.HandL),
        Name(RigPart.UpperArmR), Name(RigPart.LowerArmR), Name(RigPart.HandR),
    ];
}
