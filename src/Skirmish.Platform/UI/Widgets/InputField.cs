/*
 * Keeps the edited string with two indices into it, the anchor and the focus, and turns key events
 * into changes of the three. Text changes through SetText, Append and DeleteSelection, which
 * update the indices, refresh the display and then raise the change event. Editing normally
 * follows the event system's selection: being selected leads to Focus, and being deselected leads
 * to DeactivateInputField, which raises onEndEdit. Keys are ignored outside that span.
 */
using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>
/// A one-line text entry. A press focuses it (selecting all its text); typed characters replace
/// the selection and pass one by one through <see cref="onValidateInput"/> (return '\0' to refuse
/// one) and the <see cref="characterLimit"/>. Enter submits, Escape restores the text it had when
/// focused; both end the edit, as does losing focus, and raise <see cref="onEndEdit"/>.
/// The selection runs from <see cref="selectionAnchorPosition"/> to <see cref="selectionFocusPosition"/>
/// in either order: a selection made leftward has its anchor after its focus.
/// </summary>
public sealed class InputField : Selectable, IDragHandler, IBeginDragHandler, ITextInputHandler
{
    public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric }

    /// <summary>Decides a typed character: the character to insert (possibly changed) or '\0' to refuse it.</summary>
    public delegate char OnValidateInput(string text, int charIndex, char addedChar);

    string textValue = "";
    /// <summary>
    /// Taken when focus begins; Escape puts it back.
    /// </summary>
    string textBeforeEdit = "";
    /// <summary>
    /// Both indices are character boundaries from 0 to the text's length inclusive, and are equal
    /// when nothing is selected. Code that shortens the text must pull them back, or selectedText
    /// would throw.
    /// </summary>
    int anchor;
    int focus;
    bool focused;

    public Text? textComponent { get; set; }
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }
    /// <summary>
    /// Consulted only for typed or pasted characters; text assigned from code is not checked
    /// against it.
    /// </summary>
    public ContentType contentType { get; set; } = ContentType.Standard;
    /// <summary>
    /// Blocks typing and deleting, while selecting, copying and assigning text from code still
    /// work.
    /// </summary>
    public bool readOnly { get; set; }
    public bool onFocusSelectAll { get; set; } = true;

    /// <summary>Replaces the content type's check when set.</summary>
    public OnValidateInput? onValidateInput { get; set; }

    public UiEvent<string> onValueChanged { get; } = new();
    public UiEvent<string> onEndEdit { get; } = new();
    public UiEvent<string> onSubmit { get; } = new();

    public bool isFocused => focused;

    public string text
    {
        get => textValue;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>
    /// Null becomes empty and text over the limit is cut. An unchanged result returns early,
    /// without an event. The indices are only pulled back when they no longer fit: with the caret
    /// at 6, assigning "abc" moves it to 3.
    /// </summary>
    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == textValue) return;
        textValue = value;
        anchor = Math.Min(anchor, value.Length);
        focus = Math.Min(focus, value.Length);
        SyncDisplay();
        if (notify) onValueChanged.Invoke(value);
    }

    /// <summary>The caret: where typing goes (the selection's focus end). Setting it clears the selection.</summary>
    public int caretPosition
    {
        get => focus;
        set { anchor = focus = Math.Clamp(value, 0, textValue.Length); }
    }

    public int selectionAnchorPosition
    {
        get => anchor;
        set => anchor = Math.Clamp(value, 0, textValue.Length);
    }

    public int selectionFocusPosition
    {
        get => focus;
        set => focus = Math.Clamp(value, 0, textValue.Length);
    }

    public bool hasSelection => anchor != focus;
    int SelectionStart => Math.Min(anchor, focus);
    int SelectionEnd => Math.Max(anchor, focus);
    public string selectedText => textValue.Substring(SelectionStart, SelectionEnd - SelectionStart);

    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable()) return;
        // An object can be selected yet unfocused, for example after a direct call to
        // DeactivateInputField, which leaves the selection alone; it is then focused directly.
        if (UiSystem.Of(gameObject.engine).Events.currentSelectedGameObject != gameObject) Select();
        else Focus();
    }

    public void DeactivateInputField()
    {
        // Several routes end an edit, so this check keeps onEndEdit to one call per edit. The flag
        // is cleared before the event, so a listener that calls back in finds the edit over.
        if (!focused) return;
        focused = false;
        SyncDisplay();
        onEndEdit.Invoke(textValue);
    }

    void Focus()
    {
        // Returning when already focused keeps Escape's restore point from being overwritten
        // halfway through an edit.
        if (focused || !IsInteractable()) return;
        focused = true;
        textBeforeEdit = textValue;
        if (onFocusSelectAll) { anchor = 0; focus = textValue.Length; }
        SyncDisplay();
    }

    public override void OnSelect()
    {
        base.OnSelect();
        Focus();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        DeactivateInputField();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SyncDisplay();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Read before the base call, which can give focus and select all the text; read
        // afterwards, the first press would drop that selection.
        var wasFocused = focused;
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        // The first press focuses (the event system selects this field); a later one places the caret.
        if (wasFocused && IndexAt(eventData.position) is { } i) caretPosition = i;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Starts from where the button went down, not where the drag was recognised. OnDrag then
        // moves only the focus, so pressing at 2 and dragging to 5 selects 2 to 5.
        if (focused && IndexAt(eventData.pressPosition) is { } i) caretPosition = i;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (focused && IndexAt(eventData.position) is { } i) focus = i;
    }

    /// <summary>The character boundary nearest a screen point on the text, if the text is laid out.</summary>
    public int? IndexAt(Vector2 screenPoint)
    {
        if (textComponent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(textComponent.rectTransform, screenPoint, null, out var local)) return null;
        var glyphs = textComponent.layout.glyphs;
        if (glyphs.Count == 0) return 0;
        var best = 0;
        var bestDistance = float.MaxValue;
        // One step more than there are glyphs, for the right edge of the last one, which stands
        // for the end of the text. With glyphs at 0, 10 and 20, each 10 wide, a point at 14 is 4
        // from the second and 6 from the third, so the second wins. A tie keeps the earlier
        // boundary.
        for (var i = 0; i <= glyphs.Count; i++)
        {
            var x = i < glyphs.Count ? glyphs[i].x : glyphs[^1].x + glyphs[^1].advance;
            var d = MathF.Abs(local.X - x);
            if (d < bestDistance) { bestDistance = d; best = i < glyphs.Count ? glyphs[i].charIndex : textValue.Length; }
        }
        return best;
    }

    /// <summary>The x of a character boundary in the text's local space (for drawing the caret and selection).</summary>
    public float CaretX(int index)
    {
        if (textComponent is null) return 0;
        var lay = textComponent.layout;
        // Takes the first glyph at or after the index, so a character without a glyph of its own
        // gets the next one's position.
        foreach (var g in lay.glyphs)
            if (g.charIndex >= index) return g.x;
        if (lay.glyphs.Count > 0) return lay.glyphs[^1].x + lay.glyphs[^1].advance;
        var r = textComponent.rectTransform.rect;
        return (int)textComponent.alignment % 3 switch { 0 => r.xMin, 1 => r.center.X, _ => r.xMax };
    }

    public void OnTextInput(TextInputEvent e)
    {
        if (!focused || !IsActive() || !IsInteractable()) return;
        switch (e.key)
        {
            case TextKey.None:
                if (e.character is '\n' or '\r') Submit();
                else if (e.character >= ' ') Append(e.character);
                break;
            case TextKey.Paste:
                // Goes through Append one character at a time, so each is validated and raises its
                // own change event. Line breaks are dropped rather than submitting: "a\nb" pastes
                // as "ab".
                foreach (var c in e.text ?? "")
                    if (c >= ' ') Append(c);
                break;
            case TextKey.Backspace:
                // Without a selection, the character before the caret is selected and then
                // deleted: "abc" with the caret at 2 becomes "ac" with the caret at 1.
                if (hasSelection) DeleteSelection();
                else if (focus > 0) { var at = focus - 1; anchor = at; focus = at + 1; DeleteSelection(); }
                break;
            case TextKey.Delete:
                if (hasSelection) DeleteSelection();
                else if (focus < textValue.Length) { anchor = focus; focus++; DeleteSelection(); }
                break;
            case TextKey.Left:
                // Shift moves only the focus and so extends the selection. Without it, a selection
                // collapses to its left end, and the caretPosition setter turns -1 into 0.
                if (e.shift) focus = Math.Max(0, focus - 1);
                else caretPosition = hasSelection ? SelectionStart : focus - 1;
                break;
            case TextKey.Right:
                if (e.shift) focus = Math.Min(textValue.Length, focus + 1);
                else caretPosition = hasSelection ? SelectionEnd : focus + 1;
                break;
            case TextKey.Home:
                if (e.shift) focus = 0; else caretPosition = 0;
                break;
            case TextKey.End:
                if (e.shift) focus = textValue.Length; else caretPosition = textValue.Length;
                break;
            case TextKey.SelectAll:
                anchor = 0; focus = textValue.Length;
                break;
            case TextKey.Copy:
                if (hasSelection) UiSystem.Of(gameObject.engine).Events.clipboard.Text = selectedText;
                break;
            case TextKey.Cut:
                // The copy must come first, as deleting empties the selection.
                if (hasSelection) { UiSystem.Of(gameObject.engine).Events.clipboard.Text = selectedText; DeleteSelection(); }
                break;
            case TextKey.Enter:
                Submit();
                break;
            case TextKey.Escape:
                // Restored before the edit ends, so onEndEdit receives the old text.
                SetText(textBeforeEdit, true);
                Deselect();
                break;
        }
    }

    /// <summary>Types one character as the keyboard would: validation, limit, selection replaced.</summary>
    public void Append(char c)
    {
        if (readOnly) return;
        var start = SelectionStart;
        var end = SelectionEnd;
        // The selection is about to be replaced, so it does not count: with a limit of 20, a full
        // field with 3 characters selected still accepts one.
        if (characterLimit > 0 && textValue.Length - (end - start) >= characterLimit) return;
        c = onValidateInput is not null ? onValidateInput(textValue, start, c) : Validate(textValue, start, c);
        if (c == '\0') return;
        var next = textValue.Remove(start, end - start).Insert(start, c.ToString());
        // Indices, text and display are all updated before the event, so listeners see a
        // consistent field.
        anchor = focus = start + 1;
        textValue = next;
        SyncDisplay();
        onValueChanged.Invoke(textValue);
    }

    /// <summary>
    /// Refuses by returning '\0'. A minus is accepted only at index 0 when there is none yet, so
    /// "12" can become "-12" but not "1-2"; a decimal takes a single point.
    /// </summary>
    char Validate(string current, int index, char c) => contentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && index == 0 && !current.Contains('-')) ? c : '\0',
        ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && index == 0 && !current.Contains('-')) || (c == '.' && !current.Contains('.')) ? c : '\0',
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c) ? c : '\0',
        _ => c,
    };

    void DeleteSelection()
    {
        if (readOnly || !hasSelection) return;
        var start = SelectionStart;
        textValue = textValue.Remove(start, SelectionEnd - start);
        anchor = focus = start;
        SyncDisplay();
        onValueChanged.Invoke(textValue);
    }

    void Submit()
    {
        // Listeners get onSubmit first, then onEndEdit from the deselection.
        onSubmit.Invoke(textValue);
        Deselect();
    }

    void Deselect()
    {
        var events = UiSystem.Of(gameObject.engine).Events;
        // Clearing the event system's selection ends the edit through OnDeselect; a field that is
        // not the selected one has to end it itself.
        if (events.currentSelectedGameObject == gameObject) events.SetSelectedGameObject(null);
        else DeactivateInputField();
    }

    void SyncDisplay()
    {
        if (textComponent is { } t && t.IsAlive)
        {
            // Rich text is turned off so that typed markup shows as plain characters.
            t.supportRichText = false;
            t.text = textValue;
        }
        if (placeholder is { } p && p.IsAlive) p.enabled = textValue.Length == 0;
    }
}
