using System.Numerics;
using Raylib_cs;
using Skirmish.Platform;
using Skirmish.Platform.Input;
using Skirmish.Platform.UI;

namespace Skirmish.Desktop.Ui;

/// <summary>
/// The desktop's keyboard and mouse. While the cursor is free the mouse is a finger on the UI
/// (on-screen controls work by clicking them); while captured it looks around, the left button
/// fires and the right button zooms. Keys: WASD move, Space jump, C crouch, R reload, G grenade,
/// Q switch weapon, Escape back, Tab frees or captures the cursor. While an input field has focus
/// the keys type into it instead.
/// </summary>
public sealed class RaylibInputFeed : IInputFeed, IPointerSource, ITextInputSource, IClipboard
{
    const int MousePointerId = 0;
    readonly Engine engine;
    readonly HashSet<KeyboardKey> heldSinceTyping = [];
    bool appliedCapture;

    static readonly (KeyboardKey key, string control)[] KeyBindings =
    [
        (KeyboardKey.Space, InputNames.Jump), (KeyboardKey.C, InputNames.Crouch), (KeyboardKey.R, InputNames.Reload),
        (KeyboardKey.G, InputNames.Grenade), (KeyboardKey.Q, InputNames.Switch), (KeyboardKey.Escape, InputNames.Back),
    ];

    static readonly (KeyboardKey key, TextKey textKey)[] EditKeys =
    [
        (KeyboardKey.Backspace, TextKey.Backspace), (KeyboardKey.Delete, TextKey.Delete), (KeyboardKey.Left, TextKey.Left),
        (KeyboardKey.Right, TextKey.Right), (KeyboardKey.Home, TextKey.Home), (KeyboardKey.End, TextKey.End),
        (KeyboardKey.Enter, TextKey.Enter), (KeyboardKey.KpEnter, TextKey.Enter), (KeyboardKey.Escape, TextKey.Escape),
    ];

    public RaylibInputFeed(Engine engine) => this.engine = engine;

    GameInput Input => GameInput.Of(engine);

    bool Typing => UiSystem.Of(engine).Events.currentSelectedGameObject?.GetComponent<InputField>() is { isFocused: true };

    public void Poll(InputFrame frame)
    {
        if (!Raylib.IsWindowReady()) return;
        UiSystem.Of(engine).SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var input = Input;
        if (!Raylib.IsWindowFocused()) input.cursorCaptured = false;
        else if (!Typing && Raylib.IsKeyPressed(KeyboardKey.Tab)) input.cursorCaptured = !input.cursorCaptured;
        ApplyCapture(input.cursorCaptured);
        if (Typing)
        {
            // A key that was down while typing (Escape or Enter ending the edit, a letter) is not a
            // game key until it is let go, or ending an edit with Escape would also go back.
            foreach (var key in BoundKeys()) if (Raylib.IsKeyDown(key)) heldSinceTyping.Add(key);
            return;
        }
        heldSinceTyping.RemoveWhere(k => !Raylib.IsKeyDown(k));

        var move = Vector2.Zero;
        if (Down(KeyboardKey.W)) move.Y += 1;
        if (Down(KeyboardKey.S)) move.Y -= 1;
        if (Down(KeyboardKey.D)) move.X += 1;
        if (Down(KeyboardKey.A)) move.X -= 1;
        if (move.LengthSquared() > 1) move = Vector2.Normalize(move);
        frame.move += move;

        foreach (var (key, control) in KeyBindings)
            if (Down(key)) frame.Hold(control);

        if (input.cursorCaptured)
        {
            if (Raylib.IsMouseButtonDown(MouseButton.Left)) frame.Hold(InputNames.Fire);
            if (Raylib.IsMouseButtonDown(MouseButton.Right)) frame.Hold(InputNames.Zoom);
            var d = Raylib.GetMouseDelta();
            // Mouse y grows downward; looking up is positive.
            frame.look += new Vector2(d.X, -d.Y);
        }
    }

    bool Down(KeyboardKey key) => Raylib.IsKeyDown(key) && !heldSinceTyping.Contains(key);

    static IEnumerable<KeyboardKey> BoundKeys()
    {
        yield return KeyboardKey.W; yield return KeyboardKey.A; yield return KeyboardKey.S; yield return KeyboardKey.D;
        foreach (var (key, _) in KeyBindings) yield return key;
    }

    void ApplyCapture(bool capture)
    {
        if (capture == appliedCapture) return;
        appliedCapture = capture;
        if (capture) Raylib.DisableCursor(); else Raylib.EnableCursor();
    }

    public void GetPointers(List<PointerSample> output)
    {
        if (!Raylib.IsWindowReady() || Input.cursorCaptured) return;
        var m = Raylib.GetMousePosition();
        var h = Raylib.GetScreenHeight();
        var wheel = Raylib.GetMouseWheelMoveV();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        output.Add(new PointerSample(MousePointerId, new Vector2(m.X, h - m.Y), down, PointerButton.Left, wheel));
    }

    public void GetTextInput(List<TextInputEvent> output)
    {
        if (!Raylib.IsWindowReady()) return;
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x20) continue;
            var s = char.ConvertFromUtf32(c);
            foreach (var ch in s) output.Add(TextInputEvent.Char(ch));
        }
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        foreach (var (key, textKey) in EditKeys)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) output.Add(TextInputEvent.Key(textKey, shift));
        if (ctrl)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.A)) output.Add(TextInputEvent.Key(TextKey.SelectAll));
            if (Raylib.IsKeyPressed(KeyboardKey.C)) output.Add(TextInputEvent.Key(TextKey.Copy));
            if (Raylib.IsKeyPressed(KeyboardKey.X)) output.Add(TextInputEvent.Key(TextKey.Cut));
            if (Raylib.IsKeyPressed(KeyboardKey.V)) output.Add(TextInputEvent.Paste(Text));
        }
    }

    public string Text
    {
        get => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : "";
        set { if (Raylib.IsWindowReady()) Raylib.SetClipboardText(value ?? ""); }
    }
}
