using Raylib_cs;
using Skirmish.Platform;

namespace Skirmish.Desktop.Rendering;

/// <summary>Debug read-outs over everything: the frame rate (F3) and the last logged error for a few seconds.</summary>
public sealed class OverlayLayer : IDrawLayer
{
    public const double ErrorSeconds = 5;
    const int FontSize = 20;
    const double SampleSeconds = 0.5;

    readonly RecentErrorSink errors = new();
    double sampleTime;
    int sampleFrames;
    string frameRateText = "";

    public int Order => 400;

    public bool ShowFrameRate { get; set; }

    /// <summary>The frame rate averaged over the last half second.</summary>
    public double FramesPerSecond { get; private set; }

    public void Load(Engine engine) => engine.AddLogSink(errors);

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) ShowFrameRate = !ShowFrameRate;
        Sample(engine.Clock.UnscaledDeltaTime);

        if (ShowFrameRate)
        {
            Raylib.DrawRectangle(8, 8, Raylib.MeasureText(frameRateText, FontSize) + 12, FontSize + 8, new Raylib_cs.Color(0, 0, 0, 150));
            Raylib.DrawText(frameRateText, 14, 12, FontSize, Raylib_cs.Color.RayWhite);
        }

        var error = errors.Recent(engine.Clock.RealtimeSinceStartup, ErrorSeconds);
        if (error is not null)
        {
            var y = screenHeight - FontSize - 16;
            Raylib.DrawRectangle(0, y - 6, screenWidth, FontSize + 14, new Raylib_cs.Color(90, 0, 0, 190));
            Raylib.DrawText(error, 12, y, FontSize, Raylib_cs.Color.White);
        }
    }

    void Sample(float unscaledDelta)
    {
        sampleTime += unscaledDelta;
        sampleFrames++;
        if (sampleTime < SampleSeconds) return;
        FramesPerSecond = sampleFrames / sampleTime;
        frameRateText = $"{FramesPerSecond:0} fps  {1000 * sampleTime / sampleFrames:0.0} ms";
        sampleTime = 0;
        sampleFrames = 0;
    }
}
