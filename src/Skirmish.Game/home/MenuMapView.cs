using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>
/// One map's card in the menu's carousel: its panel, caption, the four mode buttons with their
/// selected markers, the lock buttons of sold modes with their glow, and the Challenge tries.
/// </summary>
public sealed class MenuMapView
{
    /// <summary>The modes in the order their buttons stand on a card.</summary>
    public static readonly IReadOnlyList<GameData.GameMode> Modes =
        [GameData.GameMode.Classic, GameData.GameMode.Death, GameData.GameMode.Zombie, GameData.GameMode.Challenge];

    public required MenuMapEntry entry;
    public required GameObject panel;
    public required CanvasGroup group;
    public required GameObject nameObj;
    /// <summary>Where the panel rests when it is the card shown.</summary>
    public Vector3 restPosition;

    public readonly Dictionary<GameData.GameMode, Button> modeBtns = [];
    public readonly Dictionary<GameData.GameMode, GameObject> selectedObjs = [];
    /// <summary>Death and Zombie of a map that sells them.</summary>
    public readonly Dictionary<GameData.GameMode, Button> unlockBtns = [];
    public readonly Dictionary<GameData.GameMode, LockGlow> unlockGlows = [];

    public Button? videoAddTimesBtn;
    public Text? leftTimesText;
    /// <summary>The Challenge column: its button, tries and video, shown when the game has the challenge set-up.</summary>
    public GameObject? challengeColumn;

    public GameData.MapId map => entry.map;

    public static bool IsSold(GameData.GameMode mode) => mode is GameData.GameMode.Death or GameData.GameMode.Zombie;

    /// <summary>The unlock flag of a sold mode (only maps whose table entry locks).</summary>
    public ref int UnlockFlag(GameData.GameMode mode) =>
        ref mode == GameData.GameMode.Death ? ref GameData.DeathModeUnlockedOf(map) : ref GameData.ZombieModeUnlockedOf(map);

    public string UnlockKey(GameData.GameMode mode) => $"{map}{mode}ModeUnlocked";

    public string TriesKey => $"{map}ChallengeLeftTimes";

    public bool IsLocked(GameData.GameMode mode) => entry.locks && IsSold(mode) && UnlockFlag(mode) == 0;
}
