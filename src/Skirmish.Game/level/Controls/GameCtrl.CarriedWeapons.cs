using System.Collections;
using System.Numerics;
using ZuntoSDK;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The two carried weapons, their switch icons and the grenade counter.
public sealed partial class GameCtrl
{
    public const string WeaponSelectUiTemplate = "WeaponSelectUi";
    public const string GameSettingUiTemplate = "GameSettingUi";
    public const string WeaponAPrefKey = "weaponAName";
    public const string WeaponBPrefKey = "weaponBName";
    public const string DefaultWeaponA = "01Deagle";
    public const string DefaultWeaponB = "02AK47";
    /// <summary>The kit weapon the grenade button draws; it has no switch icon.</summary>
    public const string GrenadeWeaponName = "11Grenade";
    /// <summary>Seconds the grenade button stays dead after the grenade is put away.</summary>
    public const float GrenadeRemoveSeconds = 1f;

    /// <summary>The keys of the two carried weapons (the A/B pair).</summary>
    public string weaponAName = DefaultWeaponA;
    public string weaponBName = DefaultWeaponB;

    /// <summary>The grenade is drawn (by the grenade button).</summary>
    public bool currentWeaponIsGrenade;
    /// <summary>The kit weapon index to go back to after the grenade.</summary>
    public int lastWeaponIndex;

    /// <summary>Reads the carried pair chosen on the weapon selection screen.</summary>
    public void LoadCarriedWeapons()
    {
        weaponAName = Prefs.GetString(WeaponAPrefKey, DefaultWeaponA);
        weaponBName = Prefs.GetString(WeaponBPrefKey, DefaultWeaponB);
        UpdateSwitchWeapnBtnShow();
    }

    /// <summary>The switch-button icon of each weapon key.</summary>
    public GameObject? WeaponIcon(string key) => key switch
    {
        "01Deagle" => DeagleObj,
        "01DoubleDeagle" => DoubleDeagleObj,
        "02AK47" => AK47Obj,
        "03M4A1" => M4A1Obj,
        "04MAC10" => MAC10Obj,
        "05P90" => P90Obj,
        "06AUG" => AUGObj,
        "07Bazooka" => BazookaObj,
        "08M3" => M3Obj,
        "09Famas" => FamasObj,
        "10AWP" => AWPObj,
        _ => null,
    };

    IEnumerable<GameObject?> AllWeaponIcons => [DeagleObj, DoubleDeagleObj, AK47Obj, M4A1Obj, MAC10Obj, P90Obj, AUGObj, M3Obj, FamasObj, BazookaObj, AWPObj];

    /// <summary>Shows the icons of the A and B weapons on the switch button.</summary>
    public void UpdateSwitchWeapnBtnShow()
    {
        foreach (var icon in AllWeaponIcons) icon?.SetActive(false);
        // The same key twice moves its one icon to slot B, leaving A empty.
        PlaceIcon(WeaponIcon(weaponAName), switchWeaponAPos);
        PlaceIcon(WeaponIcon(weaponBName), switchWeaponBPos);
    }

    static void PlaceIcon(GameObject? icon, Transform? slot)
    {
        if (icon is null || slot is null) return;
        icon.transform.SetParent(slot, false);
        icon.transform.localPosition = Vector3.Zero;
        icon.SetActive(true);
    }

    /// <summary>Refreshes the HUD's grenade counter from the stored count.</summary>
    public void UpdateGrenadeCount() => SetText(hasGrenadeCountText, GetGrenadeCount().ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void OnClickGameUIGrenadeBtn()
    {
        if (isInCustomBtn || !canClickGrenadeBtn) return;
        MySoundUtility.PlayBtnSound();
        if (GetGrenadeCount() <= 0 || currentWeaponIsGrenade || PlayerEvents is not { } hub) return;
        lastWeaponIndex = hub.CurrentWeaponIndex;
        myQN_PlayerInventory?.AddGrenade();
        hub.TrySetWeaponByName(GrenadeWeaponName);
        currentWeaponIsGrenade = true;
    }

    /// <summary>Takes the grenade bank back a second after the grenade was put away; the button is dead meanwhile.</summary>
    public IEnumerator RemovingGrenade()
    {
        canClickGrenadeBtn = false;
        yield return new WaitForSeconds(GrenadeRemoveSeconds);
        myQN_PlayerInventory?.RemoveGrenade();
        canClickGrenadeBtn = true;
    }

    public void OnClickGameUINextWeaponBtn()
    {
        if (isInCustomBtn) return;
        MySoundUtility.PlayBtnSound();
        if (IsInZoomCamera) QuitZoomView();
        if (PlayerEvents is not { } hub) return;
        if (currentWeaponIsGrenade)
        {
            hub.TrySetWeapon(lastWeaponIndex);
            currentWeaponIsGrenade = false;
            StartCoroutine(RemovingGrenade());
        }
        else hub.TrySetNextWeapon();
        hub.Attack.TryStart();
    }

    public void OnClickSwtichWeaponBtn()
    {
        if (IsInZoomCamera) QuitZoomView();
        if (PlayerEvents is not { } hub) return;
        var current = hub.CurrentWeaponName;
        hub.TrySetWeaponByName(current == weaponAName ? weaponBName : weaponAName);
        var wasGrenade = currentWeaponIsGrenade;
        currentWeaponIsGrenade = false;
        if (wasGrenade) StartCoroutine(RemovingGrenade());
    }
}
