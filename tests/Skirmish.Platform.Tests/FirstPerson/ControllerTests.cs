/*
 * Checks the first person controller: body size while crouching, turning toward a point, and the
 * conditions that mute movement and look. KitFixture supplies a world with a player, and the tests
 * drive it through simulated input or by calling the hub's activities, advancing frames so that
 * the changes take effect.
 */
using System.Numerics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.FirstPerson;

public class ControllerTests
{
    [Fact]
    public void Crouching_and_standing_set_the_controller_sizes_and_a_low_ceiling_keeps_the_player_down()
    {
        using var kit = new KitFixture();
        var cc = kit.Body;
        Assert.Equal((1.7f, new Vector3(0f, 0.85f, 0f)), (cc.height, cc.center));

        kit.Input.Press(InputNames.Crouch);
        kit.Frames(2);
        Assert.True(kit.Hub.QNCrouch.active);
        Assert.Equal((1f, new Vector3(0f, 0.5f, 0f)), (cc.height, cc.center));
        Assert.False(kit.Hub.Jump.TryStart());

        var ceiling = new GameObject("Ceiling") { layer = Layers.MapMod };
        // The box is 0.2 high around y = 1.4, so its underside is at 1.3: above the crouched
        // height of 1 but below the standing height of 1.7.
        ceiling.transform.position = new Vector3(0f, 1.4f, 0f);
        var box = ceiling.AddComponent<BoxCollider>();
        box.size = new Vector3(4f, 0.2f, 4f);
        box.isStatic = true;
        kit.Frame();
        Assert.False(kit.Hub.QNCrouch.TryStop());
        Assert.Equal(1f, cc.height);

        EngineObject.Destroy(ceiling);
        // A frame must pass after Destroy before the space counts as free again.
        kit.Frame();
        Assert.True(kit.Hub.QNCrouch.TryStop());
        Assert.Equal((1.7f, new Vector3(0f, 0.85f, 0f)), (cc.height, cc.center));
    }

    [Theory]
    [InlineData(10f, 0f, 5f, 5f, 0f)]      // a turn past the step stops at the step
    [InlineData(10f, 0f, 30f, 10f, 0f)]    // within the step it lands on the point
    [InlineData(-20f, 0f, 90f, -20f, 0f)]  // leftwards, through north
    [InlineData(0f, -85f, 90f, 0f, -80f)]  // straight up is held at the pitch limit
    public void Turning_toward_a_point_moves_at_most_the_step_and_stays_within_the_pitch_limits(
        float yawTo, float pitchTo, float step, float yaw, float pitch)
    {
        using var kit = new KitFixture();
        var look = kit.Hub.GetComponent<FirstPersonLook>()!;
        kit.Frame();
        var eyes = kit.Hub.GetComponentInChildren<FirstPersonCamera>(includeInactive: true)!.transform.position;
        // Building the point from the eyes, not the feet, makes the required turn exactly the
        // given pitch and yaw.
        var direction = Vector3.Transform(Vector3.UnitZ, MathX.Euler(pitchTo, yawTo, 0f));

        look.TurnToward(eyes + direction * 10f, step);

        // Wrapping to signed degrees lets a turn to the left compare as -20 even if the yaw is
        // stored as 340.
        Assert.Equal(yaw, MathX.WrapSigned(look.yaw), 1);
        Assert.Equal(pitch, look.pitch, 1);
    }

    public enum Gate { Paused, LevelOver, PlayerDead, InputOff }

    [Theory]
    [InlineData(Gate.Paused)]
    [InlineData(Gate.LevelOver)]
    [InlineData(Gate.PlayerDead)]
    [InlineData(Gate.InputOff)]
    public void Movement_and_look_are_muted_while_the_game_is_paused_over_or_the_player_cannot_act(Gate gate)
    {
        using var kit = new KitFixture();
        var game = FirstPersonKit.Of(kit.Engine);
        var look = kit.Hub.GetComponent<FirstPersonLook>()!;
        // Gives the player time to settle, so that the recorded position does not change by itself
        // later.
        kit.Advance(0.5f);
        var feet = kit.Feet;

        // Each arm closes its gate at once and yields the action that opens it again; the last arm
        // covers InputOff.
        Action lift = gate switch
        {
            Gate.Paused => Hold(() => game.pause.Pause("menu"), () => game.pause.Resume("menu")),
            Gate.LevelOver => Hold(() => game.levelOver = () => true, () => game.levelOver = null),
            Gate.PlayerDead => Hold(() => game.playerDead = () => true, () => game.playerDead = null),
            _ => Hold(() => kit.Hub.allowGameplayInput = false, () => kit.Hub.allowGameplayInput = true),
        };
        // Set once and left held, so the same input moves the player as soon as the gate opens.
        kit.Input.Move(0f, 1f);
        for (var i = 0; i < 30; i++)
        {
            kit.Input.Look(40f, 10f);
            kit.Frame();
        }
        Assert.Equal(feet.X, kit.Feet.X, 3);
        Assert.Equal(feet.Z, kit.Feet.Z, 3);
        // Look input given while muted is discarded, not saved up for later.
        Assert.Equal((0f, 0f), (look.yaw, look.pitch));

        lift();
        kit.Input.Look(40f, 10f);
        kit.Advance(0.5f);
        Assert.True(kit.Feet.Z - feet.Z > 1f, $"the player moved {kit.Feet.Z - feet.Z} m after the gate opened");
        Assert.True(look.yaw > 0f && look.pitch < 0f);
    }

    /// <summary>
    /// Runs the closing step immediately and hands back the opening step for the caller to run
    /// later.
    /// </summary>
    static Action Hold(Action close, Action open)
    {
        close();
        return open;
    }
}
