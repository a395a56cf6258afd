using Skirmish.Platform;
using Skirmish.Platform.Storage;

namespace Skirmish.Game;

/// <summary>Registers the game's services, scenes and templates with an engine.</summary>
public static class GameBoot
{
    /// <summary>The scene a launch starts in.</summary>
    public const string FirstScene = "HomeLoading";

    public static void Register(Engine engine, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        PreferencesStore.Install(engine, dataFolder);
        TypedSaveFile.Install(engine, dataFolder);
        Data.GameContent.LoadAll();
        Level.Maps.MapScenes.Register(engine, Data.GameContent.Maps);
    }
}
