/*
 * Checks that touch controls and scripted input reach the game through the same GameInput, sampled
 * once per frame. Hud builds a canvas with a look pad, a fire button and a joystick; the tests
 * press or drag these by path, run a frame, then read the result. Button edges and look movement
 * last one frame, while held buttons and the stick keep their value until release.
 */
using System.Numerics;
using Skirmish.Platform.Input;
using Skirmish.Platform.Tests.UI;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.Input;

public class TouchControlTests
{
    static (UiFixture f, GameInput input, Canvas hud) Hud()
    {
        var f = new UiFixture();
        var input = GameInput.Of(f.Engine);
        var hud = f.Canvas("GameUiCanvas");
        // Added first, so the button and joystick lie on top of this full-screen area and take the
        // touches that land on them.
        var look = UiFixture.Image("LookArea", hud.transform, 0, 0, 1920, 1080);
        // Invisible, yet it still receives touches, as the drag test relies on.
        look.color = look.color with { a = 0 };
        look.gameObject.AddComponent<LookPad>();
        var fire = UiFixture.Image("FireBtn", hud.transform, 700, -300, 160, 160);
        fire.gameObject.AddComponent<TouchButton>().controlName = InputNames.Fire;
        var stick = UiFixture.Image("Joystick", hud.transform, -700, -300, 260, 260);
        stick.gameObject.AddComponent<MoveJoystick>().radius = 100;
        return (f, input, hud);
    }

    [Fact]
    public void A_tap_on_a_touch_button_is_just_pressed_for_exactly_one_frame()
    {
        var (f, input, hud) = Hud();
        using var _ = f;
        var button = hud.transform.Find("FireBtn")!.gameObject.GetComponent<TouchButton>()!;
        f.Frame();

        // Press and release both happen before the next frame, and the tap must still be seen:
        // down in that frame, up in the one after.
        f.Ui.Click("GameUiCanvas/FireBtn");
        f.Frame();
        Assert.True(input.GetButtonDown(InputNames.Fire));
        Assert.True(input.GetButton(InputNames.Fire));
        Assert.True(button.justPressed);
        f.Frame();
        Assert.False(input.GetButtonDown(InputNames.Fire));
        Assert.True(input.GetButtonUp(InputNames.Fire));
        Assert.True(button.justReleased);
        f.Frame();
        Assert.False(input.GetButtonUp(InputNames.Fire));

        // Held by a finger: pressed every frame, just pressed only in the first.
        var hold = f.Ui.Press("GameUiCanvas/FireBtn");
        var states = new List<(bool pressed, bool down, bool up)>();
        for (var i = 0; i < 3; i++) { f.Frame(); states.Add((button.pressed, button.justPressed, button.justReleased)); }
        hold.Release();
        f.Frame();
        states.Add((button.pressed, button.justPressed, button.justReleased));
        Assert.Equal([(true, true, false), (true, false, false), (true, false, false), (false, false, true)], states);
    }

    [Fact]
    public void Scripted_presses_and_holds_follow_the_same_frame_rules_and_a_disabled_input_reads_nothing()
    {
        var (f, input, _) = Hud();
        using var __ = f;
        var script = ScriptedInput.Install(f.Engine);

        script.Press(InputNames.Jump);
        f.Frame();
        Assert.True(input.GetButtonDown(InputNames.Jump));
        f.Frame();
        Assert.True(input.GetButtonUp(InputNames.Jump));
        Assert.False(input.GetButton(InputNames.Jump));

        script.Hold(InputNames.Crouch).Move(0, 1);
        // The second frame moves past the press edge, leaving the button held but no longer just
        // pressed.
        f.Frame(); f.Frame();
        Assert.True(input.GetButton(InputNames.Crouch));
        Assert.False(input.GetButtonDown(InputNames.Crouch));
        Assert.Equal(new Vector2(0, 1), input.move);

        input.enabled = false;
        f.Frame();
        Assert.False(input.GetButton(InputNames.Crouch));
        Assert.Equal(Vector2.Zero, input.move);
        // The script has held Crouch throughout, so enabling the input again counts as a new
        // press.
        input.enabled = true;
        f.Frame();
        Assert.True(input.GetButtonDown(InputNames.Crouch));
    }

    /// <summary>
    /// With a radius of 100, a drag of 50 gives 0.5. (300, 400) is 500 long and is scaled back to
    /// length 1, (0.6, 0.8), keeping its direction. (3, 4) is 5 long and reads as zero, not 0.05,
    /// because of a dead zone.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0.5f, 0f)]
    [InlineData(0, -100, 0f, -1f)]
    [InlineData(300, 400, 0.6f, 0.8f)]
    [InlineData(3, 4, 0f, 0f)]
    public void The_joystick_gives_the_drag_offset_over_its_radius_clamped_to_the_unit_circle(float dx, float dy, float x, float y)
    {
        var (f, input, _) = Hud();
        using var __ = f;
        var hold = f.Ui.Press("GameUiCanvas/Joystick");
        hold.MoveBy(dx, dy, steps: 3);
        f.Frame();
        Assert.Equal(x, input.move.X, 3);
        Assert.Equal(y, input.move.Y, 3);
        hold.Release();
        f.Frame();
        Assert.Equal(Vector2.Zero, input.move);
    }

    [Fact]
    public void Drags_on_the_free_screen_turn_the_view_by_the_sensitivity_and_buttons_on_top_keep_their_touches()
    {
        var (f, input, hud) = Hud();
        using var __ = f;
        hud.transform.Find("LookArea")!.gameObject.GetComponent<LookPad>()!.sensitivity = new Vector2(2f, 0.5f);
        var hold = f.Ui.Press("GameUiCanvas/LookArea");
        hold.MoveBy(30, -10, steps: 2);
        f.Frame();
        // The two drag steps add up within the frame, then each axis is scaled: 30 x 2 = 60 and
        // -10 x 0.5 = -5.
        Assert.Equal(new Vector2(60, -5), input.look);
        Assert.True(input.lookTouching);
        // The finger is still down but has not moved, and look carries the movement of one frame.
        f.Frame();
        Assert.Equal(Vector2.Zero, input.look);
        hold.Release();

        var fire = f.Ui.Press("GameUiCanvas/FireBtn");
        // The drag starts on the button, so it must not turn the view, and the button stays
        // pressed.
        fire.MoveBy(40, 0);
        f.Frame();
        Assert.Equal(Vector2.Zero, input.look);
        Assert.True(input.GetButton(InputNames.Fire));
        fire.Release();
    }
}
