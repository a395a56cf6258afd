/*
 * Holds the rewards of the seven-day series and pays them into GameData. The daily window looks a
 * day up with Of and pays it with Grant, then uses GrantCurrency if the same amount is claimed a
 * second time.
 */
using Skirmish.Game.Data;

namespace Skirmish.Game.Home.Rewards;

/// <summary>What each of the seven days gives.</summary>
public static class DailyRewardTable
{
    public enum Kind { Coins, Diamonds, Weapon }

    /// <summary>
    /// For a weapon day, amount is the number of bullets that come with the weapon.
    /// </summary>
    public sealed record Day(int day, Kind kind, int amount, GameData.WeaponId weapon = GameData.WeaponId.None)
    {
        public bool IsCurrency => kind != Kind.Weapon;
        /// <summary>The sprite shown on the day's card.</summary>
        public string Sprite => kind switch { Kind.Coins => "coin", Kind.Diamonds => "diamond", _ => weapon.ToString() };
    }

    /// <summary>
    /// Entries must stay in day order without gaps, because Of finds a day by its position.
    /// </summary>
    public static readonly IReadOnlyList<Day> Days =
    [
        new(1, Kind.Coins, 999),
        new(2, Kind.Weapon, 96, GameData.WeaponId.DoubleDeagle),
        new(3, Kind.Diamonds, 100),
        new(4, Kind.Weapon, 120, GameData.WeaponId.Famas),
        new(5, Kind.Coins, 1999),
        new(6, Kind.Coins, 2999),
        new(7, Kind.Diamonds, 299),
    ];

    /// <summary>
    /// A day outside the table is clamped: 0 gives day 1 and 9 gives day 7.
    /// </summary>
    public static Day Of(int day) => Days[Math.Clamp(day, 1, Days.Count) - 1];

    /// <summary>Grants the day's reward: coins, diamonds, or the weapon with its bullets added to the stock.</summary>
    public static void Grant(Day day)
    {
        // A weapon without its own case here would grant nothing and raise no error, so a new
        // weapon in the table needs a case too.
        switch (day.kind)
        {
            case Kind.Coins: GameData.AddMoney(day.amount); break;
            case Kind.Diamonds: GameData.AddDiamond(day.amount); break;
            case Kind.Weapon when day.weapon == GameData.WeaponId.DoubleDeagle:
                GameData.AddDoubleDeagle();
                // Bullets are added to the stock: 30 held and 96 given make 126.
                GameData.SetDoubleDeagleBulletCount(GameData.GetDoubleDeagleBulletCount() + day.amount);
                break;
            case Kind.Weapon when day.weapon == GameData.WeaponId.Famas:
                GameData.AddFamas();
                GameData.SetFamasBulletCount(GameData.GetFamasBulletCount() + day.amount);
                break;
        }
    }

    public static void GrantCurrency(bool coins, int amount)
    {
        if (coins) GameData.AddMoney(amount);
        else GameData.AddDiamond(amount);
    }
}
