/*
 * Checks small UI components one at a time: fitting to a notch, covering a canvas with a picture,
 * restyling text, and link markup. Every test builds its nodes under one shared canvas, adds the
 * component under test, and plays a frame where the component needs one to do its work. The link
 * tests go from the parsed character range, through the boxes laid over the wrapped lines, to a
 * simulated tap.
 */
using System.Numerics;
using Skirmish.Game.Testing;
using Skirmish.Game.UI;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.UI;

[Collection(GameCollection.Name)]
public sealed class UiComponentTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each has its own game. Fields
    /// initialise in written order, so the game is up before the canvas is built.
    /// </summary>
    readonly TestGame game = TestGame.Boot();
    readonly RectTransform canvas = ScreenBuild.Canvas("Canvas", 0);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2400, 1080, 0.045f, 0f, 1f, 1f)]     // landscape notch screen: the left edge gives way
    [InlineData(1080, 2400, 0f, 0f, 1f, 0.955f)]     // portrait: the top
    [InlineData(1920, 1080, 0.1f, 0.2f, 0.9f, 0.8f)] // no notch: the anchors stay as built
    [InlineData(2160, 1080, 0.1f, 0.2f, 0.9f, 0.8f)] // exactly twice as wide is no notch yet
    public void A_safe_area_panel_gives_way_to_the_notch_only_on_a_notch_screen(int width, int height, float minX, float minY, float maxX, float maxY)
    {
        Screen.SetSize(width, height);
        var panel = ScreenBuild.Node("Panel", canvas);
        (panel.anchorMin, panel.anchorMax) = (new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f));
        // The anchors set above differ from every fitted value, so an untouched panel can be told
        // from a refitted one. 2400 / 1080 is about 2.22 and counts as a notch screen.
        panel.gameObject.AddComponent<SafeAreaPanel>();
        game.Frame();
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (panel.anchorMin, panel.anchorMax));
    }

    [Fact]
    public void A_safe_area_panel_refits_two_frames_after_the_screen_turns()
    {
        Screen.SetSize(1080, 2400);
        var panel = ScreenBuild.Node("Panel", canvas);
        panel.gameObject.AddComponent<SafeAreaPanel>();
        game.Frame();
        Assert.Equal(new Vector2(1, 0.955f), panel.anchorMax);

        Screen.SetSize(2400, 1080);
        game.Frame();
        // One frame after the turn the portrait fit still stands; the new one must be there within
        // the next three frames.
        Assert.Equal(new Vector2(1, 0.955f), panel.anchorMax);
        game.Frame();
        game.Frame();
        game.Frame();
        // A zero offset puts the panel's lower left corner exactly on its anchor.
        Assert.Equal((new Vector2(0.045f, 0), Vector2.One, Vector2.Zero), (panel.anchorMin, panel.anchorMax, panel.offsetMin));
    }

    [Theory]
    [InlineData(1024, 512, 960, 640, 1280, 640)]  // wider picture: the canvas height
    [InlineData(512, 1024, 960, 640, 960, 1920)]  // narrower: the canvas width
    [InlineData(1920, 1080, 960, 540, 960, 540)]  // same aspect: the canvas
    public void A_background_covers_its_canvas_and_overflows_on_one_axis(int pictureW, int pictureH, int canvasW, int canvasH, float w, float h)
    {
        SpriteLibrary.Register($"bg_{pictureW}x{pictureH}", new SpriteRecipe(pictureW, pictureH, []));
        var root = ScreenBuild.Node("Root", canvas, 0, 0, canvasW, canvasH);
        var bg = ScreenBuild.Node("BG", root);
        ScreenBuild.Image(bg, $"bg_{pictureW}x{pictureH}", Platform.Rendering.Color.white);
        bg.gameObject.AddComponent<BGResize>().canvas = root;
        game.Frame();
        // The picture is scaled by the larger of the two side ratios. For 1024 x 512 on 960 x 640
        // these are 0.9375 and 1.25, so it becomes 1280 x 640.
        Assert.Equal(new Vector2(w, h), bg.sizeDelta);
    }

    [Fact]
    public void A_bold_style_text_is_bold_in_japanese_and_normal_in_english_each_time_it_shows()
    {
        var label = ScreenBuild.Label(ScreenBuild.Node("Label", canvas), "text", 30, TextAnchor.MiddleCenter, Platform.Rendering.Color.white);
        label.gameObject.AddComponent<MyBoldStyleText>();
        Localization.CurrentLanguage = "Japanese";
        // The style is chosen when the label is enabled, so it is switched off and on to apply the
        // language.
        label.gameObject.SetActive(false);
        label.gameObject.SetActive(true);
        Assert.True(label.bold);
        Localization.CurrentLanguage = "English";
        // A language change alone leaves the label as it was until it is next shown.
        Assert.True(label.bold);
        label.gameObject.SetActive(false);
        label.gameObject.SetActive(true);
        Assert.False(label.bold);
    }

    [Fact]
    public void Text_set_keeps_words_together_with_no_break_spaces()
    {
        var label = ScreenBuild.Label(ScreenBuild.Node("Label", canvas), "Privacy Policy  here", 30, TextAnchor.MiddleCenter, Platform.Rendering.Color.white);
        label.gameObject.AddComponent<TextSet>();
        // Spaces are replaced one for one, so the double space stays double; adding the component
        // is enough, with no frame played.
        Assert.Equal("Privacy\u00A0Policy\u00A0\u00A0here", label.text);
    }

    [Theory]
    [InlineData("123456789<href=https://a.example/x>words</href>end", "123456789wordsend", 9, 14)]
    [InlineData("123456789<href=https://a.example/x><color=#FF0000>words</color></href>end", "123456789wordsend", 9, 14)]
    [InlineData("a\u00A0b\nc<href=https://a.example/x>w\u00A0x</href>", "abcw\u00A0x", 3, 5)]
    public void Parsing_link_markup_counts_the_drawn_characters_of_the_link_words(string markup, string plain, int start, int end)
    {
        var text = ScreenBuild.Node("Link", canvas).gameObject.AddComponent<TextHyperlink>();
        Assert.Equal(plain, text.GetOutputText(markup));
        var link = Assert.Single(text._hyperlinkInfoList);
        // The end is exclusive: nine digits fill 0 to 8, so "words" runs from 9 to 14. In the last
        // row neither the no-break spaces nor the line break count, so "w" is 3, "x" is 4 and the
        // end is 5.
        Assert.Equal((start, end, "https://a.example/x"), (link.StartIndex, link.EndIndex, link.Name));
    }

    [Theory]
    [InlineData("https://example.org/terms", "https://example.org/terms")]
    [InlineData("http://example.org/terms", null)]     // not https: refused
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    public void A_tap_on_the_second_line_of_a_wrapped_link_opens_its_address_if_it_is_https(string address, string? opened)
    {
        var rt = ScreenBuild.Node("Link", canvas, 0, 0, 300, 200);
        var text = rt.gameObject.AddComponent<TextHyperlink>();
        text.fontSize = 30;
        string? got = null;
        // The opener is replaced by a recorder, so no browser starts and a refused address leaves
        // null.
        text.openUrl = url => got = url;
        text.linkedText = $"Read <href={address}>the terms of the game service</href> now";
        // The text must be laid out before its lines can be counted and boxes put over them.
        game.Frame();
        Assert.True(text.lineCount >= 2, "the link does not wrap");

        text.InitHyperlinkBox();
        var boxes = Assert.Single(text._hyperlinkInfoList).BoxList;
        Assert.True(boxes.Count >= 2, "a wrapped link has a box per line");
        // Y grows upwards, so the lower line's top edge may not pass the upper line's bottom edge,
        // give or take rounding.
        Assert.True(boxes[1].yMax <= boxes[0].yMin + 0.01f, "the second box lies below the first");

        var point = rt.TransformPoint(new Vector3(boxes[1].center, 0));
        // A press and a release with the same pointer id at the same point make one tap.
        Platform.UI.UiSystem.Current.Events.ProcessPointer(7, new Vector2(point.X, point.Y), true);
        Platform.UI.UiSystem.Current.Events.ProcessPointer(7, new Vector2(point.X, point.Y), false);
        Assert.Equal(opened, got);

        // Outside every box nothing opens.
        got = null;
        var miss = rt.TransformPoint(new Vector3(140, -95, 0));
        Platform.UI.UiSystem.Current.Events.ProcessPointer(7, new Vector2(miss.X, miss.Y), true);
        Platform.UI.UiSystem.Current.Events.ProcessPointer(7, new Vector2(miss.X, miss.Y), false);
        Assert.Null(got);
    }
}
