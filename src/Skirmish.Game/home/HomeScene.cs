using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Home;

/// <summary>The "Home" scene: for now only its pool and sound player.</summary>
public static class HomeScene
{
    public static void Register(Engine engine) => engine.Scenes.Register(GameData.HomeMap, Build);

    static void Build(Scene scene) => SceneRoots.AddPoolAndSound();
}
