/*
 * Exercises the events of animation clips: when they fire, how often, in what order and with which
 * argument. Each test builds an AnimationGame, gives it an animated object through a controller,
 * and reads the names the event receiver recorded in events.Calls. Time moves either by host
 * frames, which obey Time.timeScale, or by animator.Step, which hands the animator a chosen number
 * of seconds.
 */
using Skirmish.Platform.Animation;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tests.Animation;

public class ClipEventTests
{
    /// <summary>
    /// A one-second loop, so playing n whole seconds must give n pairs of A then B, and the
    /// expected lists can be read off the time played.
    /// </summary>
    static AnimationClipDef LoopAB() => new AnimationClipDef("AB", 1f, loop: true).AddEvent(0.25f, "A").AddEvent(0.75f, "B");

    [Fact]
    public void An_event_fires_in_the_frame_that_reaches_its_time_and_never_again_on_a_clip_that_does_not_loop()
    {
        using var game = new AnimationGame();
        var (_, events) = game.Animated(Controllers.Single(new AnimationClipDef("Once", 1f).AddEvent(0.5f, "A")));

        // Four frames must fall short of 0.5 s and the fifth must reach it, so these counts depend
        // on the frame length that AnimationGame uses. The 30 further frames run well past the
        // clip's end.
        game.Host.Frames(4);
        Assert.Empty(events.Calls);
        game.Host.Frame();
        Assert.Equal(["A"], events.Calls);
        Assert.Equal(0.5f, events.Times[0], 3);
        game.Host.Frames(30);
        Assert.Single(events.Calls);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(2.6f)]
    public void Each_pass_of_a_looping_clip_fires_each_event_once_in_order_whatever_the_step(float step)
    {
        using var game = new AnimationGame();
        var (animator, events) = game.Animated(Controllers.Single(LoopAB()));

        // Steps straight through the animator, so one step may wrap the clip more than once.
        var played = 0f;
        // The margin ends the loop when rounding leaves the sum a hair below 3, instead of taking
        // one more minute step. With a step of 2.6 there are two steps: the first wraps twice and
        // fires A B A B A, and the remaining 0.4 s fires the last B at 2.75 s.
        while (played < 3f - 1e-4f)
        {
            var dt = MathF.Min(step, 3f - played);
            animator.Step(dt);
            played += dt;
        }

        Assert.Equal(["A", "B", "A", "B", "A", "B"], events.Calls);
    }

    [Fact]
    public void Time_scale_zero_freezes_events_and_time_scale_two_doubles_them()
    {
        using var game = new AnimationGame();
        var (animator, events) = game.Animated(Controllers.Single(LoopAB()));

        Time.timeScale = 0f;
        game.Host.Advance(2f);
        Assert.Empty(events.Calls);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // One second at double speed plays two seconds of clip, hence two full passes.
        Time.timeScale = 2f;
        game.Host.Advance(1f);
        Assert.Equal(["A", "B", "A", "B"], events.Calls);
    }

    [Fact]
    public void An_unscaled_animator_keeps_playing_while_the_game_is_paused()
    {
        using var game = new AnimationGame();
        var (animator, events) = game.Animated(Controllers.Single(LoopAB()));
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;

        Time.timeScale = 0f;
        game.Host.Advance(1f);

        Assert.Equal(["A", "B"], events.Calls);
    }

    [Fact]
    public void An_event_at_the_start_fires_on_entering_and_once_per_pass_after()
    {
        using var game = new AnimationGame();
        var (animator, events) = game.Animated(Controllers.Single(new AnimationClipDef("Zero", 1f, loop: true).AddEvent(0f, "Start0")));

        game.Host.Advance(2.05f);
        Assert.Equal(3, events.Calls.Count); // at 0, 1 and 2 s

        // At 2.05 s the next natural firing is almost a second away, so a fourth call after one
        // frame can only come from entering the state again.
        animator.Play("Main", 0, 0f);
        game.Host.Frame();
        Assert.Equal(4, events.Calls.Count);
    }

    [Fact]
    public void Event_arguments_reach_the_receiver_as_its_parameter_type()
    {
        using var game = new AnimationGame();
        var clip = new AnimationClipDef("Args", 1f).AddEvent(0.1f, "WithString", "clipin").AddEvent(0.2f, "WithInt", 3).AddEvent(0.3f, "WithFloat", 0.5f);
        var (_, events) = game.Animated(Controllers.Single(clip));

        game.Host.Advance(0.5f);

        Assert.Equal(["S:clipin", "I:3", "F:0.5"], events.Calls);
    }

    [Fact]
    public void An_event_handler_that_plays_another_state_stops_the_rest_of_the_old_pass()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Switch");
        var layer = c.AddLayer("Base");
        layer.AddState("Main", new AnimationClipDef("First", 1f).AddEvent(0.2f, "PlayOther").AddEvent(0.3f, "A"));
        layer.AddState("Other", new AnimationClipDef("Second", 1f).AddEvent(0f, "B"));
        var (animator, events) = game.Animated(c);

        // This single step covers both 0.2 s and 0.3 s. The handler at 0.2 s changes state, so A
        // must be dropped although its time was also passed.
        animator.Step(0.5f);
        animator.Step(0.1f);

        Assert.Equal(["PlayOther", "B"], events.Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Other"));
    }
}
