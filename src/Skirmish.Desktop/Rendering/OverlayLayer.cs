using Raylib_cs;
using Skirmish.Platform;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Debug read-outs over everything: the last logged error for a few seconds, and F3, which
/// switches the game's own frame-rate and memory read-out.
/// </summary>
public sealed class OverlayLayer : IDrawLayer
{
    public const double ErrorSeconds = 5;
    const int FontSize = 20;

    readonly RecentErrorSink errors = new();

    public int Order => 400;

    public void Load(Engine engine) => engine.AddLogSink(errors);

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        // The switch waits for the next frame: nothing in the scene changes while it is drawn.
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) engine.Dispatcher.Post(() => Skirmish.Game.Debug.DebugReadout.Toggle());

        var error = errors.Recent(engine.Clock.RealtimeSinceStartup, ErrorSeconds);
        if (error is not null)
        {
            var y = screenHeight - FontSize - 16;
            Raylib.DrawRectangle(0, y - 6, screenWidth, FontSize + 14, new Raylib_cs.Color(90, 0, 0, 190));
            Raylib.DrawText(error, 12, y, FontSize, Raylib_cs.Color.White);
        }
    }
}
