using Skirmish.Game.Combat.Player;
using Skirmish.Platform.Services.Localisation;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The ammunition video's reward: cartridges for the weapon in hand.
public sealed partial class GameCtrl
{
    public const string AmmoTerm = "Ammo";
    /// <summary>Grenades added to the saved stock by the ammunition reward with the grenade in hand.</summary>
    public const int RewardGrenades = 5;

    /// <summary>By the kit's weapon name: how the inventory takes the reward, how much, and the tip's start.</summary>
    public static readonly IReadOnlyDictionary<string, (Func<QN_PlayerInventory, int, bool> add, int amount, string tip)> AmmoRewards =
        new Dictionary<string, (Func<QN_PlayerInventory, int, bool>, int, string)>
        {
            ["01Deagle"] = ((i, n) => i.AddDeagleBullet(n), 24, "+ Deagle "),
            ["01DoubleDeagle"] = ((i, n) => i.AddDoubleDeagleBullet(n), 48, "+ Double Deagle "),
            ["02AK47"] = ((i, n) => i.AddAK47Bullet(n), 30, "+ AK47 "),
            ["03M4A1"] = ((i, n) => i.AddM4A1Bullet(n), 30, "+ M4A1 "),
            ["04MAC10"] = ((i, n) => i.AddMAC10Bullet(n), 30, "+ MAC10 "),
            ["05P90"] = ((i, n) => i.AddP90Bullet(n), 50, "+ P90 "),
            ["06AUG"] = ((i, n) => i.AddAUGBullet(n), 30, "+ AUG "),
            ["07Bazooka"] = ((i, n) => i.AddBazookaBullet(n), 6, "+ Bazooka "),
            ["08M3"] = ((i, n) => i.AddM3Bullet(n), 7, "+ M3 "),
            ["09Famas"] = ((i, n) => i.AddFamasBullet(n), 30, "+ Famas "),
            ["10AWP"] = ((i, n) => i.AddAWPBullet(n), 5, "+ AWP "),
            ["11Grenade"] = (AddRewardGrenades, RewardGrenades, "+ "),
        };

    // The grenade bank is refilled from the saved stock, so the grenades go there first.
    static bool AddRewardGrenades(QN_PlayerInventory inventory, int count)
    {
        SetGrenadeCount(Math.Max(0, GetGrenadeCount()) + count);
        inventory.AddGrenade();
        UpdateGrenadeCountIfAny();
        return true;
    }

    static void UpdateGrenadeCountIfAny() => instance?.UpdateGrenadeCount();

    /// <summary>Cartridges for the weapon in hand and a tip that says so; a weapon not in the table gets nothing.</summary>
    void GrantAmmunition()
    {
        var weaponName = PlayerEvents?.CurrentWeaponName ?? "";
        if (!AmmoRewards.TryGetValue(weaponName, out var reward) || PlayerInventory is not { } inventory) return;
        reward.add(inventory, reward.amount);
        myTipsUi?.ShowTips(reward.tip + Localization.Translate(AmmoTerm) + " !");
    }
}
