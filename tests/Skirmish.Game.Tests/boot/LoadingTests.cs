/*
 * Drives the loading screens frame by frame against scenes whose load speed the test sets, and
 * checks that a scene enters only after its bar has shown 100. The constructor boots a game
 * without launching it and records scene names as they load; a test then either launches the game
 * or goes to Home and instantiates a loading canvas there. Watch samples the bar and the load's
 * activation flag until the awaited scene is active, and AssertBarEndsFullBeforeEntry judges those
 * samples. Other tests cover the back key, a missing scene and the screen fitter.
 */
using System.Text.RegularExpressions;
using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Game.Testing;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Boot;

[Collection(GameCollection.Name)]
public sealed partial class LoadingTests : IDisposable
{
    // A map whose scene the test can hold: the real one once maps are registered, else a stand-in.
    const MapId Map = MapId.DustWall;
    /// <summary>
    /// A new instance, and so a new game, serves each test case; Dispose ends it.
    /// </summary>
    readonly TestGame game;
    /// <summary>
    /// Names in the order the scenes loaded, the first scene included.
    /// </summary>
    readonly List<string> loadedScenes = [];

    public LoadingTests()
    {
        // Launching is left to the test, so the SceneLoaded handler below is attached before the
        // first scene loads.
        game = TestGame.Boot(launch: false);
        var scenes = game.Engine.Scenes;
        if (!scenes.IsRegistered(Map.ToString())) scenes.Register(Map.ToString(), _ => new GameObject("MapRoot"));
        scenes.SceneLoaded += (scene, _) => loadedScenes.Add(scene.name);
    }

    public void Dispose() => game.Dispose();

    string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>
    /// The space is optional because the screens differ: the launch screen writes "50 %", the map
    /// screen "100%".
    /// </summary>
    [GeneratedRegex(@"^(\d+) ?%$")]
    private static partial Regex PercentText();

    /// <summary>Runs frame by frame, noting what the bar read and whether the scene may come in.</summary>
    List<(string text, bool allowed)> Watch(Func<string> text, Func<bool> allowed, Func<bool> until, float maxSeconds, string what)
    {
        var seen = new List<(string, bool)>();
        game.RunUntil(() =>
        {
            // The sample is taken before the end condition is tested, so the frame that ends the
            // wait is in the list too.
            seen.Add((text(), allowed()));
            return until();
        }, maxSeconds, what);
        return seen;
    }

    /// <summary>Texts are whole percents up to 100 that never go back; the scene is let in only after 100 was shown.</summary>
    static void AssertBarEndsFullBeforeEntry(List<(string text, bool allowed)> seen)
    {
        var values = seen.Select(s => PercentText().Match(s.text)).ToList();
        Assert.All(values, (m, i) => Assert.True(m.Success, $"frame {i} read '{seen[i].text}'"));
        var numbers = values.Select(m => int.Parse(m.Groups[1].Value)).ToList();
        Assert.All(numbers, n => Assert.InRange(n, 0, 100));
        // Equal to its own sorted copy means the numbers never fall; repeats pass, so 0, 0, 1 is
        // fine but 0, 2, 1 fails.
        Assert.Equal(numbers.OrderBy(n => n), numbers);
        var firstAllowed = seen.FindIndex(s => s.allowed);
        // FindIndex gives -1 when no sample was allowed and 0 when the very first was. Both must
        // fail here, because the next check reads the sample before it.
        Assert.True(firstAllowed > 0, "the scene was never let in");
        Assert.Equal(100, numbers[firstAllowed - 1]);
        Assert.Equal(100, numbers[^1]);
    }

    [Fact]
    public void The_launch_screen_fills_to_100_percent_and_only_then_lets_Home_in()
    {
        game.Launch();
        game.Frame();
        var screen = EngineObject.FindObjectOfType<HomeLoading>()!;
        var seen = Watch(() => screen.loadingProgress!.text, () => screen.CurrentLoad!.allowSceneActivation,
            () => ActiveScene == HomeMap, 10f, "the Home scene coming in");

        AssertBarEndsFullBeforeEntry(seen);
        // A reading halfway shows that the bar climbs through the middle instead of jumping from
        // empty to full.
        Assert.Contains(seen, s => s.text == "50 %");
        Assert.True(screen.loadingBar!.value >= 1f);
        // Compares the whole list, so a scene loaded twice or an extra one in between fails as
        // well.
        Assert.Equal([FirstScene, HomeMap], loadedScenes);
        Assert.NotNull(ZVSDK.Instance);
        Assert.NotNull(ZUNTO.Instance);
        Assert.Empty(game.Log.Errors);
    }

    const string FirstScene = GameBoot.FirstScene;

    /// <summary>
    /// Opens the map loading screen from Home, as the back key test needs a Home to return to. Map
    /// and mode are set before the canvas is instantiated, because the screen has picked the map's
    /// picture by the time this returns, with no frame run in between.
    /// </summary>
    Loading OpenMapLoading(GameMode mode)
    {
        game.Engine.Scenes.LoadScene(HomeMap);
        game.Frame();
        CurrentSelectedMap = Map;
        gameMode = mode;
        var canvas = EngineObject.Instantiate(game.Engine.Templates.Get(LoadingCanvases.MapLoadingCanvas));
        return canvas.GetComponent<Loading>()!;
    }

    [Fact]
    public void A_map_load_that_is_late_keeps_the_screen_up_until_it_is_ready_and_the_bar_is_full()
    {
        var screen = OpenMapLoading(GameMode.Classic);
        game.Engine.Scenes.LoadRate = 0.05f; // reaches the hold after 18 s, long after the bar's 115 steps
        var seen = Watch(() => screen.loadingValueText!.text, () => screen.async!.allowSceneActivation,
            () => ActiveScene == Map.ToString(), 30f, "the late map coming in");

        AssertBarEndsFullBeforeEntry(seen);
        // At 60 frames a second this is 900 frames, or 15 s: below the 18 s the load takes, yet
        // far above the roughly 145 frames the bar needs alone. Only a screen that waits for the
        // load passes.
        Assert.True(seen.Count > 60 * 15, $"entered after {seen.Count} frames, before the load was ready");
        Assert.Equal(Map.ToString(), loadedScenes[^1]);
    }

    [Fact]
    public void A_map_load_on_time_fills_the_bar_in_its_steps_and_enters()
    {
        var screen = OpenMapLoading(GameMode.Classic);
        Assert.True(screen.IceWall!.activeSelf == false && screen.DustWall!.activeSelf, "the chosen map's picture shows");
        Assert.Single(screen.TipsTexts, t => t.activeSelf);
        var seen = Watch(() => screen.loadingValueText!.text, () => screen.async!.allowSceneActivation,
            () => ActiveScene == Map.ToString(), 10f, "the map coming in");

        AssertBarEndsFullBeforeEntry(seen);
        // Half a second of "0%", then one step a frame; 100% is first read at step 110.
        Assert.InRange(seen.FindIndex(s => s.text == "100%"), 30 + 110 - 2, 30 + 110 + 2);
    }

    [Fact]
    public void In_Death_mode_the_mode_panel_shows_for_two_seconds_before_the_bar()
    {
        var screen = OpenMapLoading(GameMode.Death);
        // The two checks, at 1.9 s and 2.1 s, bracket the two-second switch from panel to bar.
        game.Advance(1.9f);
        Assert.True(screen.deathModeLoadingObj!.activeSelf);
        Assert.False(screen.loadingUIObj!.activeSelf);
        game.Advance(0.2f);
        Assert.False(screen.deathModeLoadingObj.activeSelf);
        Assert.True(screen.loadingUIObj.activeSelf);
        game.RunUntil(() => ActiveScene == Map.ToString(), 10f, "the map coming in after the Death panel");
    }

    [Theory]
    [InlineData(0f)]     // the load is held before it got anywhere
    [InlineData(3f)]     // the load is ready and waits for the bar
    public void The_back_key_drops_the_held_map_load_and_returns_Home(float loadRate)
    {
        var screen = OpenMapLoading(GameMode.Classic);
        // Home stays the active scene while the map load is held, so its name alone can't prove a
        // return. The instance is kept to show later that Home was loaded afresh.
        var home = SceneManager.GetActiveScene();
        game.Engine.Scenes.LoadRate = loadRate;
        // One second is enough for the load at rate 3 to reach its hold (0.9 / 3 = 0.3 s), but too
        // short for the bar, which needs more than two, so the map is still held in both cases.
        game.Advance(1f);
        Assert.True(BackKey.IsClaimed);
        var held = screen.async!;

        ScriptedInput.Install(game.Engine).Press(InputNames.Back);
        game.Frame();
        game.Frame();
        // Gives even the load that stood at rate 0 the speed and time to finish, so the map's
        // absence from loadedScenes shows it was dropped and not merely slow.
        game.Engine.Scenes.LoadRate = 3f;
        game.Advance(5f);

        Assert.Equal(HomeMap, ActiveScene);
        Assert.NotSame(home, SceneManager.GetActiveScene());
        Assert.True(held.Failed);
        Assert.DoesNotContain(Map.ToString(), loadedScenes);
        // The back key is Home's again (its exit dialog), no longer the loading screen's.
        Assert.False(screen.isActiveAndEnabled);
        Assert.True(EngineObject.FindObjectsOfType<Skirmish.Game.Home.ExitBackKey>().Single().isActiveAndEnabled);
    }

    [Fact]
    public void A_scene_that_is_missing_is_logged_and_the_player_returns_Home()
    {
        game.Engine.Scenes.LoadScene(HomeMap);
        game.Frame();
        var home = SceneManager.GetActiveScene();
        var screen = EngineObject.Instantiate(game.Engine.Templates.Get(LoadingCanvases.GameLoadingCanvas)).GetComponent<GameLoading>()!;
        game.Frame();
        screen.LoadNormalScene("NoSuchMap", 0f);
        game.Advance(1f);

        Assert.Equal(HomeMap, ActiveScene);
        Assert.NotSame(home, SceneManager.GetActiveScene());
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("no scene 'NoSuchMap'") && e.Message.Contains("going back"));
    }

    [Fact]
    public void The_plain_map_screen_counts_to_100_percent_then_unloads_only_the_scene_it_started_in()
    {
        game.Engine.Scenes.LoadScene(HomeMap);
        game.Frame();
        CurrentSelectedMap = Map;
        var screen = EngineObject.Instantiate(game.Engine.Templates.Get(LoadingCanvases.GameLoadingCanvas)).GetComponent<GameLoading>()!;
        game.Frame();
        var seen = Watch(() => screen.loadingProgress!.text, () => screen.CurrentLoad!.allowSceneActivation,
            () => ActiveScene == Map.ToString(), 10f, "the map coming in");

        AssertBarEndsFullBeforeEntry(seen);
        game.Advance(0.5f);
        // The map is the only scene left half a second after entry, so the Home scene the screen
        // started in is gone.
        Assert.Equal([Map.ToString()], game.Engine.Scenes.LoadedScenes.Select(s => s.name));
        Assert.Single(game.Log.Entries, e => e.Message == "Unload old scene: " + HomeMap);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Wide and narrow part at 3:2, where 960x640 fits both rules. 1280x720 is wider: 1280 * 640 /
    /// 720 = 1137.8, cut to 1137. 1024x768 is narrower: 768 * 960 / 1024 = 720.
    /// </summary>
    [Theory]
    [InlineData(2400, 1200, 1280, 640)]
    [InlineData(1280, 720, 1137, 640)]
    [InlineData(960, 640, 960, 640)]
    [InlineData(1024, 768, 960, 720)]
    public void The_design_size_keeps_640_high_on_wide_screens_and_960_wide_on_narrow_ones(int w, int h, int dw, int dh) =>
        Assert.Equal((dw, dh), SetScreen.DesignSizeFor(w, h));

    [Fact]
    public void The_screen_fitter_changes_only_the_render_scale_and_hides_the_panel_for_half_a_second()
    {
        Screen.SetSize(2400, 1200);
        // The camera's tag and the panel's name come from SetScreen's own constants, and both
        // objects exist before the fitter runs its first frame.
        var ui = new GameObject("UICamera") { tag = SetScreen.UiTag };
        var panel = GameObject.Create(SetScreen.PanelRootName, ui.transform);
        var fitter = new GameObject("Fitter").AddComponent<SetScreen>();
        game.Frame();

        Assert.False(panel.activeSelf);
        Assert.Equal((1280, 640), (fitter.scaleWidth, fitter.scaleHeight));
        Assert.Equal(1280f / 2400f, SetScreen.RenderScale, 4);
        game.Advance(0.6f);
        Assert.True(panel.activeSelf);

        game.Engine.SendPause(false);
        // After the resume the render width is one more than the 1280 fitted at the start, while
        // the screen's own size stays as it was.
        Assert.Equal((1281, 640), SetScreen.RenderSize);
        Assert.Equal((2400, 1200), (Screen.width, Screen.height));
    }
}
