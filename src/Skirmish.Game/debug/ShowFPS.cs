using System.Globalization;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Debug;

/// <summary>
/// A development overlay: the frame rate counted over real time, and the window's height and
/// width, in large green labels. No scene carries it; the SDK's read-out is the one players see.
/// </summary>
public sealed class ShowFPS : Component
{
    public const int FontSize = 50;
    const float LabelHeight = 60f;
    const float LabelWidth = 600f;
    static readonly Color Green = new(0f, 1f, 0f, 1f);

    public float updateInterval = 0.5f;
    public double lastInterval;
    public int frames;
    public float currFPS;

    protected override void Start()
    {
        lastInterval = Time.realtimeSinceStartup;
        frames = 0;
    }

    protected override void Update()
    {
        frames++;
        double now = Time.realtimeSinceStartup;
        if (now > lastInterval + updateInterval)
        {
            currFPS = (float)(frames / (now - lastInterval));
            frames = 0;
            lastInterval = now;
        }
        foreach (var (row, text) in Labels().Select((t, i) => (i, t)))
            UiOverlay.DrawLabel(new Rect(0, row * LabelHeight, LabelWidth, LabelHeight), text, FontSize, Green);
    }

    public IEnumerable<string> Labels()
    {
        yield return "FPS:" + currFPS.ToString("0.00", CultureInfo.InvariantCulture);
        yield return "height: " + Screen.height.ToString(CultureInfo.InvariantCulture);
        yield return "kuang: " + Screen.width.ToString(CultureInfo.InvariantCulture);
    }
}
