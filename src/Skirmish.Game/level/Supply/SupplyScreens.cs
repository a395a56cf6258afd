using Skirmish.Platform;

namespace Skirmish.Game.Level.Supply;

/// <summary>Registers the supply screen, the rising medical-kit icon and the pig that carries the supply drop.</summary>
public static class SupplyScreens
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(GameCtrl.SupplyUiTemplate, SupplyUiBuilder.Build);
        engine.Templates.Register(MedicalKitHud.IconTemplate, MedicalKitHud.BuildIcon);
        engine.Templates.Register(PigTemplate.Name, PigTemplate.Build);
    }
}
