using System.Globalization;

namespace Skirmish.Platform.Services.Device;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>A rectangle of the screen in pixels, origin bottom-left.</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height);

/// <summary>
/// What the game may ask of the device and the application: the screen, the language, the data
/// folder, the version, the frame-rate target and quitting. The host fills in the screen and the
/// data folder; the game is held in landscape.
/// </summary>
public sealed class DeviceInfo(Engine engine)
{
    int screenWidth = 1280;
    int screenHeight = 720;
    int targetFrameRate = -1;

    public string AppVersion { get; init; } = "1.0.0";
    public string Identifier { get; init; } = "skirmish";

    public int ScreenWidth => screenWidth;
    public int ScreenHeight => screenHeight;
    public ScreenOrientation Orientation => ScreenOrientation.LandscapeLeft;
    /// <summary>Physical pixels per layout pixel (1 on an ordinary desktop monitor).</summary>
    public float DpiScale { get; set; } = 1f;
    public float Dpi => 96f * DpiScale;
    /// <summary>A desktop window has no notch: the safe area is the whole screen.</summary>
    public ScreenRect SafeArea => new(0, 0, screenWidth, screenHeight);

    /// <summary>The folder the game's files live in; set by the host from the data-folder rules.</summary>
    public string PersistentDataPath { get; set; } = "";

    /// <summary>The culture the system language is read from; tests set it, the default is the user's.</summary>
    public string SystemCultureName { get; set; } = CultureInfo.CurrentUICulture.Name;
    public SystemLanguage SystemLanguage => SystemLanguages.FromCultureName(SystemCultureName);

    /// <summary>Frames per second the host aims for; -1 (the default) lets the host choose its own (60).</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = value <= 0 ? -1 : value;
    }

    /// <summary>Raised when the host reports a new window size.</summary>
    public event Action<int, int>? ScreenSizeChanged;

    /// <summary>Called by the host when the window is created or resized.</summary>
    public void SetScreenSize(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (width == screenWidth && height == screenHeight) return;
        screenWidth = width;
        screenHeight = height;
        ScreenSizeChanged?.Invoke(width, height);
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit() => engine.RequestQuit();

    internal static DeviceInfo For(Engine engine)
    {
        var info = engine.TryGetService<DeviceInfo>();
        if (info is null)
        {
            info = new DeviceInfo(engine);
            engine.SetService(info);
        }
        return info;
    }

    /// <summary>Installs the device services; the host keeps the returned object to feed it.</summary>
    public static DeviceInfo Install(Engine engine, string persistentDataPath = "")
    {
        var info = For(engine);
        info.PersistentDataPath = persistentDataPath;
        if (engine.TryGetService<HapticsService>() is null) engine.SetService(new HapticsService(engine));
        return info;
    }
}

/// <summary>The running application, under the names game code uses.</summary>
public static class Application
{
    static DeviceInfo Info => DeviceInfo.For(Engine.Current);

    public static string version => Info.AppVersion;
    public static string identifier => Info.Identifier;
    public static string persistentDataPath => Info.PersistentDataPath;
    public static SystemLanguage systemLanguage => Info.SystemLanguage;
    public static bool isMobilePlatform => false;

    public static int targetFrameRate
    {
        get => Info.TargetFrameRate;
        set => Info.TargetFrameRate = value;
    }

    public static void Quit() => Info.Quit();
}
