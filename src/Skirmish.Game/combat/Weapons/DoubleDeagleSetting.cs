/*
 * Keeps the shooter's fire clip, the muzzle anchor and the shell anchor on the same hand for a
 * pair of pistols. The current fireClip is the only record of whose turn it is: UpdateShootAni
 * reads it after each shot and SetHand writes the opposite hand's clip. The reloader's event and a
 * later enabling bring the turn back to the left.
 */
using Skirmish.Platform.Animation;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// The pair of pistols fires one hand after the other: after each shot the next fire clip is the
/// other hand's and the muzzle flash and the shell move to that gun; the last two cartridges have
/// their own clips. A reload with more than two cartridges loaded starts again from the left.
/// </summary>
public sealed class DoubleDeagleSetting : Component
{
    public AnimationClipDef? leftShoot, rightShoot, leftSecondLastShoot, rightSecondLastShoot, leftLastShoot, rightLastShoot;
    public Transform? muzzleLeftPoint, muzzleRightPoint, shellLeftPoint, shellRightPoint;
    public Transform? Muzzle, Shell;
    /// <summary>
    /// True until the first enabling, which only clears it and leaves clip and anchors as they were
    /// set up.
    /// </summary>
    public bool isFirestEnable = true;

    WeaponShooter? shooter;
    WeaponReloader? reloader;
    Weapon? weapon;
    PlayerInventory? inventory;

    protected override void Awake()
    {
        weapon = GetComponent<Weapon>();
        shooter = GetComponent<WeaponShooter>();
        reloader = GetComponent<WeaponReloader>();
        // Subscriptions last from Awake to OnDestroy, so disabling the weapon does not drop them.
        if (shooter is not null) shooter.Fired += OnFired;
        if (reloader is not null) reloader.Reloaded += OnReloaded;
    }

    protected override void OnDestroy()
    {
        if (shooter is not null) shooter.Fired -= OnFired;
        if (reloader is not null) reloader.Reloaded -= OnReloaded;
    }

    protected override void OnEnable()
    {
        if (isFirestEnable)
        {
            isFirestEnable = false;
            return;
        }
        if (Loaded() > 0 || Reserve() > 0) SetHand(leftShoot, left: true);
    }

    public void UpdateShootAni()
    {
        if (shooter is null) return;
        var clip = shooter.fireClip;
        var loaded = Loaded();
        // The hand tests also accept the last and second-last clips, so alternation carries on
        // from those once more than two cartridges are loaded.
        if (loaded > 2)
        {
            if (IsLeft(clip)) SetHand(rightShoot, left: false);
            else if (IsRight(clip)) SetHand(leftShoot, left: true);
        }
        else if (loaded == 2)
        {
            // With two loaded and leftShoot current, the next clip is rightSecondLastShoot; with
            // one loaded, that clip then leads to leftLastShoot. At zero nothing changes.
            if (clip == leftShoot) SetHand(rightSecondLastShoot, left: false);
            else if (clip == rightShoot) SetHand(leftSecondLastShoot, left: true);
        }
        else if (loaded == 1)
        {
            if (clip == leftSecondLastShoot) SetHand(rightLastShoot, left: false);
            else if (clip == rightSecondLastShoot) SetHand(leftLastShoot, left: true);
        }
    }

    public void AfterReloadSetShootAni()
    {
        if (Loaded() > 2) SetHand(leftShoot, left: true);
    }

    /// <summary>The next shot is the left hand's (the pair is built this way).</summary>
    internal void UseLeftHand() => SetHand(leftShoot, left: true);

    /// <summary>
    /// The null check keeps an unset fire clip from matching an unset field and being taken for a
    /// hand.
    /// </summary>
    bool IsLeft(AnimationClipDef? clip) => clip is not null && (clip == leftShoot || clip == leftSecondLastShoot || clip == leftLastShoot);
    bool IsRight(AnimationClipDef? clip) => clip is not null && (clip == rightShoot || clip == rightSecondLastShoot || clip == rightLastShoot);

    void SetHand(AnimationClipDef? clip, bool left)
    {
        if (shooter is not null) shooter.fireClip = clip;
        Attach(Muzzle, left ? muzzleLeftPoint : muzzleRightPoint);
        Attach(Shell, left ? shellLeftPoint : shellRightPoint);
    }

    static void Attach(Transform? anchor, Transform? point)
    {
        if (anchor is null || point is null) return;
        // Clearing the local pose after parenting puts the anchor exactly on the point, turned the
        // same way.
        anchor.SetParent(point, false);
        anchor.localPosition = System.Numerics.Vector3.Zero;
        anchor.localRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>
    /// Counts as zero when there is no weapon or no inventory can be found.
    /// </summary>
    int Loaded() => weapon is not null && Inventory() is { } inv ? inv.GetAmmoInWeapon(weapon) : 0;

    int Reserve() => weapon?.bankType is { } bank && Inventory() is { } inv ? inv.GetUnitCount(bank.unitType) : 0;

    /// <summary>
    /// Cached until the inventory dies, then looked up again through the parents, inactive ones
    /// included.
    /// </summary>
    PlayerInventory? Inventory() =>
        inventory is not null && inventory.IsAlive ? inventory : inventory = GetComponentInParent<WeaponHandler>(includeInactive: true)?.Inventory;

    void OnFired(ShotInfo shot) => UpdateShootAni();

    void OnReloaded(WeaponReloader r) => AfterReloadSetShootAni();
}
