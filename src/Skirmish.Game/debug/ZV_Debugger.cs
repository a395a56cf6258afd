using System.Globalization;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// The SDK's frame-rate and memory read-out, shown in debug mode (and on the desktop with F3).
/// Five times a second it eases its frame time a tenth of the way toward the last frame's and
/// shows the rate, the memory the game holds now and the most it has held.
/// </summary>
public sealed class ZV_Debugger : Component
{
    public const float BytesPerMegabyte = 1024f * 1024f;
    const float Smoothing = 0.1f;
    // Float noise in 1 / (1 / 60) must not show 61.
    const float CeilingSlack = 1e-3f;

    public float fps;
    /// <summary>The smoothed frame time, in seconds.</summary>
    public float deltaTime;
    public float updateInterval = 0.2f;
    public float timeSinceLastUpdate;
    public float m_HistoryMaxMemory;
    public float m_CurrentMemory;
    public Text? FPSText;
    public Text? MemoryText;
    public Text? HistoryMaxMemoryText;

    /// <summary>Bytes the game holds; the managed heap unless a test gives another source.</summary>
    public Func<long> allocatedBytes = () => GC.GetTotalMemory(false);

    protected override void Update()
    {
        // Real frame time, so the read-out keeps counting while the game is paused.
        var frameTime = Time.unscaledDeltaTime;
        timeSinceLastUpdate += frameTime;
        if (timeSinceLastUpdate < updateInterval) return;

        // The first sample starts the average, so the read-out does not climb from an absurd rate.
        deltaTime = deltaTime <= 0f ? frameTime : deltaTime + (frameTime - deltaTime) * Smoothing;
        fps = deltaTime > 0f ? 1f / deltaTime : 0f;
        timeSinceLastUpdate = 0f;
        if (FPSText != null) FPSText.text = FormatFps(deltaTime);

        m_CurrentMemory = allocatedBytes() / BytesPerMegabyte;
        m_HistoryMaxMemory = MathF.Max(m_CurrentMemory, m_HistoryMaxMemory);
        if (MemoryText != null) MemoryText.text = FormatMemory(m_CurrentMemory);
        if (HistoryMaxMemoryText != null) HistoryMaxMemoryText.text = FormatHistoryMaxMemory(m_HistoryMaxMemory);
    }

    /// <summary>"FPS: " and the rate rounded up to a whole number.</summary>
    public static string FormatFps(float smoothedFrameTime) =>
        "FPS: " + (smoothedFrameTime > 0f ? (int)MathF.Ceiling(1f / smoothedFrameTime - CeilingSlack) : 0).ToString(CultureInfo.InvariantCulture);

    public static string FormatMemory(float megabytes) => "当前内存: " + Megabytes(megabytes);

    public static string FormatHistoryMaxMemory(float megabytes) => "历史最大内存: " + Megabytes(megabytes);

    static string Megabytes(float megabytes) => megabytes.ToString("0.00", CultureInfo.InvariantCulture) + " MB";
}
