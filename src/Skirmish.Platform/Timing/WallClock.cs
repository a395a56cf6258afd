namespace Skirmish.Platform.Timing;

/// <summary>The device's calendar clock, apart from the frame clock; tests set it by hand.</summary>
public interface IWallClock
{
    DateTimeOffset Now { get; }
    DateTimeOffset UtcNow { get; }
}

public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the wall-clock service is the one place allowed to read the system clock
    public DateTimeOffset Now => DateTimeOffset.Now;
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
#pragma warning restore RS0030
}

/// <summary>A wall clock that only moves when told to, in a chosen time zone offset.</summary>
public sealed class ManualWallClock(DateTimeOffset start) : IWallClock
{
    public DateTimeOffset Now { get; set; } = start;
    public DateTimeOffset UtcNow => Now.ToUniversalTime();

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Static access to the running engine's wall clock.</summary>
public static class WallClock
{
    public static DateTimeOffset Now => Engine.Current.WallClock.Now;
    public static DateTimeOffset UtcNow => Engine.Current.WallClock.UtcNow;
}
