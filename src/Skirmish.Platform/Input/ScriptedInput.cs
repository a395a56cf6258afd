using System.Numerics;

namespace Skirmish.Platform.Input;

/// <summary>
/// Input from a test: tap, hold and release buttons, set the move vector, add look movement.
/// Each change shows at the next frame's input phase, as the player's own would.
/// </summary>
public sealed class ScriptedInput : IInputFeed
{
    readonly HashSet<string> held = new(StringComparer.Ordinal);
    readonly HashSet<string> taps = new(StringComparer.Ordinal);
    Vector2 moveValue;
    Vector2 pendingLook;

    public static ScriptedInput Install(Engine engine) => GameInput.Of(engine).AddFeed(new ScriptedInput());

    /// <summary>A tap: pressed for one frame, released the next.</summary>
    public ScriptedInput Press(string control) { taps.Add(control); return this; }
    public ScriptedInput Hold(string control) { held.Add(control); return this; }
    public ScriptedInput Release(string control) { held.Remove(control); return this; }
    public ScriptedInput ReleaseAll() { held.Clear(); return this; }

    /// <summary>Holds the move stick at this vector (x right, y forward) until changed.</summary>
    public ScriptedInput Move(Vector2 direction) { moveValue = direction; return this; }
    public ScriptedInput Move(float x, float y) => Move(new Vector2(x, y));
    public ScriptedInput StopMoving() => Move(Vector2.Zero);

    /// <summary>Adds look movement (screen pixels, before sensitivity) to the next frame.</summary>
    public ScriptedInput Look(float dx, float dy) { pendingLook += new Vector2(dx, dy); return this; }

    public void Poll(InputFrame frame)
    {
        foreach (var c in held) frame.Hold(c);
        foreach (var c in taps) frame.Hold(c);
        taps.Clear();
        frame.move += moveValue;
        frame.look += pendingLook;
        pendingLook = Vector2.Zero;
    }
}
