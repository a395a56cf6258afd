using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat;

/// <summary>On a soldier's root object: the identity on its body, for code that only holds the root.</summary>
public sealed class RoleIdentifyTarget : Component
{
    public RoleIdentify? TargetRoleIdentify;

    /// <summary>The identity a soldier's root object points at, or none.</summary>
    public static RoleIdentify? Of(GameObject? root) =>
        root && root!.GetComponent<RoleIdentifyTarget>() is { } target && target.TargetRoleIdentify ? target.TargetRoleIdentify : null;
}
