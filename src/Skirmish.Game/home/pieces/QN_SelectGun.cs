using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Home;

/// <summary>Selects the weapon its object is named after when it is shown ("02_AK47" selects the AK47).</summary>
public sealed class QN_SelectGun : Component
{
    static readonly Dictionary<string, WeaponId> ByName = new()
    {
        ["01_Deagle"] = WeaponId.Deagle,
        ["02_AK47"] = WeaponId.AK47,
        ["03_M4A1"] = WeaponId.M4A1,
        ["04_MAC10"] = WeaponId.MAC10,
        ["05_P90"] = WeaponId.P90,
        ["06_AUG"] = WeaponId.AUG,
        ["08_M3"] = WeaponId.M3,
        ["10_AWP"] = WeaponId.AWP,
        ["11_Grenade"] = WeaponId.Grenade,
    };

    protected override void OnEnable()
    {
        if (ByName.TryGetValue(gameObject.name, out var weapon)) CurrentSelectedGun = weapon;
    }
}
