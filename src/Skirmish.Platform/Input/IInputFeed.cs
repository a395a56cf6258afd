using System.Numerics;

namespace Skirmish.Platform.Input;

/// <summary>What the feeds report for one frame: the buttons held, the move vector and the look delta.</summary>
public sealed class InputFrame
{
    readonly HashSet<string> held = new(StringComparer.Ordinal);

    public Vector2 move { get; set; }
    /// <summary>Look movement this frame, in screen pixels (before sensitivity).</summary>
    public Vector2 look { get; set; }

    public void Hold(string control) => held.Add(control);
    public bool IsHeld(string control) => held.Contains(control);

    internal void Clear()
    {
        held.Clear();
        move = Vector2.Zero;
        look = Vector2.Zero;
    }
}

/// <summary>A source of the player's input read once per frame in the input phase: the desktop bindings or a test script.</summary>
public interface IInputFeed
{
    void Poll(InputFrame frame);
}
