namespace Skirmish.Game.Home;

/// <summary>
/// Turns the player's Death-mode kills into a player level by fixed bands. Only the band of
/// the current level is used, so one check can jump several levels and past the band's end.
/// </summary>
public static class PlayerLevelBands
{
    // From level, kills that band starts counting from, kills per level (0: the first band's rule).
    static readonly (int from, int offset, int perLevel)[] bands =
    [
        (90, 162, 20),
        (70, 144, 18),
        (50, 126, 16),
        (30, 108, 14),
        (10, 90, 12),
    ];

    /// <summary>The new level when the kills raise <paramref name="level"/>, else null. A level of 0 or less matches no band.</summary>
    public static int? LevelUp(int level, int kills)
    {
        if (level <= 0) return null;
        if (level <= 9)
        {
            var candidate = kills / 10;
            return candidate >= level ? candidate + 1 : null;
        }
        foreach (var (from, offset, perLevel) in bands)
        {
            if (level < from) continue;
            var candidate = (kills - offset) / perLevel + from;
            return candidate > level ? candidate : null;
        }
        return null;
    }
}
