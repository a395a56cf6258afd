/*
 * Holds the tunable numbers, colours and template names a level is built from, with defaults that
 * stand when no content is loaded. Load reads them through the content loader, checks the two
 * colours and publishes the result in Current. LevelScene reads Current when it fills the object
 * pool, and LevelTemplates reads it when it builds the controller and name tags, so Load has to
 * run before either for loaded values to count.
 */
using Skirmish.Game.Boot;
using Skirmish.Platform.Content;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Level;

/// <summary>The level controller's designer values, stored as content/level/level.json.</summary>
public sealed class LevelSettings
{
    public const string ContentFile = "level/level.json";

    [ContentDesc("Classic time limit in seconds")]
    [ContentRange(10, 3600)]
    public int levelModeTime = 180;

    [ContentDesc("Death-mode time limit in seconds; running out of it loses the level")]
    [ContentRange(10, 3600)]
    public int deathModeTime = 300;

    [ContentDesc("Kills a Death-mode team needs to win. Teams are 3 to 6 bots a side and a fallen bot is back 5 s later, " +
        "so a side scores one kill every 10 to 15 s; 20 ends most levels by kills well inside the 300 s")]
    [ContentRange(1, 1000)]
    public int winKillCount = 20;

    [ContentDesc("Seconds a shield from the shield button lasts")]
    [ContentRange(1, 120)]
    public int shieldTime = 10;

    [ContentDesc("Score added to the map's total for a Death-mode kill by the player")]
    [ContentRange(0, 100000)]
    public int rewardPerKill = 100;

    [ContentDesc("Score added to the map's total for a head shot")]
    [ContentRange(0, 100000)]
    public int rewardPerHeadShot = 25;

    [ContentDesc("Look sensitivity multiplier")]
    [ContentRange(0.1, 10)]
    public float sensitivityScale = 2f;

    [ContentDesc("First Zombie wave when no map is selected (each map sets its own)")]
    [ContentRange(1, 50)]
    public int wave1ZombieCount = 4;

    [ContentDesc("Name-tag colour of the player's own team, as #RRGGBB")]
    public string teamColor = "#5CC8FF";

    [ContentDesc("Name-tag colour of the other team, as #RRGGBB")]
    public string enemyColor = "#FF5A4A";

    /// <summary>
    /// These are names, not templates: LevelScene looks each one up, logs those it cannot find and
    /// adds no pool category when none is found.
    /// </summary>
    [ContentDesc("Templates of the pool category Police (the police soldiers); empty until they exist")]
    public List<string> policeTemplates = [];

    [ContentDesc("Templates of the pool category Terrorist")]
    public List<string> terroristTemplates = [];

    [ContentDesc("Templates of the pool category Zombie")]
    public List<string> zombieTemplates = [];

    /// <summary>
    /// The limit is given to Police and Terrorist separately, so 24 allows up to 48 idle soldiers
    /// in total.
    /// </summary>
    [ContentDesc("Idle soldiers each soldier category keeps for reuse")]
    [ContentRange(0, 200)]
    public int soldierPoolMax = 24;

    [ContentDesc("Idle zombies the Zombie category keeps for reuse")]
    [ContentRange(0, 400)]
    public int zombiePoolMax = 60;

    /// <summary>The settings of the last load (defaults before any).</summary>
    public static LevelSettings Current { get; private set; } = new();

    /// <summary>
    /// A static reset swaps in a fresh instance, so values loaded earlier do not carry over.
    /// </summary>
    static LevelSettings() => StaticState.OnReset(() => Current = new LevelSettings());

    public static LevelSettings Load(ContentLoader loader)
    {
        // A null result from the loader falls back to the defaults, which keeps Current non-null.
        var settings = loader.Load<LevelSettings>(ContentFile) ?? new LevelSettings();
        // The range attributes cover only numbers, so colour text is checked here. A bad colour is
        // reported but the settings are still published.
        foreach (var (path, value) in new[] { ("$.teamColor", settings.teamColor), ("$.enemyColor", settings.enemyColor) })
            if (!Color.TryParseHtml(value, out _)) loader.AddError(ContentFile, path, $"'{value}' is not a colour; write #RRGGBB");
        return Current = settings;
    }

    /// <summary>
    /// Parsed on each read; text that does not parse gives the default blue, since #5CC8FF is 92,
    /// 200 and 255 out of 255, or about 0.36, 0.78 and 1.
    /// </summary>
    public Color TeamColor => Color.TryParseHtml(teamColor, out var c) ? c : new Color(0.36f, 0.78f, 1f);
    /// <summary>
    /// The fallback matches the default #FF5A4A in the same way: 90 / 255 is about 0.35 and 74 /
    /// 255 about 0.29.
    /// </summary>
    public Color EnemyColor => Color.TryParseHtml(enemyColor, out var c) ? c : new Color(1f, 0.35f, 0.29f);
}
