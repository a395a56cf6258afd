using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Game.Combat.Zombies;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Zombies;

/// <summary>The player's shots on a zombie, through a hit box's relay as the player's bullet calls it, and the level's zombies.</summary>
static class ZombieShots
{
    public static void Shoot(ZombieManager zombie, RigPart part, int damage, RoleIdentify? shooter)
    {
        var muscle = zombie.puppetMaster!.GetMuscle(part)!;
        var relay = muscle.collider.GetComponent<NewDamageTransfer>()!;
        var at = muscle.transform.position;
        var ray = new Ray(at + zombie.Body.forward * 3f, -zombie.Body.forward);
        relay.DoDamage(damage, muscle.broadcaster, 1f, 100f, ray, default, shooter, ImpactEvent.Bullet);
    }

    /// <summary>Turns the player's view onto a point.</summary>
    public static void AimAt(PlayerEventHub player, Vector3 point)
    {
        var d = point - player.Weapons!.Camera!.transform.position;
        var yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        var pitch = -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg;
        player.GetComponent<FirstPersonLook>()!.SetRotation(pitch, yaw);
    }

    /// <summary>Whether no part of the map stands between the player's eyes and a point.</summary>
    public static bool InTheClear(PlayerEventHub player, Vector3 point) =>
        !Physics.Linecast(player.Weapons!.Camera!.transform.position, point, Layers.Mask(Layers.MapMod), QueryTriggerInteraction.Ignore);

    public static List<ZombieManager> Placed => ZombieModeManager.Instance!.zombieManagerList;

    public static List<ZombieManager> Living => [.. Placed.Where(z => z.gameObject.activeInHierarchy && !z.isDead)];

    /// <summary>Sends every zombie but the first back to the pool.</summary>
    public static ZombieManager KeepOne()
    {
        foreach (var z in Placed.Skip(1)) MyPoolUtility.Despawn(z.gameObject);
        return Placed[0];
    }
}
