using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>Everything a projectile needs to know when a weapon fires it.</summary>
public readonly record struct ProjectileLaunch(
    float damage, float range, float falloffStart, float force, float speed,
    ImpactEvent? impactEvent, int layerMask, GameObject? shooter);

/// <summary>
/// A projectile the kit can configure when it fires one. A projectile that does not implement it
/// (the game's own) is only sent "CanMoveMessage", the signal that it may start flying.
/// </summary>
public interface IKitProjectile
{
    void Launch(in ProjectileLaunch launch);
}

/// <summary>One shot of a weapon: where it left from, the direction of each bullet and the muzzle for effects.</summary>
public sealed record ShotInfo(Weapon weapon, Vector3 origin, IReadOnlyList<Vector3> directions, Vector3 muzzlePosition);
