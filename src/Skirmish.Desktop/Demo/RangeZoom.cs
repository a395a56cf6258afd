using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// The range's zoom, standing in for the game's: while QNZoom runs the view narrows to the
/// weapon's zoom field of view; a sniper rifle looks through its scope (the weapon is hidden and
/// the scope overlay shown). A weapon switch ends the zoom.
/// </summary>
public sealed class RangeZoom : Component
{
    PlayerEventHub? hub;

    public GameObject? scopeOverlay { get; set; }

    protected override void Start()
    {
        hub = GetComponent<PlayerEventHub>();
        if (hub is null) return;
        hub.QNZoom.AddStartCondition(() => hub.CurrentWeapon is { } w && w.tuning.projectile != ProjectileKind.None);
        hub.QNZoom.Started += _ => Apply(true);
        hub.QNZoom.Stopped += _ => Apply(false);
        hub.SetWeapon.Started += _ => hub.QNZoom.Stop();
        hub.Dead.Started += _ => hub.QNZoom.Stop();
    }

    void Apply(bool zoomed)
    {
        if (hub?.Weapons?.Camera is not { } eyes) return;
        var tuning = hub.CurrentWeapon?.tuning;
        var sniper = zoomed && tuning is { sniper: true };
        eyes.renderingFieldOfView = zoomed && tuning is not null
            ? sniper ? (tuning.zoomFieldOfView + tuning.minZoomFieldOfView) / 2f : tuning.zoomFieldOfView
            : 60f;
        if (eyes.transform.Find(FirstPersonPlayer.WeaponCameraName)?.GetComponent<Skirmish.Platform.Rendering.Camera>() is { } weaponView)
            weaponView.enabled = !sniper;
        scopeOverlay?.SetActive(sniper);
    }
}
