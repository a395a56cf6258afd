using Skirmish.Game.Level.Maps;
using Skirmish.Platform.Content;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Game.Data;

/// <summary>
/// Loads every designer file the game reads, validating as it goes. Errors are logged all at
/// once, each naming its file and place; the game goes on with the defaults of what failed.
/// </summary>
public static class GameContent
{
    /// <summary>The maps and the Home backdrop of the last load.</summary>
    public static MapCatalog Maps { get; private set; } = MapCatalog.Empty;

    public static IReadOnlyList<ContentError> LoadAll(string? contentRoot = null)
    {
        var loader = new ContentLoader(contentRoot ?? ContentLoader.DefaultRoot);
        GameConfig.Load(loader);
        ZuntoSDK.AdUnits.Load(loader);
        ZuntoSDK.SdkSettings.Load(loader);
        Maps = MapCatalog.Load(loader);
        Level.LevelSettings.Load(loader);
        Level.NameTables.Load(loader);
        Combat.SoldierTable.Load(loader);
        Combat.Zombies.ZombieTable.Load(loader);
        Combat.Player.GamePlayer.LoadContent(loader);
        loader.ResolveReferences();
        foreach (var error in loader.Errors) Log.Error($"content: {error}");
        return loader.Errors;
    }
}
