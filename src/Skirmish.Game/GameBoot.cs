using Skirmish.Platform;

namespace Skirmish.Game;

/// <summary>Registers the game's scenes, templates and services with an engine.</summary>
public static class GameBoot
{
    /// <summary>The scene a launch starts in.</summary>
    public const string FirstScene = "Boot";

    public static void Register(Engine engine, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
    }
}
