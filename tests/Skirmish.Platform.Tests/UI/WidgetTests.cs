/*
 * Exercises the slider, input field, toggle group and scroll view through both their properties
 * and simulated user input. Each test builds its widget under a canvas named C, which is why
 * driver paths start with "C/", then attaches listeners and compares the recorded events with the
 * final state. Listeners go on after the widget is built, so setup leaves nothing in the
 * recordings. The canvas maps one unit to one pixel, so distances in the tree can be used directly
 * as pointer distances.
 */
using System.Numerics;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Builds the track with two areas stretched over it, one for the fill and one for the handle.
    /// The fill has no size of its own, so what it covers comes from its anchors, which the slider
    /// moves with the value. The image on the root gives the bare track something for a raycast to
    /// hit.
    /// </summary>
    static Slider MakeSlider(UiFixture f, out RectTransform fill)
    {
        var canvas = f.Canvas("C");
        var root = UiFixture.Rect("Slider", canvas.transform, 0, 0, 400, 40);
        var area = UiFixture.Rect("Fill Area", root, 0, 0, 0, 0);
        area.anchorMin = Vector2.Zero; area.anchorMax = Vector2.One;
        fill = UiFixture.Image("Fill", area, 0, 0, 0, 0).rectTransform;
        var handleArea = UiFixture.Rect("Handle Area", root, 0, 0, 0, 0);
        handleArea.anchorMin = Vector2.Zero; handleArea.anchorMax = Vector2.One;
        var handle = UiFixture.Image("Handle", handleArea, 0, 0, 30, 50).rectTransform;
        root.gameObject.AddComponent<Image>();
        var s = root.gameObject.AddComponent<Slider>();
        s.fillRect = fill;
        s.handleRect = handle;
        return s;
    }

    [Fact]
    public void Slider_raises_changes_for_drags_and_code_but_not_for_silent_sets_and_rounds_whole_numbers()
    {
        using var f = new UiFixture();
        var s = MakeSlider(f, out var fill);
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);

        s.value = 0.25f;
        s.value = 0.25f;            // no change, no event
        s.SetValueWithoutNotify(0.75f);
        Assert.Equal([0.25f], seen);
        Assert.Equal(0.75f, s.value);
        // A silent set skips the event but still moves the fill.
        Assert.Equal(new Vector2(0.75f, 1f), fill.anchorMax);

        s.value = 7f;                // clamped to the maximum
        Assert.Equal(1f, s.value);

        // The range set with its ends crossed on the way (minimum raised above the old maximum) clamps, never throws.
        s.minValue = 30;
        s.maxValue = 40;
        s.wholeNumbers = true;
        s.value = 33.6f;
        Assert.Equal(34f, s.value);
        // The 30 comes from the range moving up past the old value of 1; it is reported once,
        // although both ends were set.
        Assert.Equal([0.25f, 1f, 30f, 34f], seen);

        // A press on the track moves the value there (a user drag), whole numbers rounding.
        var hit = f.Events.Raycast(new Vector2(960, 540));
        // At 34 in 30 to 40 the handle sits 40 left of the centre and is 30 wide, so the screen's
        // centre hits the bare track.
        Assert.Equal("Slider", hit.gameObject?.name);
        // The drag is -124 units, ending 76 along the 400-wide track: 76 / 400 = 0.19, or 31.9 in
        // the range, which rounds to 32.
        f.Ui.Drag("C/Slider", -400 * 0.5f * 0.62f, 0, steps: 2);
        Assert.Equal(32f, s.value);
        Assert.Equal(32f, seen[^1]);
    }

    static InputField MakeField(UiFixture f, string text = "")
    {
        var canvas = f.Canvas("C");
        var rt = UiFixture.Rect("Name", canvas.transform, 0, 0, 500, 80);
        rt.gameObject.AddComponent<Image>();
        var label = UiFixture.Rect("Text", rt, 0, 0, 480, 70).gameObject.AddComponent<Text>();
        var field = rt.gameObject.AddComponent<InputField>();
        // The label is connected before the text is set, and tests add validators later, so the
        // starting text never reaches them.
        field.textComponent = label;
        field.text = text;
        return field;
    }

    [Fact]
    public void Typing_over_a_backward_selection_replaces_it_and_validation_sees_the_selection_start()
    {
        using var f = new UiFixture();
        var field = MakeField(f, "abcdef");
        var calls = new List<(string text, int index, char c, int anchor, int focus)>();
        // Returning '\0' refuses a character, and any other result is what gets inserted. The
        // selection is recorded during the call to show it is still in place then.
        field.onValidateInput = (text, index, c) =>
        {
            calls.Add((text, index, c, field.selectionAnchorPosition, field.selectionFocusPosition));
            return c == '!' ? '\0' : char.ToUpperInvariant(c);
        };
        field.ActivateInputField();
        // Placing the caret gives up the selection made on focus; three shifted lefts then move
        // the focus from 5 to 2 while the anchor stays.
        field.caretPosition = 5;
        f.Ui.Key(TextKey.Left, shift: true);
        f.Ui.Key(TextKey.Left, shift: true);
        f.Ui.Key(TextKey.Left, shift: true);
        Assert.Equal((5, 2), (field.selectionAnchorPosition, field.selectionFocusPosition));

        f.Events.SendText(TextInputEvent.Char('!'));   // refused: the selection stays
        Assert.Equal("abcdef", field.text);
        f.Events.SendText(TextInputEvent.Char('x'));

        Assert.Equal("abXf", field.text);
        Assert.Equal(3, field.caretPosition);
        Assert.False(field.hasSelection);
        // The validator gets the whole text, before "cde" is removed, and the lower end of the
        // selection as index, not the anchor.
        Assert.Equal(("abcdef", 2, 'x', 5, 2), calls[1]);
    }

    [Fact]
    public void Character_limit_counts_the_text_left_after_the_selection_goes_and_paste_is_checked_per_character()
    {
        using var f = new UiFixture();
        var field = MakeField(f, "1234");
        field.characterLimit = 5;
        field.contentType = InputField.ContentType.IntegerNumber;
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.ActivateInputField();           // focus selects all
        Assert.Equal((0, 4), (field.selectionAnchorPosition, field.selectionFocusPosition));

        // The selected "1234" goes first, leaving room for five. Letters are refused without using
        // up room, so 9, 8, 7, 6 and 5 get in and the 4 is over the limit.
        f.Events.SendText(TextInputEvent.Paste("9a8b7c6d5e4"));
        Assert.Equal("98765", field.text);
        f.Events.SendText(TextInputEvent.Char('1'));
        Assert.Equal("98765", field.text);

        // Another backward selection, covering "76": three characters remain, so the 0 fits
        // between "98" and "5".
        field.selectionAnchorPosition = 4;
        field.selectionFocusPosition = 2;
        f.Events.SendText(TextInputEvent.Char('0'));
        Assert.Equal("9805", field.text);
        // A paste reports each accepted character, while a refused one and the removal of the
        // selection add no entry.
        Assert.Equal(["9", "98", "987", "9876", "98765", "9805"], changes);
    }

    [Fact]
    public void Enter_ends_the_edit_with_the_text_and_escape_restores_the_text_from_before()
    {
        using var f = new UiFixture();
        var field = MakeField(f, "Old");
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        f.Ui.Type("C/Name", "Ivan");
        Assert.Equal("Ivan", field.text);
        Assert.False(field.isFocused);
        Assert.Equal(["Ivan"], ended);
        Assert.Equal("Ivan", field.textComponent!.text);

        f.Frame();
        f.Ui.Type("C/Name", "Zzz", submit: false);
        Assert.True(field.isFocused);
        f.Ui.Key(TextKey.Escape);
        Assert.Equal("Ivan", field.text);
        // Escape also ends the edit, and the listener receives the restored text, not "Zzz".
        Assert.Equal(["Ivan", "Ivan"], ended);
    }

    [Fact]
    public void A_toggle_group_keeps_one_toggle_on()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("C");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        // The array matters: a lazy sequence would build new toggles each time it was enumerated.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var rt = UiFixture.Rect($"T{i}", canvas.transform, -300 + 300 * i, 0, 100, 100);
            rt.gameObject.AddComponent<Image>();
            var t = rt.gameObject.AddComponent<Toggle>();
            t.group = group;
            return t;
        }).ToArray();
        toggles[0].isOn = true;

        f.Ui.Click("C/T2");
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));
        f.Frame();
        f.Ui.Click("C/T2");   // the last one on stays on
        Assert.True(toggles[2].isOn);
        // With this on, the same click that was ignored above may leave the group with nothing
        // selected.
        group.allowSwitchOff = true;
        f.Frame();
        f.Ui.Click("C/T2");
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Scroll_view_maps_its_normalised_position_to_the_content_and_clamps_drags()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("C");
        var view = UiFixture.Image("View", canvas.transform, 0, 0, 400, 300);
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiFixture.Rect("Content", view.rectTransform, 0, 0, 400, 1300);
        // With anchors and pivot at the top centre, an anchored Y of 0 shows the top of the
        // content, and larger values scroll down.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.inertia = false;
        var began = 0; var ended = 0;
        scroll.onBeginDrag.AddListener(_ => began++);
        scroll.onEndDrag.AddListener(_ => ended++);

        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        scroll.verticalNormalizedPosition = 0f;
        // The content is 1300 high in a view of 300, so 1000 can scroll: position 1 is Y 0, and
        // position 0 is Y 1000.
        Assert.Equal(1000f, content.anchoredPosition.Y, 2);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(500f, content.anchoredPosition.Y, 2);

        // From Y 500 this drag would go far past the end, so it stops at 1000.
        f.Ui.Drag("C/View", 0, 5000);
        Assert.Equal(1000f, content.anchoredPosition.Y, 2);
        Assert.Equal((1, 1), (began, ended));

        // Content below the viewport is clipped: a point outside the view does not hit it.
        var item = UiFixture.Image("Item", content, 0, -1250, 100, 100);
        Assert.True(f.Events.Raycast(new Vector2(960, 540)).isValid);
        scroll.verticalNormalizedPosition = 1f;
        Assert.NotEqual(item.gameObject, f.Events.Raycast(item.rectTransform.worldCenter.AsVector2()).gameObject);
    }
}

static class VectorExtensions
{
    /// <summary>
    /// Drops Z; under a root canvas world space is in pixels, so the result can serve as a screen
    /// point.
    /// </summary>
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
