using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat;

/// <summary>What the crosshair's zombie check reads of a zombie.</summary>
public interface ICrosshairZombie
{
    int currentHealth { get; }
}

/// <summary>
/// On a combatant the crosshair can track: the point it tracks (<see cref="crosshairTarget"/>)
/// and the soldier or zombie behind it, whose health and side decide what the crosshair does.
/// A soldier without one gets one the first time the crosshair meets it.
/// </summary>
public sealed class CrosshairTransfer : Component
{
    public Transform? crosshairTarget;
    public NewEnemy? newEnemy;
    public ICrosshairZombie? newZombie;

    /// <summary>The transfer of the combatant a collider belongs to, made for a soldier that has none.</summary>
    public static CrosshairTransfer? Of(Transform part)
    {
        if (part.GetComponentInParent<CrosshairTransfer>(includeInactive: true) is { } own) return own;
        var body = part.GetComponentInParent<NewDamageTransfer>(includeInactive: true)?.TargetObject?.transform ?? part;
        if (body.GetComponentInParent<CrosshairTransfer>(includeInactive: true) is { } relayed) return relayed;
        if (body.GetComponentInParent<NewEnemy>(includeInactive: true) is not { } enemy) return null;
        var made = enemy.gameObject.AddComponent<CrosshairTransfer>();
        made.newEnemy = enemy;
        made.crosshairTarget = enemy.enemySpineTransform ?? enemy.transform;
        return made;
    }

    /// <summary>The point the crosshair tracks for a collider; none when it belongs to no combatant.</summary>
    public static Transform? TargetOf(Transform part) => Of(part) is { } t ? t.crosshairTarget ?? t.transform : null;
}
