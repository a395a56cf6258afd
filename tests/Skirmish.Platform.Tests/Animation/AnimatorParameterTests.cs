/*
 * Checks how an Animator stores, damps and looks up its parameters, and how it reports names it
 * can't resolve. Most tests share one small controller with a parameter of each kind and a single
 * looping state, so no transition interferes with the values. Mistakes are expected to end up in
 * the game's log, not as exceptions, with the exception of changing a controller that is already
 * in use.
 */
using Skirmish.Platform.Animation;

namespace Skirmish.Platform.Tests.Animation;

public class AnimatorParameterTests
{
    static AnimatorController WithParameters()
    {
        var c = new AnimatorController("Params").AddFloat("Speed").AddBool("Moving").AddInt("WeaponID").AddTrigger("Fire");
        c.AddLayer("Base").AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true));
        return c;
    }

    [Fact]
    public void A_damped_float_converges_on_its_target_without_overshooting()
    {
        using var game = new AnimationGame();
        var (animator, _) = game.Animated(WithParameters());
        const float dt = 1f / 60f;

        // No frame is run here: the damping advances by the dt handed to SetFloat, so 60 calls
        // stand for one second.
        var previous = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            animator.SetFloat("Speed", 1f, 0.1f, dt);
            var now = animator.GetFloat("Speed");
            // The previous value is the lower bound and the target the upper, so a step back fails
            // as surely as an overshoot.
            Assert.InRange(now, previous, 1f);
            previous = now;
        }
        Assert.Equal(1f, animator.GetFloat("Speed"), 3);

        // Part way after about the damp time, not snapped.
        animator.SetFloat("Speed", 0f);
        // Six calls of 1/60 s add up to the 0.1 s damp time.
        for (var frame = 0; frame < 6; frame++) animator.SetFloat("Speed", 1f, 0.1f, dt);
        Assert.InRange(animator.GetFloat("Speed"), 0.2f, 0.9f);
    }

    [Fact]
    public void Parameters_read_back_by_name_and_by_hash()
    {
        using var game = new AnimationGame();
        var (animator, _) = game.Animated(WithParameters());

        // Each value is written one way and read the other, by hash then by name and the reverse,
        // which shows that both reach the same parameter.
        animator.SetBool(Animator.StringToHash("Moving"), true);
        animator.SetInteger("WeaponID", 1);
        animator.SetTrigger("Fire");

        Assert.True(animator.GetBool("Moving"));
        Assert.Equal(1, animator.GetInteger(Animator.StringToHash("WeaponID")));
        // A trigger reads back like a bool, and stays set here because no frame has run that could
        // consume it.
        Assert.True(animator.GetBool("Fire"));
        animator.ResetTrigger("Fire");
        Assert.False(animator.GetBool("Fire"));
        Assert.Equal(Animator.StringToHash("Moving"), Animator.StringToHash("Moving"));
        Assert.NotEqual(Animator.StringToHash("Moving"), Animator.StringToHash("moving"));
    }

    [Fact]
    public void An_unknown_parameter_or_state_warns_once_and_is_ignored()
    {
        using var game = new AnimationGame();
        var (animator, _) = game.Animated(WithParameters());
        // The second animator shares the log, so six writes to the unknown name, through two
        // animators and two overloads, must still give one warning.
        var (other, _) = game.Animated(WithParameters(), "Other");

        for (var i = 0; i < 3; i++)
        {
            animator.SetFloat("Forwardz", 1f);
            other.SetFloat("Forwardz", 1f, 0.1f, 0.1f);
            animator.Play("Jump");
        }
        // Reading an unknown float gives 0, and this read must not add a second warning either.
        Assert.Equal(0f, animator.GetFloat("Forwardz"));
        animator.SetBool("Speed", true); // a float, not a bool
        game.Host.Frame();

        var warnings = game.Warnings.ToList();
        Assert.Single(warnings, w => w.Contains("'Forwardz'"));
        Assert.Single(warnings, w => w.Contains("'Jump'"));
        Assert.Single(warnings, w => w.Contains("'Speed'") && w.Contains("Float"));
        Assert.Empty(game.Engine.CallbackErrors);
    }

    [Fact]
    public void A_controller_with_broken_references_logs_each_and_still_plays()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Broken").AddBool("Go");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true));
        // This transition leads to a state that doesn't exist, and the next one tests a parameter
        // that was not declared. Each must be logged under the controller's name.
        layer.AddTransition("Idle", "Nowhere").WhenTrue("Go");
        layer.AddTransition("Idle", "Idle").When("Missing", AnimatorConditionMode.Greater, 1f);
        var (animator, _) = game.Animated(c);

        animator.SetBool("Go", true);
        game.Host.Frames(3);

        Assert.Contains(game.Log.Errors, e => e.Contains("'Broken'") && e.Contains("'Nowhere'"));
        Assert.Contains(game.Log.Errors, e => e.Contains("'Broken'") && e.Contains("'Missing'"));
        // Go is true, so the broken transition's condition holds, yet the animator stays in Idle.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // Once an animator uses the controller its parameters are closed, so they must all be
        // added beforehand.
        Assert.Throws<InvalidOperationException>(() => c.AddBool("Late"));
    }
}
