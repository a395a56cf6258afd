namespace Skirmish.Platform.Services.Device;

/// <summary>The feedback kinds of a phone's haptics service.</summary>
public enum HapticType
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
}

public enum HapticKind
{
    /// <summary>The device's own short buzz.</summary>
    DeviceVibrate,
    /// <summary>A buzz of a given length.</summary>
    Vibrate,
    /// <summary>A pattern of off and on times.</summary>
    Pattern,
    /// <summary>One of the haptics service's feedback kinds.</summary>
    Feedback,
}

/// <summary>One request to the vibration motor, with the frame it was made in.</summary>
public sealed record HapticRecord(HapticKind Kind, int Frame, long Milliseconds = 0, long[]? Pattern = null, HapticType? Type = null);

/// <summary>
/// Vibration and haptic feedback. A desktop has no motor, so every request is only recorded (tests
/// read the record); the newest requests are kept, the oldest dropped past <see cref="Capacity"/>.
/// </summary>
public sealed class HapticsService(Engine engine)
{
    public const long DefaultVibrationMs = 400;
    public const int Capacity = 256;

    readonly List<HapticRecord> records = [];

    public IReadOnlyList<HapticRecord> Records => records;

    /// <summary>The device's own vibration.</summary>
    public void DeviceVibrate() => Add(new HapticRecord(HapticKind.DeviceVibrate, engine.Clock.FrameCount, DefaultVibrationMs));

    public void Vibrate(long milliseconds = DefaultVibrationMs) =>
        Add(new HapticRecord(HapticKind.Vibrate, engine.Clock.FrameCount, Math.Max(milliseconds, 0)));

    /// <summary>Alternating off and on times in milliseconds, starting with a pause.</summary>
    public void Vibrate(long[] pattern) =>
        Add(new HapticRecord(HapticKind.Pattern, engine.Clock.FrameCount, pattern.Where((_, i) => i % 2 == 1).Sum(), [.. pattern]));

    public void Play(HapticType type) => Add(new HapticRecord(HapticKind.Feedback, engine.Clock.FrameCount, Type: type));

    public void Clear() => records.Clear();

    void Add(HapticRecord record)
    {
        if (records.Count >= Capacity) records.RemoveAt(0);
        records.Add(record);
    }
}

/// <summary>The running game's haptics.</summary>
public static class Haptics
{
    public static HapticsService Service
    {
        get
        {
            var engine = Engine.Current;
            var service = engine.TryGetService<HapticsService>();
            if (service is null)
            {
                service = new HapticsService(engine);
                engine.SetService(service);
            }
            return service;
        }
    }

    public static void DeviceVibrate() => Service.DeviceVibrate();
    public static void Vibrate(long milliseconds = HapticsService.DefaultVibrationMs) => Service.Vibrate(milliseconds);
    public static void Vibrate(long[] pattern) => Service.Vibrate(pattern);
    public static void Play(HapticType type) => Service.Play(type);
    public static IReadOnlyList<HapticRecord> Records => Service.Records;
}
