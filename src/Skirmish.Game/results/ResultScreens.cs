using Skirmish.Game.Level;
using Skirmish.Platform;

namespace Skirmish.Game.Results;

/// <summary>Registers the two result screens under the template names the level controller opens.</summary>
public static class ResultScreens
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ResultSprites.Register();
        engine.Templates.Register(GameCtrl.PassLevelUiTemplate, PassLevelUiBuilder.Build);
        engine.Templates.Register(GameCtrl.GameOverUiTemplate, GameOverUiBuilder.Build);
    }
}
