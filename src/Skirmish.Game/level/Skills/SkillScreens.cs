using Skirmish.Platform;

namespace Skirmish.Game.Level.Skills;

/// <summary>Registers the skill screen under the template name the level controller opens.</summary>
public static class SkillScreens
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(GameCtrl.SkillUiTemplate, SkillUiBuilder.Build);
    }
}
