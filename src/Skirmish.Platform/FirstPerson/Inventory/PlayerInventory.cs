using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The player's ammunition: magazines (unit banks) keyed by bank type and item id together, so two
/// weapons may share an id under different types, and reserve cartridges by unit type.
/// The rules where callers could disagree: giving a bank that is already held sets its loaded
/// count to the new one; cartridges above a bank's capacity go to the reserve rather than being
/// lost; a unit type never given counts 0. Giving and taking work while the component is disabled
/// (the game rebuilds a dead player's weapons before enabling it again); using ammunition does not.
/// </summary>
public sealed class PlayerInventory : Component
{
    readonly List<UnitBank> banks = [];
    readonly Dictionary<UnitType, int> reserve = [];
    readonly Dictionary<string, UnitType> unitTypes = new(StringComparer.Ordinal);
    readonly Dictionary<string, UnitBankType> bankTypes = new(StringComparer.Ordinal);

    public IReadOnlyList<UnitBank> Banks => banks;

    /// <summary>Raised after any bank or reserve changes.</summary>
    public event Action? Changed;

    /// <summary>The unit type of that name, made on first use ("AK47_Bullet").</summary>
    public UnitType UnitTypeNamed(string unitName)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitName);
        if (!unitTypes.TryGetValue(unitName, out var t)) unitTypes[unitName] = t = new UnitType(unitName);
        return t;
    }

    /// <summary>Declares a bank type by name; a second declaration of the name returns the first.</summary>
    public UnitBankType DefineBankType(string bankName, string unitName, int capacity)
    {
        ArgumentException.ThrowIfNullOrEmpty(bankName);
        if (!bankTypes.TryGetValue(bankName, out var t)) bankTypes[bankName] = t = new UnitBankType(bankName, UnitTypeNamed(unitName), capacity);
        return t;
    }

    /// <summary>The bank type of that name ("AK47"), or none when no weapon declared it.</summary>
    public UnitBankType? BankTypeNamed(string bankName) => bankTypes.GetValueOrDefault(bankName);

    public UnitBank? GetBank(UnitBankType type, int id) => banks.Find(b => b.type == type && b.id == id);

    public bool HasBank(UnitBankType type, int id) => GetBank(type, id) is not null;

    /// <summary>Gives a bank of this type and id loaded with the given cartridges.</summary>
    public bool TryGiveUnitBank(UnitBankType type, int loaded, int id)
    {
        ArgumentNullException.ThrowIfNull(type);
        var bank = GetBank(type, id);
        if (bank is null)
        {
            bank = new UnitBank(type, id);
            banks.Add(bank);
        }
        loaded = Math.Max(0, loaded);
        var fits = type.unlimited ? loaded : Math.Min(loaded, type.capacity);
        bank.loaded = fits;
        if (loaded > fits) AddReserve(type.unitType, loaded - fits);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Adds reserve cartridges of a unit type; a count of 0 or less gives nothing.</summary>
    public bool TryGiveUnits(UnitType type, int amount)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (amount <= 0) return false;
        AddReserve(type, amount);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Takes a bank back with what is loaded in it; false when it was not held.</summary>
    public bool TryRemoveUnitBank(UnitBankType type, int id)
    {
        var bank = GetBank(type, id);
        if (bank is null) return false;
        banks.Remove(bank);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Takes reserve cartridges away; false (and nothing taken) when there are not that many.</summary>
    public bool TryRemoveUnits(UnitType type, int amount)
    {
        if (amount <= 0 || GetUnitCount(type) < amount) return false;
        reserve[type] -= amount;
        Changed?.Invoke();
        return true;
    }

    public int GetUnitCount(UnitType? type) => type is not null && reserve.TryGetValue(type, out var n) ? n : 0;

    /// <summary>Cartridges loaded in the weapon's bank; 0 when the bank is not held.</summary>
    public int GetAmmoInWeapon(Weapon weapon) =>
        weapon.bankType is { } type ? GetBank(type, weapon.itemId)?.loaded ?? 0 : 0;

    /// <summary>Whether the weapon can be carried: it needs no bank, or its bank is held.</summary>
    public bool HasAmmoBankFor(Weapon weapon) => weapon.bankType is null || HasBank(weapon.bankType, weapon.itemId);

    /// <summary>Uses one cartridge of the weapon's bank; a weapon with no bank type never runs dry.</summary>
    public bool TryDeplete(Weapon weapon)
    {
        if (!enabled) return false;
        if (weapon.bankType is null) return true;
        var bank = GetBank(weapon.bankType, weapon.itemId);
        if (bank is null || bank.loaded <= 0) return false;
        bank.loaded--;
        Changed?.Invoke();
        return true;
    }

    /// <summary>How many reserve cartridges a reload of this weapon would move into its bank.</summary>
    public int ReloadableCount(Weapon weapon)
    {
        if (weapon.bankType is not { } type || GetBank(type, weapon.itemId) is not { } bank) return 0;
        var room = type.unlimited ? int.MaxValue : type.capacity - bank.loaded;
        return Math.Max(0, Math.Min(room, GetUnitCount(type.unitType)));
    }

    /// <summary>Moves reserve cartridges into the weapon's bank up to its capacity; false when none moved.</summary>
    public bool TryReload(Weapon weapon)
    {
        if (!enabled) return false;
        var count = ReloadableCount(weapon);
        if (count <= 0) return false;
        var bank = GetBank(weapon.bankType!, weapon.itemId)!;
        bank.loaded += count;
        reserve[weapon.bankType!.unitType] -= count;
        Changed?.Invoke();
        return true;
    }

    /// <summary>Empties the inventory (banks and reserve).</summary>
    public void Clear()
    {
        banks.Clear();
        reserve.Clear();
        Changed?.Invoke();
    }

    void AddReserve(UnitType type, int amount)
    {
        var have = GetUnitCount(type);
        reserve[type] = (int)Math.Min((long)have + amount, int.MaxValue);
    }

    protected internal override void OnEnable() => Changed?.Invoke();
    protected internal override void OnDisable() => Changed?.Invoke();
}
