using Skirmish.Game.Combat;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Debug;

/// <summary>Checks a soldier's muzzle: each time it turns on it jumps to where the soldier "Arctic" fires its AK47 from.</summary>
public sealed class MyTesta : Component
{
    public const string SoldierName = "Arctic";

    public NewEnemy? enemy;

    protected override void Awake()
    {
        var soldier = GameObject.Find(SoldierName);
        enemy = soldier != null ? soldier.GetComponentInChildren<NewEnemy>(true) : null;
    }

    protected override void OnEnable()
    {
        if (enemy == null || enemy.ak47WeaponItem is not { ProjectileTransform: { } muzzle }) return;
        transform.SetPositionAndRotation(muzzle.position, muzzle.rotation);
    }
}
