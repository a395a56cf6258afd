namespace Skirmish.Platform.FirstPerson;

/// <summary>A kind of loose cartridge held in reserve ("AK47_Bullet"), compared by reference.</summary>
public sealed class UnitType(string name)
{
    public string name { get; } = name;
    public override string ToString() => name;
}

/// <summary>
/// A kind of magazine ("AK47"): the reserve unit type it reloads from and how many cartridges it
/// holds. A capacity of 0 holds any number (the grenades in hand).
/// </summary>
public sealed class UnitBankType(string name, UnitType unitType, int capacity)
{
    public string name { get; } = name;
    public UnitType unitType { get; } = unitType;
    public int capacity { get; } = Math.Max(0, capacity);
    public bool unlimited => capacity == 0;
    public override string ToString() => name;
}

/// <summary>A magazine the player holds: its type, the item id it was given under and what is loaded.</summary>
public sealed class UnitBank
{
    internal UnitBank(UnitBankType type, int id)
    {
        this.type = type;
        this.id = id;
    }

    public UnitBankType type { get; }
    public int id { get; }
    public int loaded { get; internal set; }
    public int capacity => type.capacity;
    public bool isFull => !type.unlimited && loaded >= type.capacity;
    public override string ToString() => $"{type.name} #{id}: {loaded}/{(type.unlimited ? "-" : type.capacity)}";
}
