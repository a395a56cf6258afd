using Skirmish.Platform.Services.Device;
using Skirmish.Platform.Services.Share;
using Raylib_cs;
using Skirmish.Desktop.Demo;
using Skirmish.Desktop.Rendering;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Desktop.Hosting;

/// <summary>
/// The desktop window and its loop: feeds the engine real frame times, draws the layers in
/// order, tells the game about focus, and quits on the window's close button, Escape or the
/// game's own request. A frame is engine update, drawing, then the engine's end of frame.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string WindowTitle = "Skirmish";
    public const string DemoSceneName = "Demo";

    readonly List<IDrawLayer> layers = [];
    readonly RealClock clock = new();
    readonly FrameProfile profile = new();
    bool windowOpen;
    bool hasFocus;
    bool disposed;

    /// <param name="boot">Registers the game's scenes, templates and services before the first frame.</param>
    public DesktopHost(DesktopOptions options, string dataFolder, Action<Engine>? boot = null)
    {
        Options = options;
        DataFolder = dataFolder;
        Log.AttachConsole();
        var seed = (int)(new SystemWallClock().UtcNow.ToUnixTimeMilliseconds() & int.MaxValue);
        Engine = new Engine(new EngineOptions { Seed = seed });
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
        World = new WorldLayer();
        Overlay = new OverlayLayer();
        var ui = new Ui.UiLayer();
        AddLayer(World);
        AddLayer(new EffectsLayer());
        AddLayer(new MinimapLayer(World, ui));
        AddLayer(new WeaponViewLayer(World));
        AddLayer(Overlay);
        AddLayer(ui);
        Engine.SetService<IScreenCapture>(ScreenCapture);
        boot?.Invoke(Engine);
        DevScenes.Register(Engine.Scenes, options.Frames);
        BackKeyClaimed = () => Game.Boot.BackKey.IsClaimed;
    }

    public DesktopOptions Options { get; }
    public string DataFolder { get; }
    public Engine Engine { get; }
    public WorldLayer World { get; }
    public OverlayLayer Overlay { get; }
    public WindowScreenCapture ScreenCapture { get; } = new();

    /// <summary>The layers in drawing order.</summary>
    public IReadOnlyList<IDrawLayer> Layers => layers;

    /// <summary>Frames completed so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// Asked when Escape is pressed: true means game code handled it as its back key, so the
    /// window stays open. Unset, Escape quits. By default a game screen that claims the back key keeps it.
    /// </summary>
    public Func<bool>? BackKeyClaimed { get; set; }

    /// <summary>Adds a layer in order of <see cref="IDrawLayer.Order"/> (after others of the same order); loaded at once if the window is open.</summary>
    public void AddLayer(IDrawLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var index = layers.FindLastIndex(l => l.Order <= layer.Order) + 1;
        layers.Insert(index, layer);
        if (windowOpen) layer.Load(Engine);
    }

    /// <summary>Opens the window and runs until quit; the return value is the process exit code.</summary>
    public int Run()
    {
        var problem = DisplayProbe.Problem();
        if (problem is null && !OpenWindow()) problem = "Raylib could not create it (is OpenGL 3.3 available?)";
        if (problem is not null)
        {
            Log.Error($"The window can't open: {problem}");
            Engine.Shutdown();
            return 1;
        }
        var exitCode = 0;
        try
        {
            StartFirstScene();
            var start = clock.Elapsed;
            clock.NextFrame(); // the first frame starts now, not when the window began to open
            while (true)
            {
                if (Raylib.WindowShouldClose()) break;
                if (Raylib.IsKeyPressed(KeyboardKey.Escape) && !IsBackKeyClaimed()) break;
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();

                profile.BeginFrame(FrameCount);
                var mark = profile.Begin();
                Engine.Update(clock.NextFrame());
                profile.End("engine", mark);
                Raylib.BeginDrawing();
                var width = Raylib.GetScreenWidth();
                var height = Raylib.GetScreenHeight();
                Engine.TryGetService<DeviceInfo>()?.SetScreenSize(width, height);
                foreach (var layer in layers.ToArray()) DrawLayer(layer, width, height);
                ScreenCapture.CaptureDrawnFrame();
                var lastFrame = Options.Frames is { } n && FrameCount + 1 >= n;
                if (lastFrame && Options.ScreenshotPath is { } path) exitCode = TakeScreenshot(path);
                mark = profile.Begin();
                Raylib.EndDrawing();
                profile.End("present", mark);
                ScreenCapture.Answer(Engine);
                mark = profile.Begin();
                Engine.EndFrame();
                profile.End("end of frame", mark);
                profile.EndFrame();
                FrameCount++;
                TrackFocus();
                if (lastFrame || Engine.QuitRequested) break;
            }
            LogFrameRate(clock.Elapsed - start);
        }
        finally
        {
            Close();
        }
        return exitCode;
    }

    bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Options.Width, Options.Height, WindowTitle);
        if (!Raylib.IsWindowReady()) return false;
        windowOpen = true;
        // Escape is the game's back key, handled above, not Raylib's built-in quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (Options.TargetFps > 0) Raylib.SetTargetFPS(Options.TargetFps);
        foreach (var layer in layers.ToArray()) layer.Load(Engine);
        return true;
    }

    // A borderless window the size of the monitor and back; the game lays itself out for either size.
    static void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Window: full screen" : "Window: windowed");
    }

    void StartFirstScene() => Engine.Scenes.LoadScene(SelectFirstScene(Engine.Scenes, Options.Scene));

    /// <summary>
    /// The scene to start in: the one named on the command line if it exists, else the game's
    /// first scene, else the built-in demo, which is registered for the purpose.
    /// </summary>
    public static string SelectFirstScene(SceneSystem scenes, string? wanted)
    {
        if (!scenes.IsRegistered(DemoSceneName)) scenes.Register(DemoSceneName, DemoScene.Build);
        if (wanted is not null)
        {
            if (scenes.IsRegistered(wanted)) return wanted;
            Log.Error($"--scene: no scene named '{wanted}' is registered; starting as usual");
        }
        return scenes.IsRegistered(Game.GameBoot.FirstScene) ? Game.GameBoot.FirstScene : DemoSceneName;
    }

    bool IsBackKeyClaimed()
    {
        try { return BackKeyClaimed?.Invoke() ?? false; }
        catch (Exception ex)
        {
            Engine.ReportCallbackError(ex, "the back key handler");
            return true; // a broken handler must not quit the game under the player
        }
    }

    void DrawLayer(IDrawLayer layer, int width, int height)
    {
        var mark = profile.Begin();
        try { layer.Draw(Engine, width, height); }
        catch (Exception ex) { Engine.ReportCallbackError(ex, $"drawing layer {layer.GetType().Name}"); }
        profile.End(layer.GetType().Name, mark);
    }

    int TakeScreenshot(string path)
    {
        var failure = Screenshot.Capture(path);
        if (failure is null)
        {
            Log.Info($"Screenshot saved to {path}");
            return 0;
        }
        Log.Error($"Screenshot failed: {failure}");
        return 1;
    }

    void TrackFocus()
    {
        if (FrameCount == 1)
        {
            hasFocus = true;
            Engine.SendFocus(true);
            return;
        }
        // A run of a set number of frames is unattended: which window the desktop focuses (each
        // new window takes the focus) is nobody's leaving the game, so it is not followed.
        if (Options.Frames is not null) return;
        var focused = Raylib.IsWindowFocused();
        if (focused == hasFocus) return;
        hasFocus = focused;
        Engine.SendFocus(focused);
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!windowOpen) return;
        foreach (var layer in layers.ToArray())
        {
            try { layer.OnSceneLoaded(Engine); }
            catch (Exception ex) { Engine.ReportCallbackError(ex, $"layer {layer.GetType().Name} on loading scene '{scene.name}'"); }
        }
    }

    void LogFrameRate(double seconds)
    {
        if (FrameCount > 0 && seconds > 0)
            Log.Info($"{FrameCount} frames in {seconds:0.00} s: {FrameCount / seconds:0.0} frames/s on average");
        if (profile.Summary() is { } summary) Log.Info(summary);
    }

    void Close()
    {
        Engine.Shutdown();
        if (!windowOpen) return;
        foreach (var layer in layers.ToArray())
        {
            try { layer.Unload(); }
            catch (Exception ex) { Log.Exception(ex, $"unloading layer {layer.GetType().Name}"); }
        }
        Raylib.CloseWindow();
        windowOpen = false;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Engine.Scenes.SceneLoaded -= OnSceneLoaded;
        Engine.Dispose();
    }
}
