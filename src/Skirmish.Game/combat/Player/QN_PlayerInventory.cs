using Skirmish.Platform.Audio;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;
using Stock = Skirmish.Game.Combat.Player.PlayerWeaponStock;

namespace Skirmish.Game.Combat.Player;

/// <summary>
/// Where the saved weapon stock meets the kit's inventory on the player: the fill when a level
/// starts (the Challenge's two task weapons instead in Challenge mode), the rebuild after a
/// revive or continue, the ammunition rewards, the grenade bank, and the write-back of what is
/// left when the settings screen opens. Saved stock changes only through the write-back and the
/// end of a Bazooka trial; everything else changes only what the player carries.
/// </summary>
public sealed partial class QN_PlayerInventory : Component
{
    public PlayerInventory? myInventory;
    public AudioClip? getWeaponSound;

    // Which weapons this level's rebuild has given already (the rebuild gives each once).
    public bool hasGetDeagle;
    public bool hasGetAK47;
    public bool hasGetM4A1;
    public bool hasGetMAC10;
    public bool hasGetP90;
    public bool hasGetAUG;
    public bool hasGetM3;
    public bool hasGetAWP;
    public bool hasGetGrenade;

    protected override void Awake()
    {
        myInventory = GetComponent<PlayerInventory>();
        if (myInventory is null) Log.Error($"QN_PlayerInventory on '{name}': no PlayerInventory beside it; the player carries nothing");
    }

    protected override void Start()
    {
        if (gameMode == GameMode.Challenge) ChallengeFill();
        else NormalFill();
    }

    /// <summary>
    /// Whether the weapon can be carried: owned, or the Bazooka while its one-level trial runs
    /// (the trial withdraws its ownership as the level starts).
    /// </summary>
    public static bool IsAvailable(WeaponId weapon) =>
        weapon == WeaponId.Bazooka ? Stock.Bazooka.owned() || isTrailingBazooka : Stock.Of(weapon)?.owned() ?? false;

    /// <summary>Enables the kit's inventory again after a revive or continue.</summary>
    public void OnPlayerReborn()
    {
        if (myInventory is not null) myInventory.enabled = true;
    }

    public bool AddDeagleBullet(int count) => AddBullets(Stock.Deagle, count, always: true);
    public bool AddDoubleDeagleBullet(int count) => AddBullets(Stock.DoubleDeagle, count);
    public bool AddAK47Bullet(int count) => AddBullets(Stock.AK47, count, always: true);
    public bool AddM4A1Bullet(int count) => AddBullets(Stock.M4A1, count);
    public bool AddMAC10Bullet(int count) => AddBullets(Stock.MAC10, count);
    public bool AddP90Bullet(int count) => AddBullets(Stock.P90, count);
    public bool AddAUGBullet(int count) => AddBullets(Stock.AUG, count);
    public bool AddM3Bullet(int count) => AddBullets(Stock.M3, count);
    public bool AddFamasBullet(int count) => AddBullets(Stock.Famas, count);
    public bool AddBazookaBullet(int count) => AddBullets(Stock.Bazooka, count);
    public bool AddAWPBullet(int count) => AddBullets(Stock.AWP, count);
    public bool AddGrenadeBullet(int count) => AddBullets(Stock.Grenade, count, always: true);

    /// <summary>Gives the grenade bank holding every saved grenade (before the grenade is drawn).</summary>
    public void AddGrenade()
    {
        if (BankType(Stock.Grenade) is { } bank) myInventory!.TryGiveUnitBank(bank, GetGrenadeCount(), Stock.GrenadeItemId);
    }

    /// <summary>Takes the grenade bank back (a second after the grenade was put away).</summary>
    public void RemoveGrenade()
    {
        if (BankType(Stock.Grenade) is { } bank) myInventory!.TryRemoveUnitBank(bank, Stock.GrenadeItemId);
    }

    /// <summary>
    /// Stores what each firearm has left (its reserve plus what is loaded in it), owned or not;
    /// nothing in Challenge mode, whose ammunition is not the saved stock. Grenades are saved by the throw.
    /// </summary>
    public void OnUpdateAmmo()
    {
        if (gameMode == GameMode.Challenge || myInventory is null) return;
        foreach (var s in Stock.WriteBackOrder) s.saveCount(Reserve(s) + Loaded(s));
    }

    /// <summary>Reserve cartridges of the weapon's type.</summary>
    public int Reserve(Stock s) => myInventory?.GetUnitCount(myInventory.UnitTypeNamed(s.unit)) ?? 0;

    /// <summary>Cartridges loaded in the weapon's bank; 0 when it is not carried.</summary>
    public int Loaded(Stock s) => BankType(s) is { } bank ? myInventory!.GetBank(bank, s.itemId)?.loaded ?? 0 : 0;

    /// <summary>Whether the weapon's bank is carried.</summary>
    public bool Carries(Stock s) => BankType(s) is { } bank && myInventory!.HasBank(bank, s.itemId);

    // The reward sound plays either way; only a weapon that can be carried takes the cartridges.
    bool AddBullets(Stock s, int count, bool always = false)
    {
        MySoundUtility.Play2DSound(getWeaponSound);
        if (myInventory is null || (!always && !IsAvailable(s.weapon))) return false;
        return myInventory.TryGiveUnits(myInventory.UnitTypeNamed(s.unit), count);
    }

    UnitBankType? BankType(Stock s)
    {
        if (myInventory is null) return null;
        var bank = myInventory.BankTypeNamed(s.bank);
        if (bank is null) Log.Error($"QN_PlayerInventory: the player has no weapon with the bank type '{s.bank}' ({s.kitWeapon})");
        return bank;
    }
}
