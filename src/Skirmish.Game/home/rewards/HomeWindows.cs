/*
 * Hands the engine the Build method of each window's layout under its template name, then adds the
 * HomeWindowRoute scenes, one of which fetches the MyAddRewards template by that same name when it
 * runs.
 */
using Skirmish.Game.Home.Settings;
using Skirmish.Platform;

namespace Skirmish.Game.Home.Rewards;

/// <summary>Registers the title screen's windows and the video-offer popup as templates.</summary>
public static class HomeWindows
{
    public static void Register(Engine engine)
    {
        engine.Templates.Register(SettingUiLayout.TemplateName, SettingUiLayout.Build);
        engine.Templates.Register(DailyRewardsLayout.TemplateName, DailyRewardsLayout.Build);
        engine.Templates.Register(OfflineRewardsLayout.TemplateName, OfflineRewardsLayout.Build);
        engine.Templates.Register(MyAddRewardsLayout.TemplateName, MyAddRewardsLayout.Build);
        HomeWindowRoute.Register(engine);
    }
}
