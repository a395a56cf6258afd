using System.Numerics;
using Skirmish.Platform;

namespace Skirmish.Game.Combat.Cover;

/// <summary>The two sight lines every cover marker is judged by: from where a body hides, and from where it shoots.</summary>
public static class CoverLines
{
    /// <summary>The hide point is screened from the target on the mask.</summary>
    public static bool IsSafe(Vector3 hidePoint, Vector3 target, int layerMask) => Physics.Linecast(hidePoint, target, layerMask);

    /// <summary>Screened where it hides and clear where it shoots: a place to fight the target from.</summary>
    public static bool IsUsable(Vector3 hidePoint, Vector3 firePoint, Vector3 target, int layerMask) =>
        IsSafe(hidePoint, target, layerMask) && !Physics.Linecast(firePoint, target, layerMask);
}
