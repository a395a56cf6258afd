/*
 * Holds the tuning values zombies run on and publishes them through one shared static, Current.
 * Load reads the content file, reports values that contradict each other and replaces Current.
 * ZombieManager takes Current again when it is enabled in a map and copies the numbers of its wave
 * from RowFor, so a newly loaded table reaches a zombie at its next enabling, not in the middle of
 * its hunt.
 */
using Skirmish.Game.Boot;
using Skirmish.Platform.Content;

namespace Skirmish.Game.Combat.Zombies;

/// <summary>
/// The zombies' designer values, stored as content/tables/zombies.json: what each wave makes of
/// a zombie, how it moves and hunts, and what its head is worth. Times are seconds, angles
/// degrees, distances metres.
/// </summary>
public sealed class ZombieTable
{
    public const string ContentFile = "tables/zombies.json";

    /// <summary>
    /// A row's place in the list is its wave number, so inserting or removing one shifts the waves
    /// after it.
    /// </summary>
    [ContentDesc("One row per wave from wave 1; waves past the last row (and any below 1) use the last row")]
    public List<ZombieWaveRow> waves =
    [
        new() { health = 100, attackRadius = 4f, damage = 10f, viewDistance = 20f, viewAngle = 90f },
        new() { health = 120, attackRadius = 4f, damage = 13f, viewDistance = 24f, viewAngle = 100f },
        new() { health = 140, attackRadius = 4.5f, damage = 16f, viewDistance = 28f, viewAngle = 110f },
        new() { health = 160, attackRadius = 4.5f, damage = 19f, viewDistance = 32f, viewAngle = 120f },
        new() { health = 180, attackRadius = 5f, damage = 21f, viewDistance = 36f, viewAngle = 130f },
        new() { health = 200, attackRadius = 5f, damage = 24f, viewDistance = 40f, viewAngle = 140f },
    ];

    /// <summary>
    /// DoMeleeHit draws the jitter anew for each blow, passing max + 1 because the upper bound of
    /// the draw is excluded. With the built-in values a wave 1 blow of 10 deals 7 to 12.
    /// </summary>
    [ContentDesc("Whole numbers added to every blow, drawn from min to max (both included)")]
    [ContentRange(-100, 100)]
    public int damageJitterMin = -3;

    [ContentRange(-100, 100)]
    public int damageJitterMax = 2;

    [ContentDesc("Navigation speeds in metres per second: shambling and running")]
    [ContentRange(0.1, 20)]
    public float walkSpeed = 1.2f;

    [ContentRange(0.1, 20)]
    public float runSpeed = 3f;

    [ContentDesc("Chance that a zombie breaks into a run when it first finds the player")]
    [ContentRange(0, 1)]
    public float runChance = 0.4f;

    /// <summary>
    /// Measured flat from body to player, unlike attackRadius. A swinging zombie gets AttackSlack
    /// on top: it starts at 1.6 and keeps on up to 2.1.
    /// </summary>
    [ContentDesc("A hunting zombie stops and swings once the player is this close")]
    [ContentRange(0.5, 5)]
    public float attackDistance = 1.6f;

    [ContentDesc("Seconds a zombie roams the waypoints before it scents the player and hunts him anyway; keeps a wave from hiding in a far corner")]
    [ContentRange(1, 600)]
    public float scentSeconds = 15f;

    /// <summary>
    /// The call does not chain: a zombie that joins this way calls nobody itself.
    /// </summary>
    [ContentDesc("A zombie that finds the player calls the others within this distance of it to the hunt")]
    [ContentRange(0, 500)]
    public float backupDistance = 25f;

    [ContentDesc("Extra damage a hit on the head adds to the bullet's")]
    [ContentRange(0, 1000)]
    public int headAddDamage = 80;

    [ContentDesc("Seconds after it wakes before the body takes hits physically")]
    [ContentRange(0, 10)]
    public float activeRagdollDelay = 2f;

    /// <summary>The table of the last load (defaults before any).</summary>
    public static ZombieTable Current { get; private set; } = new();

    static ZombieTable() => StaticState.OnReset(() => Current = new ZombieTable());

    public static ZombieTable Load(ContentLoader loader)
    {
        var table = loader.Load<ZombieTable>(ContentFile) ?? new ZombieTable();
        // RowFor falls back to the last row, which an empty list does not have.
        if (table.waves.Count == 0)
        {
            loader.AddError(ContentFile, "$.waves", "needs at least one row; the built-in rows are used");
            table.waves = new ZombieTable().waves;
        }
        // Reported only; the values stay as loaded. Equal bounds pass and make the jitter
        // constant.
        if (table.damageJitterMin > table.damageJitterMax)
            loader.AddError(ContentFile, "$.damageJitterMax", $"must not be below damageJitterMin ({table.damageJitterMin})");
        if (table.walkSpeed > table.runSpeed)
            loader.AddError(ContentFile, "$.runSpeed", $"must not be below walkSpeed ({table.walkSpeed})");
        return Current = table;
    }

    /// <summary>The row of a wave: wave 1 is the first row, and the last row serves every wave past it and any below 1.</summary>
    public ZombieWaveRow RowFor(int wave) => wave >= 1 && wave <= waves.Count ? waves[wave - 1] : waves[^1];
}

/// <summary>What one wave makes of a zombie.</summary>
public sealed class ZombieWaveRow
{
    [ContentRange(1, 100000)]
    public int health = 100;

    [ContentDesc("Reach of a blow, measured from the right hand")]
    [ContentRange(0.1, 20)]
    public float attackRadius = 4f;

    [ContentDesc("Damage of a blow before the jitter")]
    [ContentRange(0, 1000)]
    public float damage = 10f;

    [ContentDesc("How far it sees the player, and its full cone of sight")]
    [ContentRange(1, 500)]
    public float viewDistance = 20f;

    /// <summary>
    /// CanSeePlayer compares against half of this, so 90 means less than 45 degrees to either side
    /// of straight ahead.
    /// </summary>
    [ContentRange(1, 360)]
    public float viewAngle = 90f;
}
