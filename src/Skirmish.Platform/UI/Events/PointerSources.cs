using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>One pointer as a source sees it this frame: where it is and whether it is down.</summary>
public readonly record struct PointerSample(int id, Vector2 position, bool down, PointerButton button = PointerButton.Left, Vector2 scroll = default);

/// <summary>A feed of pointers (the desktop mouse, a test's script), read once per frame in the input phase.</summary>
public interface IPointerSource
{
    void GetPointers(List<PointerSample> output);
}

public enum TextKey { None, Backspace, Delete, Left, Right, Home, End, Enter, Escape, SelectAll, Copy, Cut, Paste }

/// <summary>A typed character, or an editing key (with shift held for selection, or the pasted text).</summary>
public readonly record struct TextInputEvent(char character, TextKey key = TextKey.None, bool shift = false, string? text = null)
{
    public static TextInputEvent Char(char c) => new(c);
    public static TextInputEvent Key(TextKey key, bool shift = false) => new('\0', key, shift);
    public static TextInputEvent Paste(string text) => new('\0', TextKey.Paste, false, text);
}

/// <summary>A feed of typed text, delivered to the selected element.</summary>
public interface ITextInputSource
{
    void GetTextInput(List<TextInputEvent> output);
}

/// <summary>Where copied text goes; the desktop binds the system clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

/// <summary>Pointers a test moves by hand; each change is seen at the next input phase.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    readonly Dictionary<int, PointerSample> pointers = [];

    public void Down(Vector2 position, int id = 0) => pointers[id] = new PointerSample(id, position, true);
    public void Move(Vector2 position, int id = 0) => pointers[id] = pointers.TryGetValue(id, out var p) ? p with { position = position } : new PointerSample(id, position, false);
    public void Up(int id = 0)
    {
        if (pointers.TryGetValue(id, out var p)) pointers[id] = p with { down = false };
    }

    public void GetPointers(List<PointerSample> output) => output.AddRange(pointers.Values);
}
