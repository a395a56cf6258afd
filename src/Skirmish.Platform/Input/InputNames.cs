namespace Skirmish.Platform.Input;

/// <summary>The names of the player's controls, shared by the on-screen controls, the desktop bindings and test scripts.</summary>
public static class InputNames
{
    public const string Fire = "Fire";
    public const string Jump = "Jump";
    public const string Reload = "Reload";
    public const string Crouch = "Crouch";
    public const string Grenade = "Grenade";
    public const string Switch = "Switch";
    public const string Zoom = "Zoom";
    public const string Back = "Back";
    public const string Move = "Move";
    public const string Look = "Look";

    public static readonly IReadOnlyList<string> Buttons = [Fire, Jump, Reload, Crouch, Grenade, Switch, Zoom, Back];
}
