namespace Skirmish.Platform.Input;

/// <summary>
/// A button control's state for the current frame. A press and release that both happen between
/// two frames (a quick tap) still shows as pressed for one frame.
/// </summary>
public sealed class InputButton
{
    internal InputButton(string name) => this.name = name;

    public string name { get; }
    public bool pressed { get; private set; }
    public bool justPressed { get; private set; }
    public bool justReleased { get; private set; }

    // Held by on-screen controls (pointer ids), and a press latched until the next sample.
    internal int touchHolds;
    internal bool latched;

    internal void Sample(bool heldByFeeds)
    {
        var down = touchHolds > 0 || heldByFeeds || latched;
        justPressed = down && !pressed;
        justReleased = !down && pressed;
        pressed = down;
        latched = false;
    }

    internal void Clear()
    {
        justReleased = pressed;
        justPressed = false;
        pressed = false;
        touchHolds = 0;
        latched = false;
    }

    public override string ToString() => $"{name}: {(pressed ? "pressed" : "up")}{(justPressed ? ", just pressed" : "")}{(justReleased ? ", just released" : "")}";
}
