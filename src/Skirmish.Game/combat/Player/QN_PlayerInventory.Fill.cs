using static Skirmish.Game.Data.GameData;
using Stock = Skirmish.Game.Combat.Player.PlayerWeaponStock;

namespace Skirmish.Game.Combat.Player;

// Filling the kit's inventory from the saved stock: at level start, in Challenge, after a revive.
public sealed partial class QN_PlayerInventory
{
    /// <summary>
    /// Classic, Zombie and Death: every owned firearm loaded from its saved cartridges. An owned
    /// Bazooka is this level's trial: carried now, then no longer owned.
    /// </summary>
    public void NormalFill()
    {
        foreach (var s in Stock.StartOrder)
            if (s.owned()) Restock(s, s.startClip);
        if (Stock.Bazooka.owned()) RemoveBazooka();
        else isTrailingBazooka = false;
    }

    /// <summary>Challenge: only the two task weapons, each loaded full with a reserve that does not run out.</summary>
    public void ChallengeFill()
    {
        foreach (var weapon in new[] { challengeTaskWeaponA, challengeTaskWeaponB })
        {
            if (weapon is WeaponId.DoubleDeagle or WeaponId.Grenade or WeaponId.None || Stock.Of(weapon) is not { } s) continue;
            if (BankType(s) is not { } bank) continue;
            myInventory!.TryGiveUnitBank(bank, s.startClip, s.itemId);
            myInventory.TryGiveUnits(myInventory.UnitTypeNamed(s.unit), Stock.ChallengeReserve);
        }
    }

    /// <summary>
    /// After a revive or continue: each owned weapon of the rebuild, once per level, set back to
    /// its saved stock (what was left is replaced, never added to, so nothing is multiplied). The
    /// DoubleDeagle, Famas and Bazooka are left as carried, and so are a Challenge's task weapons.
    /// </summary>
    public void OnUpdateWeaponList()
    {
        foreach (var s in Stock.RebuildOrder)
        {
            ref var given = ref GivenFlag(s);
            if (given) continue;
            if (!s.owned() || IsChallengeTaskWeapon(s.weapon)) continue;
            if (s.weapon == WeaponId.Deagle) Restock(s, s.rebuildClip, reserve: s.savedCount(), fullBank: true);
            else Restock(s, s.rebuildClip);
            given = true;
        }
        if (!hasGetGrenade && GetGrenadeCount() != 0)
        {
            AddGrenade();
            hasGetGrenade = true;
        }
    }

    static bool IsChallengeTaskWeapon(WeaponId weapon) =>
        gameMode == GameMode.Challenge && (weapon == challengeTaskWeaponA || weapon == challengeTaskWeaponB);

    // The bank gets the clip when that many are saved, else what is saved; the rest is the reserve.
    void Restock(Stock s, int clip, int? reserve = null, bool fullBank = false)
    {
        if (BankType(s) is not { } bank) return;
        var saved = Math.Max(0, s.savedCount());
        var loaded = fullBank ? clip : Math.Min(saved, clip);
        myInventory!.TryGiveUnitBank(bank, loaded, s.itemId);
        SetReserve(s, reserve ?? saved - loaded);
    }

    void SetReserve(Stock s, int count)
    {
        var unit = myInventory!.UnitTypeNamed(s.unit);
        var have = myInventory.GetUnitCount(unit);
        if (have > count) myInventory.TryRemoveUnits(unit, have - count);
        else if (count > have) myInventory.TryGiveUnits(unit, count - have);
    }

    ref bool GivenFlag(Stock s)
    {
        switch (s.weapon)
        {
            case WeaponId.Deagle: return ref hasGetDeagle;
            case WeaponId.AK47: return ref hasGetAK47;
            case WeaponId.M4A1: return ref hasGetM4A1;
            case WeaponId.MAC10: return ref hasGetMAC10;
            case WeaponId.P90: return ref hasGetP90;
            case WeaponId.AUG: return ref hasGetAUG;
            case WeaponId.M3: return ref hasGetM3;
            case WeaponId.AWP: return ref hasGetAWP;
            default: return ref hasGetGrenade;
        }
    }
}
