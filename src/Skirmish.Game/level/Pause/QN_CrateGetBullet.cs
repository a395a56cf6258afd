using Skirmish.Game.Combat.Player;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// A crate that shows its ammunition when it is shot. Its damage reaches it as the "Damage"
/// message (beside the crate's own health), which reveals <see cref="BulletSprite"/>.
/// </summary>
public sealed class QN_CrateGetBullet : Component
{
    /// <summary>The ammunition shown on the crate once it is hit.</summary>
    public GameObject? BulletSprite;
    public QN_PlayerInventory? myQN_PlayerInventory;

    protected override void Awake() =>
        myQN_PlayerInventory = GameObject.FindWithTag(GameCtrl.PlayerTag)?.GetComponentInChildren<QN_PlayerInventory>(includeInactive: true);

    public void OnDamage() => BulletSprite?.SetActive(true);

    public void OnDie() { }

    /// <summary>The combat message of a hit.</summary>
    public void Damage(int damage)
    {
        _ = damage;
        OnDamage();
    }
}
