using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Desktop.Demo;

/// <summary>Scenes for development and the window smoke tests, reachable with --scene.</summary>
public static class DevScenes
{
    public const string UiShowcaseScene = "UiShowcase";

    public static void Register(SceneSystem scenes)
    {
        if (!scenes.IsRegistered(Hosting.DesktopHost.DemoSceneName)) scenes.Register(Hosting.DesktopHost.DemoSceneName, DemoScene.Build);
        if (!scenes.IsRegistered(UiShowcaseScene)) scenes.Register(UiShowcaseScene, BuildUiShowcase);
    }

    // The demo yard behind a UI canvas: buttons, a slider, a fill and text in three scripts.
    static void BuildUiShowcase(Scene scene)
    {
        DemoScene.Build(scene);
        UiShowcase.Build();
    }
}
