using System.Numerics;
using Skirmish.Game.Kit;
using Skirmish.Game.Level;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// The grenade in the player's hand. It shows only while grenades are left; the throw clip's
/// release calls <see cref="OnThrowNow"/>, which aims up a little from the crosshair, sends the
/// thrown grenade off from the hand and stores one grenade less. While it is in hand the HUD's
/// fire control carries the throw lock, set off by each throw.
/// </summary>
public sealed class QN_GrenadeSet : Component
{
    /// <summary>The point of the view the grenade is aimed at, and how far away.</summary>
    public static readonly Vector3 AimViewportPoint = new(0.5f, 0.7f, 50f);

    public GameObject? grenade;
    public Transform? grenade_Point;
    public Template? grenade_Explosion;
    /// <summary>Seconds the fire control stays dead after a throw.</summary>
    public float fireLock = 2.9f;

    WeaponShooter? shooter;

    protected override void Awake()
    {
        shooter = GetComponent<WeaponShooter>();
        if (shooter is not null) shooter.Fired += OnFired;
    }

    protected override void OnDestroy()
    {
        if (shooter is not null) shooter.Fired -= OnFired;
    }

    protected override void OnEnable()
    {
        OnCheckGrenadeCount();
        if (FireControl() is { } fire) fire.enabled = true;
    }

    protected override void OnDisable()
    {
        if (GameCtrl.instance?.fireBtn is { } btn && btn.IsAlive && btn.GetComponent<QN_GrenadeFireBtnSet>() is { } fire) fire.enabled = false;
    }

    /// <summary>Shows the grenade in hand exactly while grenades are left.</summary>
    public void OnCheckGrenadeCount() => grenade?.SetActive(GetGrenadeCount() > 0);

    public void OnThrowNow()
    {
        var eyes = GetComponentInParent<WeaponHandler>(includeInactive: true)?.Camera;
        grenade?.SetActive(false);
        var from = grenade_Point is not null ? grenade_Point : transform;
        if (eyes is not null)
        {
            var aim = eyes.ViewportToWorldPoint(AimViewportPoint) - from.position;
            if (aim.LengthSquared() > 1e-8f) throwDir = Vector3.Normalize(aim);
        }
        if (grenade_Explosion is not null) QN_Utility.Instantiate(grenade_Explosion, from.position, from.rotation, null);
        SetGrenadeCount(Math.Max(0, GetGrenadeCount() - 1));
        GameCtrl.instance?.UpdateGrenadeCount();
    }

    void OnFired(ShotInfo shot) => FireControl()?.FireSet();

    // The HUD's fire button becomes the throw control while the grenade is in hand.
    QN_GrenadeFireBtnSet? FireControl()
    {
        if (GameCtrl.instance?.fireBtn is not { } btn || !btn.IsAlive) return null;
        var fire = btn.GetComponent<QN_GrenadeFireBtnSet>() ?? btn.gameObject.AddComponent<QN_GrenadeFireBtnSet>();
        fire.lockSeconds = fireLock;
        return fire;
    }
}
