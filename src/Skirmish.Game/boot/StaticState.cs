namespace Skirmish.Game.Boot;

/// <summary>
/// Process-wide game state (the static game data, singletons) registers a reset here, so a new
/// game in the same process (a test, a restart) begins from the defaults.
/// </summary>
public static class StaticState
{
    static readonly List<Action> resets = [];

    public static void OnReset(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (resets) all = [.. resets];
        foreach (var reset in all) reset();
    }
}
