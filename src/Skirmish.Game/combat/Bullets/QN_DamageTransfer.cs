using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// On a part of a damageable object: passes "Damage" (plus <see cref="addDamage"/>) and
/// "HeadShot" (unchanged) on to its root object while it is enabled. A transfer on the root
/// itself would send to itself without end, so it passes nothing.
/// </summary>
public sealed class QN_DamageTransfer : Component
{
    public int addDamage;

    public void Damage(float damage)
    {
        if (Root() is { } root) root.SendMessage(CombatMessages.Damage, damage + addDamage);
    }

    public void HeadShot(float damage)
    {
        if (Root() is { } root) root.SendMessage(CombatMessages.HeadShot, damage);
    }

    GameObject? Root()
    {
        if (!isActiveAndEnabled) return null;
        var root = transform.root.gameObject;
        if (root != gameObject) return root;
        Log.Warn($"QN_DamageTransfer on '{name}' sits on its own root; it passes nothing on");
        return null;
    }
}
