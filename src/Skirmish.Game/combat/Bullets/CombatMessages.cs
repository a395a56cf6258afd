namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// The messages combat sends by method name. Each reaches every component of the target object
/// with a method of that name (disabled ones included); nobody receiving one is not an error.
/// </summary>
public static class CombatMessages
{
    /// <summary>
    /// An amount of damage. Sent as a float by <see cref="QN_Bullet"/>, <see cref="QN_PlayerBullet"/>,
    /// <see cref="QN_DamageTransfer"/>, the soldiers' hit relays and <see cref="QN_Explosion"/> (to the
    /// player's colliders); as a whole number by <see cref="PlayerBullet"/> (to anything but a body part)
    /// and the soldiers' bullets (to the player). Taken by <see cref="QN_DamageHandler"/> (whole number),
    /// <see cref="QN_DamageTransfer"/>, the hit relays and the player's damage handler.
    /// </summary>
    public const string Damage = "Damage";

    /// <summary>A head shot's damage (a float) from the plain bullets and <see cref="QN_DamageTransfer"/>.</summary>
    public const string HeadShot = "HeadShot";

    /// <summary>No argument: a weapon's projectile taken from the pool may start flying.</summary>
    public const string CanMoveMessage = Platform.FirstPerson.WeaponShooter.CanMoveMessage;

    /// <summary>No argument: a muzzle flash shows (sent by the other AI's shooter).</summary>
    public const string Shoot = "Shoot";
}
