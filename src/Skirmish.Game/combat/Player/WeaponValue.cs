using Skirmish.Game.Data;
using Skirmish.Game.Level;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Player;

/// <summary>
/// On each of the player's weapons: while it is in hand, its zoom, crosshair and camera-shake
/// values are the ones the game reads, its HUD pieces show, and the player's identity says it is
/// the weapon held. Before the level controller exists the identity on the player itself is told.
/// </summary>
public sealed class WeaponValue : Component
{
    public GameObject? weaponUi;
    public Sprite? weaponCrosshair;
    public Image? myCrosshair;
    public GameObject? zoomBtn;

    public bool isSniperWeapon;
    public bool showZoomBtn;
    public bool isGrenade;
    public float camearShakeValue = -0.02f;
    public float crosshairScaleMultiiplier = 1.25f;
    public int filedOfViewEnterZoom = 60;
    public int miniFiledOfViewInZoom = 60;
    public WeaponId currentWeapon = WeaponId.Deagle;

    /// <summary>The values of a weapon of the weapon table.</summary>
    public void ApplyTuning(WeaponTuning tuning)
    {
        isSniperWeapon = tuning.sniper;
        showZoomBtn = tuning.showZoomButton;
        isGrenade = tuning.projectile == ProjectileKind.None;
        camearShakeValue = tuning.cameraShake;
        crosshairScaleMultiiplier = tuning.crosshairMultiplier;
        filedOfViewEnterZoom = tuning.zoomFieldOfView;
        miniFiledOfViewInZoom = tuning.minZoomFieldOfView;
        currentWeapon = Enum.TryParse<WeaponId>(tuning.model.ToString(), out var id) ? id : WeaponId.None;
    }

    protected override void OnEnable()
    {
        zoomBtn?.SetActive(showZoomBtn);
        weaponUi?.SetActive(true);
        if (myCrosshair is not null && weaponCrosshair is not null) myCrosshair.sprite = weaponCrosshair;
        GameData.isGrenade = isGrenade;
        GameData.isSniperWeapon = isSniperWeapon;
        currentWeaponMinFiledOfViewInZoom = miniFiledOfViewInZoom;
        currentWeaponFiledOfViewEnterZoom = filedOfViewEnterZoom;
        crosshairScaleMultiplier = crosshairScaleMultiiplier;
        cameraShakeValue = camearShakeValue;
        if (PlayerIdentity() is { } identity) identity.myWeapon = currentWeapon;
    }

    protected override void OnDisable()
    {
        if (weaponUi) weaponUi!.SetActive(false);
    }

    RoleIdentify? PlayerIdentity()
    {
        if (GameCtrl.instance is { } ctrl && ctrl.playerRoleIdentify) return ctrl.playerRoleIdentify;
        return GetComponentInParent<RoleIdentify>(includeInactive: true);
    }
}
