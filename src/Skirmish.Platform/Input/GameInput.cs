using System.Numerics;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Input;

/// <summary>
/// The player's controls as the game reads them: the buttons by name (pressed, just pressed, just
/// released), the move vector in [-1, 1] and the look delta. Each frame's input phase first lets
/// the UI's pointer events reach the on-screen controls, then reads every feed (the desktop's
/// bindings, a test's script), so a just-pressed state lasts exactly one frame.
/// </summary>
public sealed class GameInput
{
    readonly Engine engine;
    readonly Dictionary<string, InputButton> buttons = new(StringComparer.Ordinal);
    readonly InputFrame frame = new();
    internal readonly List<TouchButton> touchButtons = [];
    internal readonly List<MoveJoystick> joysticks = [];
    internal readonly List<LookPad> lookPads = [];
    bool enabledValue = true;

    GameInput(Engine engine)
    {
        this.engine = engine;
        foreach (var n in InputNames.Buttons) buttons[n] = new InputButton(n);
        engine.AddSystem(FramePhase.Input, "input", _ => Sample());
    }

    public static GameInput Of(Engine engine)
    {
        var g = engine.TryGetService<GameInput>();
        if (g is null)
        {
            g = new GameInput(engine);
            engine.SetService(g);
        }
        return g;
    }

    public static GameInput Current => Of(Engine.Current);

    public List<IInputFeed> feeds { get; } = [];

    /// <summary>Off: every control reads as released and still (a level that has ended stops the player's input).</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            enabledValue = value;
            if (!value) ClearAll();
        }
    }

    /// <summary>On the desktop, whether the mouse is captured for looking (the feed follows this).</summary>
    public bool cursorCaptured { get; set; }

    public Vector2 move { get; private set; }
    /// <summary>This frame's look movement: pointer and mouse pixels times the look sensitivity.</summary>
    public Vector2 look { get; private set; }

    /// <summary>The look pad's sensitivity pair when one is on screen, else (1, 1).</summary>
    public Vector2 lookSensitivity
    {
        get
        {
            foreach (var p in lookPads)
                if (p.isActiveAndEnabled) return p.sensitivity;
            return Vector2.One;
        }
    }

    /// <summary>A finger is on a look pad (the camera's pitch return waits while it is).</summary>
    public bool lookTouching => lookPads.Any(p => p.isActiveAndEnabled && p.isTouching);

    public IEnumerable<InputButton> Buttons => buttons.Values;

    public InputButton Button(string control)
    {
        if (!buttons.TryGetValue(control, out var b)) buttons[control] = b = new InputButton(control);
        return b;
    }

    public bool GetButton(string control) => Button(control).pressed;
    public bool GetButtonDown(string control) => Button(control).justPressed;
    public bool GetButtonUp(string control) => Button(control).justReleased;

    public T AddFeed<T>(T feed) where T : IInputFeed
    {
        feeds.Add(feed);
        return feed;
    }

    /// <summary>The input phase: pointer events to the on-screen controls, then the feeds, then every state.</summary>
    public void Sample()
    {
        UiSystem.Of(engine).Events.ProcessFrame();
        frame.Clear();
        foreach (var feed in feeds.ToArray())
        {
            try { feed.Poll(frame); }
            catch (Exception ex) { engine.ReportCallbackError(ex, $"input feed {feed.GetType().Name}"); }
        }

        if (!enabledValue)
        {
            ClearAll();
            foreach (var j in joysticks.ToArray()) j.TakeSample(false);
            foreach (var p in lookPads.ToArray()) p.TakeDelta();
            return;
        }
        foreach (var b in buttons.Values) b.Sample(frame.IsHeld(b.name));
        foreach (var t in touchButtons.ToArray()) t.Sample();

        var m = frame.move;
        foreach (var j in joysticks.ToArray())
            if (j.isActiveAndEnabled) m += j.TakeSample(true);
        if (m.LengthSquared() > 1f) m = Vector2.Normalize(m);
        move = Vector2.Clamp(m, -Vector2.One, Vector2.One);

        var l = frame.look;
        foreach (var p in lookPads.ToArray()) l += p.TakeDelta();
        look = l * lookSensitivity;
    }

    void ClearAll()
    {
        foreach (var b in buttons.Values) b.Clear();
        foreach (var t in touchButtons) t.ClearState();
        move = Vector2.Zero;
        look = Vector2.Zero;
    }
}
