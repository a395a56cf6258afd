namespace Skirmish.Game.Level.Layout;

/// <summary>
/// The stored keys of one movable HUD button: its position (x and y), the designed position the
/// reset returns to, and its size, which is keyed by the button object's own name. Every key ends
/// in <see cref="Suffix"/>.
/// </summary>
public sealed record LayoutKeys(string field, string xBase, string yBase)
{
    public const string Suffix = "7";

    public string x => xBase + Suffix;
    public string y => yBase + Suffix;
    public string xDefault => xBase + "Default" + Suffix;
    public string yDefault => yBase + "Default" + Suffix;

    public static string Size(string objectName) => objectName + Suffix;

    static LayoutKeys Pos(string field) => new(field, field + "Pos.x", field + "Pos.y");
    static LayoutKeys Plain(string field) => new(field, field + ".x", field + ".y");

    /// <summary>The eleven buttons in the order the layout is read, applied and saved.</summary>
    public static readonly IReadOnlyList<LayoutKeys> All =
    [
        Pos("runBtn"),
        Pos("reloadBtn"),
        Pos("crouchStandBtn"),
        Pos("jumpBtn"),
        Pos("weaponBtn"),
        Pos("silencerBtn"),
        Pos("grenadeBtn"),
        Plain("fireBtn"),
        Plain("fireBtn2"),
        Pos("zoomBtn"),
        Pos("switchWeaponBtn"),
    ];
}
