/*
 * Gives names to the slash-separated object paths of the HUD's texts and buttons, relative to the
 * level canvas. A path has to match the hierarchy name by name, so renaming or moving a control
 * means changing its constant here.
 */
namespace Skirmish.Game.Tests.Level.Hud;

/// <summary>Where the HUD's controls are, below the level canvas.</summary>
static class HudPaths
{
    public const string HealthText = "leftBtnGroup/healthBar/hasHealthCountText";
    public const string AmmoText = "rightBtnGroup/ammo/hasAmmoCountText";
    public const string GrenadeCount = "rightBtnGroup/grenadeBtn/grenadeCount/hasGrenadeCountText";
    public const string Fire = "rightBtnGroup/fireBtn";
    public const string Jump = "rightBtnGroup/jumpBtn";
    public const string Reload = "rightBtnGroup/reloadBtn";
    public const string Crouch = "rightBtnGroup/crouchStandBtn";
    public const string Grenade = "rightBtnGroup/grenadeBtn";
    public const string Zoom = "rightBtnGroup/zoomBtn";
    public const string Switch = "bottomBtnGroup/switchWeaponBtn";
    public const string NextWeapon = "bottomBtnGroup/nextWeaponBtn";
    public const string WeaponList = "bottomBtnGroup/settingSwitchWeaponBtn";
    public const string Settings = "topBtnGroup/settingBtn";
    /// <summary>
    /// Both slots are children of the switch button, so their paths repeat Switch as a prefix and
    /// must change along with it.
    /// </summary>
    public const string SwitchSlotA = "bottomBtnGroup/switchWeaponBtn/switchWeaponAPos";
    public const string SwitchSlotB = "bottomBtnGroup/switchWeaponBtn/switchWeaponBPos";
}
