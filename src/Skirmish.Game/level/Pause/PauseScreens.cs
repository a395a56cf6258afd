using Skirmish.Platform;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// Registers the weapon selection and in-level settings screens under the template names the HUD
/// opens, and gives every map scene its background music.
/// </summary>
public static class PauseScreens
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(GameCtrl.WeaponSelectUiTemplate, WeaponSelectUiBuilder.Build);
        engine.Templates.Register(GameCtrl.GameSettingUiTemplate, GameSettingUiBuilder.Build);
        engine.Scenes.SceneLoaded += (scene, _) =>
        {
            if (LevelScene.IsMapScene(scene.name)) QN_LevelBGSound.AddToLevel();
        };
    }
}
