using System.Numerics;

namespace Skirmish.Platform.UI;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>
/// The screen of the running game, in pixels. Screen points have their origin at the bottom-left
/// and y up, the same space as the world space of an overlay canvas. The host sets the size
/// each frame; headless games keep 1920 x 1080 unless a test changes it.
/// </summary>
public static class Screen
{
    static UiSystem Ui => UiSystem.Current;

    public static int width => Ui.ScreenWidth;
    public static int height => Ui.ScreenHeight;
    public static Vector2 size => new(Ui.ScreenWidth, Ui.ScreenHeight);

    /// <summary>The part of the screen clear of notches and rounded corners (the whole screen on the desktop).</summary>
    public static Rect safeArea => Ui.SafeArea;

    public static ScreenOrientation orientation => Ui.Orientation;

    public static void SetSize(int w, int h) => Ui.SetScreenSize(w, h);
}
