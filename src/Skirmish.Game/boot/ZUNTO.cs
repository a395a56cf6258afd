using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Boot;

/// <summary>
/// The game's persistent root. On the first start of a local calendar day it gives back the
/// three daily video allowances.
/// </summary>
public sealed class ZUNTO : Component
{
    public const string LAST_LOGIN_LOCAL_TIME = "LastLoginLocalTime";
    public const string FMT = "O";
    public const int DailyVideoAllowance = 10;

    public static ZUNTO? Instance;

    public bool isNewDay;
    public DateTimeOffset LastLoginLocalDateTime;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => CheckIfNewDay();

    public void CheckIfNewDay()
    {
        var now = WallClock.Now;
        var stored = Prefs.GetString(LAST_LOGIN_LOCAL_TIME, "");
        isNewDay = !TryParseStored(stored, out var last) || last.Year != now.Year || last.Month != now.Month || last.Day != now.Day;
        if (isNewDay)
        {
            GameData.videoAddCoinCount = DailyVideoAllowance;
            GameData.videoAddDiamondCount = DailyVideoAllowance;
            GameData.videoUnlockChallengeCount = DailyVideoAllowance;
            Prefs.SetInt("videoAddCoinCount", DailyVideoAllowance);
            Prefs.SetInt("videoAddDiamondCount", DailyVideoAllowance);
            Prefs.SetInt("videoUnlockChallengeCount", DailyVideoAllowance);
        }
        else LastLoginLocalDateTime = last;
        Prefs.SetString(LAST_LOGIN_LOCAL_TIME, now.ToString(FMT, CultureInfo.InvariantCulture));
    }

    // Compared as a local calendar date in the offset it was written with; garbage counts as absent.
    static bool TryParseStored(string text, out DateTimeOffset value) =>
        DateTimeOffset.TryParseExact(text, FMT, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
