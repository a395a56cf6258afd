/*
 * Holds the soldiers' tuning with defaults in code, and loads it from the content file. Load reads
 * the table, reports pairs of values that are in the wrong order, and publishes the result as
 * Current, which each new NewEnemy takes as its table. The attributes describe and bound single
 * values, while Load compares values with each other. ChooseWeapon and the shooting loop read the
 * table during play.
 */
using Skirmish.Game.Boot;
using Skirmish.Platform.Content;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat;

/// <summary>
/// The soldiers' designer values, stored as content/tables/soldiers.json: the weapon they draw,
/// the timing of each weapon by enemy strength, the changes each mode makes to it, and the
/// tuning of the soldier and its bullet. Times are seconds, angles degrees, distances metres.
/// </summary>
public sealed class SoldierTable
{
    /// <summary>
    /// Used both to load the table and to name the file in the errors Load reports.
    /// </summary>
    public const string ContentFile = "tables/soldiers.json";

    [ContentDesc("Chance that a soldier draws the Deagle when it is switched on; it takes the AK47 otherwise")]
    [ContentRange(0, 1)]
    public float deagleChance = 0.3f;

    /// <summary>
    /// All six timing fields are set here, so the defaults in SoldierWeaponTiming do not show
    /// through.
    /// </summary>
    [ContentDesc("The Deagle's timing at strength 1 to 5 (values are multiplied by strengthBase minus the strength)")]
    public SoldierWeaponTiming deagle = new()
    {
        fireCodeTime = DeagleCodeTime, spread = DeagleSpread, multiFireCodeTime = DeagleMultiCodeTime,
        multiFireValue = DeagleMultiFireValue, burstRateMin = 0.2f, burstRateMax = 0.4f,
    };

    [ContentDesc("The AK47's timing")]
    public SoldierWeaponTiming ak47 = new()
    {
        fireCodeTime = AK47CodeTime, spread = AK47Spread, multiFireCodeTime = AK47MultiCodeTime,
        multiFireValue = AK47MultiFireValue, burstRateMin = 0.1f, burstRateMax = 0.3f,
    };

    /// <summary>
    /// With 6, strength 1 multiplies the base times by 5 and strength 5 by 1, so stronger soldiers
    /// wait less and shoot tighter. At the lowest allowed value, 5, strength 5 gives a factor of 0.
    /// </summary>
    [ContentDesc("The timing values are the weapon's base times (this minus the enemy strength)")]
    [ContentRange(5, 20)]
    public float strengthBase = 6f;

    [ContentDesc("Pause between combat moves: combatMoveWaitBase x (strengthBase - strength); in Death mode (deathMoveStrengthBase - strength)")]
    [ContentRange(0, 10)]
    public float combatMoveWaitBase = CombatMoveWaitBaseTime;

    /// <summary>
    /// With 16 the factor runs from 15 at strength 1 to 11 at strength 5, against 5 to 1 in the
    /// other modes, so strength matters less for the pause in Death mode.
    /// </summary>
    [ContentRange(5, 40)]
    public float deathMoveStrengthBase = 16f;

    [ContentDesc("Challenge mode: seconds added to the pause after a shot, degrees added to the spread")]
    [ContentRange(0, 10)]
    public float challengeFireAdd = 1f;

    /// <summary>
    /// Added, not multiplied: a spread of 3 degrees becomes 5, and 0 leaves it alone.
    /// </summary>
    [ContentRange(0, 20)]
    public float challengeSpreadAdd = 2f;

    /// <summary>
    /// A factor below 1 shortens the pause: 5 seconds become 3 for a teammate at 0.6 and 2.5 for an
    /// enemy at 0.5.
    /// </summary>
    [ContentDesc("Death mode: the pause after a shot is multiplied by these for a teammate and for an enemy")]
    [ContentRange(0.05, 5)]
    public float deathFireTeammate = 0.6f;

    [ContentRange(0.05, 5)]
    public float deathFireEnemy = 0.5f;

    [ContentDesc("Death mode: the spread is multiplied by these for a teammate and for an enemy")]
    [ContentRange(0, 5)]
    public float deathSpreadTeammate = 0.5f;

    [ContentRange(0, 5)]
    public float deathSpreadEnemy = 0.4f;

    /// <summary>
    /// A factor of 1 leaves the wait as it is; at 0.9 a wait of 10 seconds becomes 9.
    /// </summary>
    [ContentDesc("Death mode: the earliest next burst is multiplied by these for a teammate and for an enemy")]
    [ContentRange(0.05, 5)]
    public float deathBurstWaitTeammate = 1f;

    [ContentRange(0.05, 5)]
    public float deathBurstWaitEnemy = 0.9f;

    /// <summary>
    /// Both ends can be drawn: DrawBurstCount adds 1 to the maximum because the integer draw leaves
    /// out its upper bound, so 2 and 3 give two or three shots.
    /// </summary>
    [ContentDesc("Shots per burst, drawn per burst from min to max; Death mode uses its own pair")]
    [ContentRange(1, 20)]
    public int burstCountMin = 2;

    [ContentRange(1, 20)]
    public int burstCountMax = 3;

    [ContentRange(1, 20)]
    public int deathBurstCountMin = 3;

    [ContentRange(1, 20)]
    public int deathBurstCountMax = 4;

    /// <summary>
    /// Also added before the first shot of a burst, so even that one is wider than the spread it
    /// starts from.
    /// </summary>
    [ContentDesc("Degrees the spread grows with every shot of a burst")]
    [ContentRange(0, 20)]
    public float burstSpreadGrowth = 2f;

    [ContentDesc("The soldier's health; a teammate's is this times teammateHealthFactor, truncated")]
    [ContentRange(1, 10000)]
    public int maxHealth = 100;

    /// <summary>
    /// With the defaults a teammate has 80 health; a base of 99 gives 79.2, cut to 79.
    /// </summary>
    [ContentRange(0.05, 5)]
    public float teammateHealthFactor = 0.8f;

    [ContentDesc("Navigation speeds in metres per second")]
    [ContentRange(0.1, 20)]
    public float walkSpeed = 1.5f;

    [ContentRange(0.1, 20)]
    public float runSpeed = 4f;

    /// <summary>
    /// The scan uses half of it to each side, so 180 means 90 degrees left and right. In Death mode
    /// the scan does not test the angle.
    /// </summary>
    [ContentDesc("The soldier's full cone of sight in degrees")]
    [ContentRange(1, 360)]
    public int viewAngle = 180;

    /// <summary>
    /// Load reports an error unless min, near and far are in rising order; equal values pass.
    /// NewEnemy compares with the squares, so 20 becomes 400.
    /// </summary>
    [ContentDesc("Combat distance bands: beyond far it closes in, inside near it backs off, inside min it gets away")]
    [ContentRange(1, 200)]
    public float farDistance = 20f;

    [ContentRange(1, 200)]
    public float nearDistance = 8f;

    [ContentRange(0.5, 200)]
    public float minDistance = 3f;

    [ContentDesc("Clip sizes and reload times of the soldiers' weapons")]
    [ContentRange(1, 200)]
    public int deagleClip = 7;

    [ContentRange(0.1, 10)]
    public float deagleReloadTime = 1.8f;

    [ContentRange(1, 200)]
    public int ak47Clip = 30;

    [ContentRange(0.1, 10)]
    public float ak47ReloadTime = 2.5f;

    [ContentDesc("The soldiers' bullet: base damage (Classic takes 3 to 9 off it), speed in metres per second, push and ragdoll loosening")]
    [ContentRange(0, 1000)]
    public int bulletDamage = 20;

    [ContentRange(1, 5000)]
    public float bulletSpeed = 1000f;

    [ContentRange(0, 10000)]
    public float bulletForce = 300f;

    [ContentRange(0, 20)]
    public float bulletUnpin = 2f;

    /// <summary>
    /// With the defaults a head hit comes to 20 + 100 = 120, more than a soldier's full health of
    /// 100.
    /// </summary>
    [ContentDesc("Extra damage a hit on the head adds to the bullet's")]
    [ContentRange(0, 1000)]
    public int headAddDamage = 100;

    /// <summary>The table of the last load (defaults before any).</summary>
    public static SoldierTable Current { get; private set; } = new();

    /// <summary>
    /// Registers a callback that puts a fresh default table in Current, so loaded values do not
    /// survive a reset of static state.
    /// </summary>
    static SoldierTable() => StaticState.OnReset(() => Current = new SoldierTable());

    public static SoldierTable Load(ContentLoader loader)
    {
        // When the loader returns no table the defaults are used, so Current is not null
        // afterwards.
        var table = loader.Load<SoldierTable>(ContentFile) ?? new SoldierTable();
        // Reports the error at the higher value's path and changes neither value; a minimum equal
        // to its maximum is accepted.
        void Order(string low, float a, string high, float b)
        {
            if (a > b) loader.AddError(ContentFile, "$." + high, $"must not be below {low} ({a})");
        }
        Order("burstCountMin", table.burstCountMin, "burstCountMax", table.burstCountMax);
        Order("deathBurstCountMin", table.deathBurstCountMin, "deathBurstCountMax", table.deathBurstCountMax);
        Order("minDistance", table.minDistance, "nearDistance", table.nearDistance);
        Order("nearDistance", table.nearDistance, "farDistance", table.farDistance);
        Order("walkSpeed", table.walkSpeed, "runSpeed", table.runSpeed);
        // The prefix makes the path match the nesting in the file, as in $.deagle.burstRateMax.
        foreach (var (name, w) in new[] { ("deagle", table.deagle), ("ak47", table.ak47) })
            Order(name + ".burstRateMin", w.burstRateMin, name + ".burstRateMax", w.burstRateMax);
        // A NewEnemy built earlier keeps the table object it took, since a load replaces Current
        // and does not update the old object.
        return Current = table;
    }

    /// <summary>
    /// Any weapon other than the Deagle gets the AK47's timing.
    /// </summary>
    public SoldierWeaponTiming TimingOf(WeaponId weapon) => weapon == WeaponId.Deagle ? deagle : ak47;
}

/// <summary>One weapon's timing in the hands of a soldier.</summary>
public sealed class SoldierWeaponTiming
{
    /// <summary>
    /// At strength 2 with a strengthBase of 6, a value of 1 gives a pause of 4 seconds before the
    /// mode's changes.
    /// </summary>
    [ContentDesc("Pause after a shot or burst, per strength step below strengthBase")]
    [ContentRange(0, 30)]
    public float fireCodeTime = 1f;

    [ContentDesc("Spread of a single shot in degrees, per strength step")]
    [ContentRange(0, 30)]
    public float spread = 1f;

    [ContentDesc("Earliest next burst, per strength step")]
    [ContentRange(0, 300)]
    public float multiFireCodeTime = 10f;

    /// <summary>
    /// The chance counts only once the burst wait is over; until then each trigger pull is a single
    /// shot.
    /// </summary>
    [ContentDesc("Chance that a shot becomes a burst")]
    [ContentRange(0, 1)]
    public float multiFireValue = 0.1f;

    /// <summary>
    /// ChooseWeapon draws the interval when the soldier is switched on, so it stays the same
    /// between bursts; equal ends give a fixed interval.
    /// </summary>
    [ContentDesc("Seconds between the shots of a burst, drawn from min to max")]
    [ContentRange(0.01, 5)]
    public float burstRateMin = 0.2f;

    [ContentRange(0.01, 5)]
    public float burstRateMax = 0.2f;
}
