using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Desktop.Demo;

/// <summary>Scenes for development and the window smoke tests, reachable with --scene.</summary>
public static class DevScenes
{
    public const string UiShowcaseScene = "UiShowcase";
    public const string CombatShowcaseScene = "CombatShowcase";
    public const string CombatMapShowcaseScene = "CombatShowcaseMap";

    /// <param name="finalFrame">The frame a run ends on (--frames), for scripted tours that time their last step to it.</param>
    public static void Register(SceneSystem scenes, int? finalFrame = null)
    {
        if (!scenes.IsRegistered(Hosting.DesktopHost.DemoSceneName)) scenes.Register(Hosting.DesktopHost.DemoSceneName, DemoScene.Build);
        if (!scenes.IsRegistered(UiShowcaseScene)) scenes.Register(UiShowcaseScene, BuildUiShowcase);
        if (!scenes.IsRegistered(CombatShowcaseScene)) scenes.Register(CombatShowcaseScene, s => CombatShowcase.Build(s, fullScreenMap: false));
        if (!scenes.IsRegistered(CombatMapShowcaseScene)) scenes.Register(CombatMapShowcaseScene, s => CombatShowcase.Build(s, fullScreenMap: true));
        if (!scenes.IsRegistered(KitRange.SceneName)) scenes.Register(KitRange.SceneName, _ => KitRange.Build());
        if (!scenes.IsRegistered(KitRange.TourSceneName))
            scenes.Register(KitRange.TourSceneName, _ => KitRangeTour.Attach(KitRange.Build(), finalFrame));
        ResultShowcase.Register(scenes);
        ContinueShowcase.Register(scenes);
        OtherAIShowcase.Register(scenes);
        NewZombieHunt.Register(scenes);
        if (!scenes.IsRegistered(CrowdBench.SceneName)) scenes.Register(CrowdBench.SceneName, s => CrowdBench.Build(s));
        if (!scenes.IsRegistered(CrowdBench.EmptySceneName)) scenes.Register(CrowdBench.EmptySceneName, s => CrowdBench.Build(s, crowd: false));
    }

    // The demo yard behind a UI canvas: buttons, a slider, a fill and text in three scripts.
    static void BuildUiShowcase(Scene scene)
    {
        DemoScene.Build(scene);
        UiShowcase.Build();
    }
}
