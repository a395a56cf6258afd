/*
 * Checks the tween components for alpha, text alpha, position, scale and rotation, and the two
 * number counters. The constructor makes one canvas element, and Add puts a component on it
 * together with a reader that turns its value into progress from 0 at A to 1 at B. That lets one
 * table of expected progress serve members with different units. Tests then move the clock with
 * game.Advance and compare. The components stop while the game is paused, whereas the counters run
 * on unscaled time.
 */
using System.Numerics;
using Skirmish.Game.Kit;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using Style = Skirmish.Game.Kit.DoTweener.TweenStyle;

namespace Skirmish.Game.Tests.Kit;

[Collection(GameCollection.Name)]
public sealed class TweenComponentTests : IDisposable
{
    /// <summary>
    /// The two ends of the animated number. Neither is 0, so a value reset to zero shows up as
    /// progress below 0.
    /// </summary>
    const float A = 0.2f, B = 1f;

    readonly TestGame game = TestGame.Boot(launch: false);
    readonly RectTransform element;
    /// <summary>
    /// Raised by OnComplete, which Add sets for its members other than position.
    /// </summary>
    int completions;

    public TweenComponentTests()
    {
        var canvas = Skirmish.Game.UI.ScreenBuild.Canvas("TestCanvas", 0);
        element = Skirmish.Game.UI.ScreenBuild.Node("Hint", canvas, 0, 0, 200, 80);
    }

    public void Dispose() => game.Dispose();

    /// <summary>Components added inside wake with the fields set there, as the editor's values would be.</summary>
    IDisposable Inactive()
    {
        // Has to be used in a using statement: the element stays inactive, and its components
        // asleep, until the returned object is disposed.
        element.gameObject.SetActive(false);
        return new Reactivate(element.gameObject);
    }

    sealed class Reactivate(GameObject go) : IDisposable
    {
        public void Dispose() => go.SetActive(true);
    }

    /// <summary>Adds a member set up to animate one number from A to B; the reader tells how far along it is.</summary>
    (DoTweener tweener, Func<float> read) Add(string member, Style style, bool startRun = true)
    {
        // Set in the switch together with read, so that a member and the way to measure it stay a
        // pair.
        DoTweener tweener;
        Func<float> read;
        using (Inactive())
        {
            switch (member)
            {
                case "alpha":
                    var image = element.gameObject.AddComponent<Image>();
                    image.color = new Color(1f, 0.5f, 0f, A);
                    var alpha = element.gameObject.AddComponent<LPTweenAlpha>();
                    (alpha.StartAlpha, alpha.EndAlpha) = (A, B);
                    (tweener, read) = (alpha, () => image.color.a);
                    break;
                case "text":
                    var label = element.gameObject.AddComponent<Text>();
                    label.color = new Color(1f, 0.5f, 0f, A);
                    var fade = element.gameObject.AddComponent<LPTweenTextAlpha>();
                    (fade.StartAlpha, fade.EndAlpha) = (A, B);
                    (tweener, read) = (fade, () => label.color.a);
                    break;
                case "position":
                    // Positions use a hundred times the number, here 20 to 100, and the reader
                    // divides by 100 to get back to A and B.
                    element.anchoredPosition = new Vector2(0, A * 100);
                    var move = element.gameObject.AddComponent<LPTweenPosition>();
                    (move.fromPos, move.toPos) = (new Vector3(0, A * 100, 0), new Vector3(0, B * 100, 0));
                    (tweener, read) = (move, () => element.anchoredPosition.Y / 100f);
                    break;
                // Takes "scale", and any name not listed above.
                default:
                    element.localScale = new Vector3(A);
                    var scale = element.gameObject.AddComponent<LPTweenScale>();
                    (scale.Form, scale.To) = (new Vector3(A), new Vector3(B));
                    (tweener, read) = (scale, () => element.localScale.X);
                    break;
            }
            // Style and IsStartRun are set while the element is inactive, because closing the
            // scope may start the play.
            tweener.style = style;
            tweener.IsStartRun = startRun;
            if (member != "position") tweener.OnComplete = () => completions++;
        }
        // Turns a value into progress: an alpha of 0.8 gives (0.8 - 0.2) / (1 - 0.2) = 0.75.
        return (tweener, () => (read() - A) / (B - A));
    }

    public static TheoryData<string, Style, bool> Plays()
    {
        // Lists 8 cases per style: four members, forward and reversed. Styles come from the enum,
        // so a new one is tested at once, against the last row of Expected until it gets its own.
        var data = new TheoryData<string, Style, bool>();
        foreach (var member in new[] { "alpha", "text", "position", "scale" })
            foreach (var style in Enum.GetValues<Style>())
                foreach (var forward in new[] { true, false })
                    data.Add(member, style, forward);
        return data;
    }

    /// <summary>How far from A to B each style is at the middle of its first four passes (default ease: 0.75 at half time).</summary>
    static float[] Expected(Style style) => style switch
    {
        Style.Once => [0.75f, 1f, 1f, 1f],
        Style.Loop => [0.75f, 0.75f, 0.75f, 0.75f],
        Style.Repeatedly => [0.75f, 0.25f, 0f, 0f],
        _ => [0.75f, 0.25f, 0.75f, 0.25f],
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Each_style_plays_its_passes_forward_and_reversed(string member, Style style, bool forward)
    {
        // For a reverse case the automatic start is off, so no forward play is running when
        // PlayReverse is called.
        var (tweener, read) = Add(member, style, startRun: forward);
        if (!forward)
        {
            // A reverse play runs from B to A; PingPong starts from the value shown, so show B.
            if (style == Style.PingPong) { tweener.PlayForward(); game.Advance(1.05f); }
            tweener.PlayReverse();
        }
        game.Frame();

        var seen = new List<float>();
        for (var pass = 0; pass < 4; pass++)
        {
            // Half a second, then whole seconds, gives readings at 0.5, 1.5, 2.5 and 3.5: the
            // middle of each one-second pass.
            game.Advance(pass == 0 ? 0.5f : 1f);
            seen.Add(read());
        }

        // A reverse play mirrors the progress. Repeatedly reads 0.75, 0.25, 0, 0 forward and 0.25,
        // 0.75, 1, 1 reversed: one trip there and back, then rest.
        var expected = Expected(style).Select(f => forward ? f : 1f - f);
        Assert.All(expected.Zip(seen), p => Assert.Equal(p.First, p.Second, 0.06f));
        // Only Once reaches an end that is reported; position expects 0 because Add gives it no
        // callback.
        var callsComplete = style == Style.Once && member != "position";
        Assert.Equal(callsComplete ? 1 : 0, completions);
    }

    [Theory]
    [InlineData("alpha")]
    [InlineData("text")]
    [InlineData("position")]
    [InlineData("scale")]
    [InlineData("rotation")]
    public void An_endless_play_ends_quietly_with_its_object(string member)
    {
        // Rotation is set up here because Add has no case for it.
        if (member == "rotation")
        {
            var turn = element.gameObject.AddComponent<LPTweenRotation>();
            (turn.rotationValue, turn.style) = (new Vector3(0, 0, 90), Style.PingPong);
        }
        else Add(member, Style.PingPong);
        game.Advance(1.5f);
        // Without this check, the count of 0 below would also pass if no tween had ever started.
        Assert.True(Tweens.ActiveCount > 0);
        EngineObject.Destroy(element.gameObject);
        game.Advance(2f);
        // The tween has to be gone two seconds after its object, with no error logged from writing
        // to a destroyed target.
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_once_fade_starts_by_itself_at_its_start_alpha_and_completes_once()
    {
        var (_, read) = Add("alpha", Style.Once);
        var image = element.GetComponent<Image>()!;
        // Moves the image away from its start alpha, so that a progress near 0 after the frame
        // shows that the play itself set it.
        image.color = image.color with { a = 0.9f };
        game.Frame();
        Assert.Equal(0f, read(), 0.05f);
        game.Advance(1f);
        Assert.Equal(1f, read(), 0.001f);
        // The extra time shows that the completion is not reported again.
        game.Advance(2f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_stand_still_while_the_game_is_paused()
    {
        var (_, read) = Add("scale", Style.Loop);
        game.Advance(0.5f);
        // Read in the middle of a pass, where a tween that ignored the pause would be seen to
        // move.
        var at = read();
        Time.timeScale = 0f;
        game.Advance(2f);
        Assert.Equal(at, read(), 0.001f);
    }

    [Fact]
    public void A_new_play_replaces_the_running_one()
    {
        var (tweener, read) = Add("position", Style.Loop);
        game.Advance(0.5f);
        // This looping play is replaced in turn by the Once play below. Had either loop survived,
        // it would still be moving the element after 3 seconds and progress would not rest at 0.
        tweener.PlayReverse();
        tweener.style = Style.Once;
        tweener.PlayReverse();
        game.Advance(3f);
        Assert.Equal(0f, read(), 0.001f);
        // A finished play clears CurrentTween.
        Assert.Null(tweener.CurrentTween);
    }

    [Fact]
    public void Ping_pong_fade_passes_its_ends_on_the_second()
    {
        var (_, read) = Add("alpha", Style.PingPong);
        game.Frame();
        var peaks = new List<float>();
        for (var second = 1; second <= 3; second++)
        {
            game.Advance(1f);
            peaks.Add(read());
        }
        // Rounding to one decimal absorbs the small offset of the first frame; the ease is flat at
        // the far end and steeper near the start.
        Assert.Equal([1f, 0f, 1f], peaks.Select(p => MathF.Round(p, 1)));
    }

    [Fact]
    public void A_position_places_its_z_and_moves_only_x_and_y()
    {
        var move = element.gameObject.AddComponent<LPTweenPosition>();
        move.IsStartRun = false;
        (move.fromPos, move.toPos, move.style) = (new Vector3(0, 0, 5), new Vector3(0, 100, 0), Style.Repeatedly);
        move.PlayForward();
        // Z is placed by the call itself, before any frame has run.
        Assert.Equal(5f, element.anchoredPosition3D.Z);
        game.Advance(1f);
        Assert.Equal(100f, element.anchoredPosition3D.Y, 1f);
        Assert.Equal(5f, element.anchoredPosition3D.Z);
        // One second out and 1.1 back brings the element to its start, and the 2 seconds after
        // that show that there is no third pass.
        game.Advance(1.1f);
        Assert.Equal(new Vector3(0, 0, 5), element.anchoredPosition3D);
        game.Advance(2f);
        Assert.Equal(new Vector3(0, 0, 5), element.anchoredPosition3D);
    }

    /// <summary>
    /// Once turns by 30 and stays. Repeatedly does the same here, unlike the other members, which
    /// come back. Loop adds 30 more on each pass, so it reads 30, 60, 90. PingPong turns back on
    /// every second pass.
    /// </summary>
    [Theory]
    [InlineData(Style.Once, new[] { 30f, 30f, 30f })]
    [InlineData(Style.Repeatedly, new[] { 30f, 30f, 30f })]
    [InlineData(Style.Loop, new[] { 30f, 60f, 90f })]
    [InlineData(Style.PingPong, new[] { 30f, 0f, 30f })]
    public void A_rotation_turns_by_its_value_from_where_it_stands(Style style, float[] degreesAfterEachPass)
    {
        element.localRotation = Quaternion.Identity;
        var turn = element.gameObject.AddComponent<LPTweenRotation>();
        (turn.rotationValue, turn.style) = (new Vector3(0, 0, 30), style);
        game.Frame();
        var seen = new List<float>();
        for (var pass = 0; pass < 3; pass++)
        {
            game.Advance(1f);
            seen.Add(MathF.Round(element.localEulerAngles.Z));
        }
        Assert.All(degreesAfterEachPass.Zip(seen), p => Assert.Equal(p.First, p.Second, 2f));
    }

    [Fact]
    public void Two_rotations_on_one_element_add_up()
    {
        // Both turns run at once and have to add their own steps: 10 and 20 make 30. If each set
        // an absolute rotation, the later one would win.
        foreach (var z in new[] { 10f, 20f })
        {
            var turn = element.gameObject.AddComponent<LPTweenRotation>();
            turn.rotationValue = new Vector3(0, 0, z);
        }
        game.Advance(1.5f);
        Assert.Equal(30f, element.localEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Captured_values_take_the_current_state()
    {
        element.anchoredPosition3D = new Vector3(40, 60, 7);
        element.localScale = new Vector3(2f);
        var move = element.gameObject.AddComponent<LPTweenPosition>();
        var scale = element.gameObject.AddComponent<LPTweenScale>();
        var turn = element.gameObject.AddComponent<LPTweenRotation>();
        turn.rotationValue = new Vector3(0, 0, 45);
        // Reset copies the element's current state into both ends. The automatic start is switched
        // off first, so no play changes the element.
        foreach (var t in new DoTweener[] { move, scale, turn }) { t.IsStartRun = false; t.Reset(); }

        // The position's Z of 7 is not captured; both ends get 0.
        Assert.Equal((new Vector3(40, 60, 0), new Vector3(40, 60, 0)), (move.fromPos, move.toPos));
        Assert.Equal((new Vector3(2f), new Vector3(2f)), (scale.Form, scale.To));
        // Rotation has no ends to capture, so Reset leaves its value alone.
        Assert.Equal(new Vector3(0, 0, 45), turn.rotationValue);

        var label = element.gameObject.AddComponent<Text>();
        label.color = new Color(1f, 1f, 1f, 0.4f);
        var fade = element.gameObject.AddComponent<LPTweenTextAlpha>();
        fade.IsStartRun = false;
        fade.Reset();
        Assert.Equal((0.4f, 0.4f), (fade.StartAlpha, fade.EndAlpha));
    }

    [Fact]
    public void Child_alpha_carries_the_image_alpha_to_the_images_and_texts_below_keeping_their_colours()
    {
        // The two children get different colours, so that a change to anything but alpha would be
        // seen.
        var childImage = Skirmish.Game.UI.ScreenBuild.Image(Skirmish.Game.UI.ScreenBuild.Node("Icon", element), null, new Color(0f, 1f, 0f, 1f));
        var childText = Skirmish.Game.UI.ScreenBuild.Label(Skirmish.Game.UI.ScreenBuild.Node("Label", element), "Go", 30, TextAnchor.MiddleCenter, new Color(0f, 0f, 1f, 1f));
        LPTweenAlpha alpha;
        using (Inactive())
        {
            element.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 1f);
            alpha = element.gameObject.AddComponent<LPTweenAlpha>();
            (alpha.StartAlpha, alpha.EndAlpha, alpha.isChildAlpha) = (1f, 0f, true);
        }
        game.Advance(0.5f);
        Assert.Equal(alpha.GetAlpha, childImage.color.a, 0.001f);
        Assert.Equal(alpha.GetAlpha, childText.color.a, 0.001f);
        // Shows that the fade is under way, so the matches above are not just equal start or end
        // values.
        Assert.InRange(childText.color.a, 0.1f, 0.9f);
        game.Advance(1f);
        Assert.Equal(new Color(0f, 1f, 0f, 0f), childImage.color);
        Assert.Equal(new Color(0f, 0f, 1f, 0f), childText.color);
        // The list holds the element's own image first, then the child's. The text fades too but
        // is not in it.
        Assert.Equal(new[] { alpha.sprite!, childImage }, alpha.imageList);
    }

    [Fact]
    public void Fades_without_their_graphic_log_and_play_nothing()
    {
        // The element has neither an Image nor a Text, so both components have nothing to fade.
        var alpha = element.gameObject.AddComponent<LPTweenAlpha>();
        var fade = element.gameObject.AddComponent<LPTweenTextAlpha>();
        game.Advance(1f);
        Assert.Null(alpha.CurrentTween);
        Assert.Null(fade.CurrentTween);
        Assert.Contains(game.Log.Entries, e => e.Message == "Hint has no image to fade");
        // The missing text is looked up among the errors, the missing image above among all
        // entries.
        Assert.Contains("Hint has no text for its text fade; check the object", game.Log.Errors);

        // Called directly, StartValue logs a message of its own and does not throw.
        fade.StartValue();
        Assert.Contains(game.Log.Entries, e => e.Message == "Hint has no text: check the transparency setting of its text fade");
    }

    /// <summary>
    /// A time scale of 0 has to give the same count as 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Numbers_count_in_a_text_on_unscaled_time(float timeScale)
    {
        var label = element.gameObject.AddComponent<Text>();
        Time.timeScale = timeScale;
        TextNumberTween.DoNumber(label, 0, 1000, 1f, Ease.Linear);
        // The start number is written by the call, before any time passes.
        Assert.Equal("0", label.text);
        game.Advance(0.5f);
        // Halfway through a linear count to 1000 is 500; the range leaves 100 on either side for
        // frame steps.
        Assert.InRange(int.Parse(label.text, System.Globalization.CultureInfo.InvariantCulture), 400, 600);
        game.Advance(0.6f);
        Assert.Equal("1000", label.text);

        // Counts down, from 50 to 0, along a curve from 0 to 1 that takes the place of a named
        // ease.
        TextNumberTweenLite.DoNumber(label, 50, 0, 1f, new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1)));
        game.Advance(1.1f);
        Assert.Equal("0", label.text);
    }
}
