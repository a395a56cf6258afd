namespace Skirmish.Game.Level;

// The two carried weapons, their switch icons and the grenade counter.
public sealed partial class GameCtrl
{
    public const string WeaponSelectUiTemplate = "WeaponSelectUi";
    public const string GameSettingUiTemplate = "GameSettingUi";

    /// <summary>The keys of the two carried weapons (the A/B pair).</summary>
    public string weaponAName = "01Deagle";
    public string weaponBName = "02AK47";

    /// <summary>Shows the icons of the A and B weapons on the switch button.</summary>
    public void UpdateSwitchWeapnBtnShow()
    {
    }

    /// <summary>Refreshes the HUD's grenade counter from the stored count.</summary>
    public void UpdateGrenadeCount()
    {
    }
}
