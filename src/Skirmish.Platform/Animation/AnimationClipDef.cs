namespace Skirmish.Platform.Animation;

/// <summary>
/// A named point on a clip's timeline. When playback passes <see cref="Time"/> the animated
/// object is sent <see cref="FunctionName"/> with <see cref="Argument"/> (a string, an int, a
/// float or nothing), the way a weapon's reload or a zombie's swing tells the logic "now".
/// </summary>
public sealed record AnimationEventDef(float Time, string FunctionName, object? Argument = null);

/// <summary>
/// A clip as the animation code sees it: a length, a wrap and a timeline of named events. The
/// pose itself is procedural (see <see cref="PoseSampler"/>), so a clip carries no curves.
/// Built in code, frozen once an animator or player uses it.
/// </summary>
public sealed class AnimationClipDef
{
    readonly List<AnimationEventDef> events = [];
    AnimationEventDef[]? sorted;

    public AnimationClipDef(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!(length > 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length in seconds");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }

    public IReadOnlyList<AnimationEventDef> Events => events;

    /// <summary>The events in time order (equal times keep the order they were added in); freezes the clip.</summary>
    internal AnimationEventDef[] SortedEvents => sorted ??= [.. events.OrderBy(e => e.Time)];

    public AnimationClipDef AddEvent(float time, string functionName) => Add(time, functionName, null);
    public AnimationClipDef AddEvent(float time, string functionName, string argument) => Add(time, functionName, argument);
    public AnimationClipDef AddEvent(float time, string functionName, int argument) => Add(time, functionName, argument);
    public AnimationClipDef AddEvent(float time, string functionName, float argument) => Add(time, functionName, argument);

    /// <summary>Adds an event at a fraction (0 to 1) of the clip's length.</summary>
    public AnimationClipDef AddEventAtFraction(float fraction, string functionName, object? argument = null)
    {
        if (argument is not (null or string or int or float))
            throw new ArgumentException($"Event '{functionName}' of clip '{Name}': an argument is a string, an int or a float", nameof(argument));
        return Add(fraction * Length, functionName, argument);
    }

    AnimationClipDef Add(float time, string functionName, object? argument)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        if (sorted is not null)
            throw new InvalidOperationException($"Clip '{Name}' is in use; add its events before an animator plays it");
        if (!(time >= 0f) || time > Length + 1e-5f)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{functionName}' lies outside clip '{Name}' (0 to {Length} s)");
        events.Add(new AnimationEventDef(MathF.Min(time, Length), functionName, argument));
        return this;
    }

    public override string ToString() => Name;
}
