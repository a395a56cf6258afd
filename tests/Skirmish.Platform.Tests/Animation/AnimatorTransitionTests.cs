/*
 * Checks when an Animator's state machine moves from one state to the next: on triggers, bools,
 * exit times, cross fades and any-state transitions. Each test builds a small controller, hands it
 * to an animated object, steps the game in frames of 0.1 s and reads the current state. Clip
 * events caught by the EventRecorder show how often a state was entered or a point in its clip
 * passed. The expected times are counted in those steps, so changing the step changes what the
 * numbers prove.
 */
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_that_fires_on_it()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Shooter").AddTrigger("Fire");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true));
        // The event at time 0 is raised on entry, so the recorded calls count how often Shoot was
        // entered.
        layer.AddState("Shoot", new AnimationClipDef("Shoot", 0.3f).AddEvent(0f, "OnShoot"));
        layer.AddState("Other", new AnimationClipDef("Other", 1f, loop: true).AddEvent(0f, "OnOther"));
        layer.AddTransition("Idle", "Shoot", 0f).WhenTrigger("Fire");
        // Would fire next if the trigger were still set when Shoot plays.
        layer.AddTransition("Shoot", "Other", 0f).WhenTrigger("Fire");
        layer.AddTransition("Shoot", "Idle", 0f).AfterExitTime(1f);
        var (animator, events) = game.Animated(c);

        animator.SetTrigger("Fire");
        // Two seconds leave room for the 0.3 s shot, the return to Idle and a second shot, should
        // the trigger wrongly have survived the first.
        game.Host.Advance(2f);

        Assert.Equal(["OnShoot"], events.Calls);
        Assert.False(animator.GetBool("Fire"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_trigger_nothing_can_use_yet_waits_until_something_does()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Waiting").AddTrigger("Fire").AddBool("Ready");
        var layer = c.AddLayer("Base");
        layer.AddState("Busy", new AnimationClipDef("Busy", 1f, loop: true));
        layer.AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true));
        layer.AddState("Shoot", new AnimationClipDef("Shoot", 1f, loop: true));
        layer.AddTransition("Busy", "Idle", 0f).WhenTrue("Ready");
        // Only Idle can use the trigger, and Busy can't reach Idle until Ready is set, so Fire has
        // to outlast the wait.
        layer.AddTransition("Idle", "Shoot", 0f).WhenTrigger("Fire");
        var (animator, _) = game.Animated(c);

        animator.SetTrigger("Fire");
        game.Host.Frames(5);
        Assert.True(animator.GetBool("Fire"));

        animator.SetBool("Ready", true);
        // Two frames allow for two moves: Busy to Idle on the bool, then Idle to Shoot on the
        // trigger kept from before.
        game.Host.Frames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Shoot"));
        Assert.False(animator.GetBool("Fire"));
    }

    /// <summary>
    /// In steps of 0.1 s the exit point at 0.75 of a 1 s clip falls between these two times: at 0.7
    /// it is still ahead, at 0.8 it has just been passed.
    /// </summary>
    [Theory]
    [InlineData(0.7f, "Attack")]
    [InlineData(0.8f, "Idle")]
    public void An_exit_time_transition_waits_for_its_point_in_the_source(float seconds, string expected)
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Exit");
        var layer = c.AddLayer("Base");
        layer.AddState("Attack", new AnimationClipDef("Attack", 1f));
        layer.AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true));
        layer.AddTransition("Attack", "Idle", 0f).AfterExitTime(0.75f);
        var (animator, _) = game.Animated(c);

        game.Host.Advance(seconds);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(expected), animator.GetCurrentAnimatorStateInfo(0).ToString());
    }

    [Fact]
    public void A_looping_source_leaves_by_exit_time_only_at_the_end_of_a_pass()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Swing").AddBool("Attacking", true);
        var layer = c.AddLayer("Base");
        layer.AddState("Attack", new AnimationClipDef("Attack", 1f, loop: true).AddEvent(0.5f, "A"));
        layer.AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true));
        // Both conditions must hold together: the end of a pass and the flag being false.
        layer.AddTransition("Attack", "Idle", 0f).AfterExitTime(1f).WhenFalse("Attacking");
        var (animator, events) = game.Animated(c);

        game.Host.Advance(1.3f);
        // The flag falls at 1.3 s, after the first pass ended. At 1.8 s the swing is still
        // playing, and only the end of the second pass at 2 s lets it go, so 2.1 s finds Idle.
        animator.SetBool("Attacking", false);
        game.Host.Advance(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));

        game.Host.Advance(0.3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // One event for each pass, at 0.5 s and 1.5 s, shows that no third pass began.
        Assert.Equal(["A", "A"], events.Calls);
    }

    [Fact]
    public void A_cross_fade_blends_over_its_duration_then_hands_over()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Fade").AddBool("Dead");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true));
        layer.AddState("Walk", new AnimationClipDef("Walk", 1f, loop: true));
        layer.AddState("Death", new AnimationClipDef("Death", 1f));
        layer.AddAnyStateTransition("Death", 0f).WhenTrue("Dead");
        var (animator, _) = game.Animated(c);

        animator.CrossFade("Walk", 0.5f);
        game.Host.Advance(0.3f);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        // After 0.3 s of a 0.5 s fade the blend should be about 0.3 / 0.5 = 0.6.
        Assert.InRange(animator.GetLayerPlayback(0).Blend, 0.5f, 0.7f);

        game.Host.Advance(0.3f);
        Assert.False(animator.IsInTransition(0));
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // A state answers to its short name and to its name with the layer in front. The two
        // hashes below follow the same two forms.
        Assert.True(info.IsName("Walk") && info.IsName("Base.Walk") && !info.IsName("Base.Idle"));
        Assert.Equal(Animator.StringToHash("Base.Walk"), info.fullPathHash);
        Assert.Equal(Animator.StringToHash("Walk"), info.shortNameHash);

        animator.SetBool("Dead", true);
        // Dead stays true, so the any-state transition's condition also holds within Death. Three
        // frames make up to 0.3 of the 1 s clip, while a restart each frame would never get past
        // 0.1.
        game.Host.Frames(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Death"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 0.15f); // entered once, not restarted each frame
    }

    [Fact]
    public void A_speed_parameter_of_minus_one_plays_the_state_backwards()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Backwards").AddFloat("SpeedMultiplier", 1f);
        c.AddLayer("Base").AddState("Walk", new AnimationClipDef("Walk", 1f, loop: true).AddEvent(0.5f, "A"), speedParameter: "SpeedMultiplier");
        var (animator, events) = game.Animated(c);

        game.Host.Advance(0.2f);
        animator.SetFloat("SpeedMultiplier", -1f);
        game.Host.Advance(0.4f);
        // Backwards from 0.2 the first 0.4 s only reach -0.2, short of the event's place in the
        // pass before, at -0.5.
        Assert.Empty(events.Calls);
        game.Host.Advance(0.4f);

        // The time runs on below zero and is not wrapped: 0.2 - 0.8 = -0.6.
        Assert.Equal(-0.6f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(["A"], events.Calls); // 0.5 of the pass before, reached going backwards
    }

    [Fact]
    public void A_re_enabled_animator_starts_over_from_its_defaults()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Pooled").AddBool("Dead");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true));
        layer.AddState("Death", new AnimationClipDef("Death", 1f));
        layer.AddAnyStateTransition("Death", 0f).WhenTrue("Dead");
        var (animator, _) = game.Animated(c);

        animator.SetBool("Dead", true);
        game.Host.Frames(2);
        animator.gameObject.SetActive(false);
        animator.gameObject.SetActive(true);

        // No frame has run since the object came back, so the parameters and the state must be
        // reset by the re-enabling itself.
        Assert.False(animator.GetBool("Dead"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_time()
    {
        using var game = new AnimationGame();
        var (animator, _) = game.Animated(Controllers.Single(new AnimationClipDef("Loop", 1f, loop: true)));
        // Asks the animator to keep its state through the disabling, in contrast to the reset in
        // the test above.
        animator.keepAnimatorStateOnDisable = true;

        game.Host.Advance(0.3f);
        animator.enabled = false;
        game.Host.Advance(1f);

        // The second spent disabled must not count: the time is still 0.3, not 1.3.
        Assert.Equal(0.3f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.NotNull(GameObject.Find("Body"));
    }
}
