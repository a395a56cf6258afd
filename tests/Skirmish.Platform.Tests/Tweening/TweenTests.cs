/*
 * Checks tweens from creation to completion: values, replacement, time scale, sequences, loops,
 * ids and failing callbacks. Each test opens a TweenFixture, creates tweens, and moves time with
 * Advance, which runs whole frames of 0.125 s. The times used are multiples of that step, so a
 * check can fall exactly on the middle or end of a tween. Tweens write through a setter or onto a
 * transform, and the tests read the result there, along with flags set by callbacks.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;

namespace Skirmish.Platform.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Int tweens round to the nearest whole number, with halves going up: OutQuad gives 7.5 and
    /// lands on 8, InQuad gives 2.5 and lands on 3. Truncation or rounding to even would turn the
    /// 2.5 into 2. OutBack is above its end value halfway, so the result must not be clamped.
    /// </summary>
    public static TheoryData<string, Ease, float, float, float> Kinds => new()
    {
        { "float", Ease.Linear, 0f, 5f, 10f },
        { "float", Ease.OutQuad, 0f, 7.5f, 10f },
        { "int", Ease.OutQuad, 0f, 8f, 10f },
        { "int", Ease.InQuad, 0f, 3f, 10f },
        { "vector2", Ease.InQuad, 0f, 2.5f, 10f },
        { "vector3", Ease.OutBack, 0f, 10.876975f, 10f },
        { "color", Ease.InOutQuad, 0f, 5f, 10f },
        { "quaternion", Ease.Linear, 0f, 45f, 90f },
    };

    /// <summary>Each kind reduced to one number: the x of a vector, the red of a colour (x10), the yaw of a rotation.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Tweens_of_every_kind_pass_start_middle_and_end(string kind, Ease ease, float atStart, float atMiddle, float atEnd)
    {
        using var f = new TweenFixture();
        Func<float> read;
        Tween tween;
        // Each case declares its own v, which the getter, the setter and read all capture. The
        // test thus sees what the tween wrote and not the tween's own state.
        switch (kind)
        {
            case "float": { var v = 0f; read = () => v; tween = Tween.To(() => v, x => v = x, 10f, 1f); break; }
            case "int": { var v = 0; read = () => v; tween = Tween.To(() => v, x => v = x, 10, 1f); break; }
            case "vector2": { var v = Vector2.Zero; read = () => v.X; tween = Tween.To(() => v, x => v = x, new Vector2(10, 20), 1f); break; }
            case "vector3": { var v = Vector3.Zero; read = () => v.X; tween = Tween.To(() => v, x => v = x, new Vector3(10, 0, 0), 1f); break; }
            case "color": { var v = Color.black; read = () => v.r * 10f; tween = Tween.To(() => v, x => v = x, Color.white, 1f); break; }
            default:
            {
                var v = Quaternion.Identity;
                read = () => MathX.ToEuler(v).Y;
                tween = Tween.To(() => v, x => v = x, MathX.Euler(0, 90, 0), 1f);
                break;
            }
        }
        tween.SetEase(ease);

        // No frame has run yet, so creating the tween and setting its ease must leave the value
        // alone.
        Assert.Equal(atStart, read(), 3);
        f.Advance(0.5f);
        Assert.Equal(atMiddle, read(), 3);
        f.Advance(0.5f);
        Assert.Equal(atEnd, read(), 3);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// A move covers all axes, so it clashes with moveX in either order. MoveX and moveY touch
    /// different axes, and scale is another property, so those pairs run side by side.
    /// </summary>
    [Theory]
    [InlineData("move", "move", true)]
    [InlineData("moveX", "move", true)]
    [InlineData("move", "moveX", true)]
    [InlineData("moveX", "moveY", false)]
    [InlineData("move", "scale", false)]
    public void A_new_tween_on_the_same_property_kills_the_running_one(string first, string second, bool firstKilled)
    {
        using var f = new TweenFixture();
        var go = new GameObject("Box");
        Tween Start(string what) => what switch
        {
            "move" => go.transform.DOMove(new Vector3(10, 10, 0), 1f),
            "moveX" => go.transform.DOMoveX(10f, 1f),
            "moveY" => go.transform.DOMoveY(10f, 1f),
            _ => go.transform.DOScale(3f, 1f),
        };
        var killed = false;
        var completed = false;
        Start(first).OnKill(() => killed = true).OnComplete(() => completed = true);
        f.Advance(0.25f);
        var newer = Start(second);
        // Long enough for both tweens to finish: the second starts at 0.25 s and needs 1 s. A
        // first tween that has not completed by now was therefore stopped.
        f.Advance(1.5f);

        // A kill counts here when the tween did not also complete.
        Assert.Equal(firstKilled, killed && !completed);
        Assert.Equal(!firstKilled, completed);
        Assert.True(newer.IsComplete);
    }

    [Fact]
    public void At_time_scale_zero_unscaled_tweens_run_and_scaled_ones_stand_still()
    {
        using var f = new TweenFixture();
        Time.timeScale = 0f;
        float scaled = 0f, unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        var real = Tween.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(true);
        f.Advance(1f);

        Assert.Equal(1f, unscaled);
        Assert.True(real.IsComplete);
        Assert.Equal(0f, scaled);

        Time.timeScale = 1f;
        // Exactly the scaled tween's full length, so it reaches 1 without any progress from the
        // time at scale zero.
        f.Advance(0.5f);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void A_tween_on_an_inactive_object_still_runs_and_completes()
    {
        using var f = new TweenFixture();
        var go = new GameObject("Hidden");
        go.SetActive(false);
        var done = 0;
        // Unlike a coroutine, a tween does not end because its object is inactive. Counting the
        // calls also shows that completion is reported once, although frames go on past the end.
        go.transform.DOLocalMove(new Vector3(0, 100, 0), 1f).OnComplete(() => done++);
        f.Advance(1.25f);

        Assert.Equal(new Vector3(0, 100, 0), go.transform.localPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Tweens_on_a_destroyed_object_die_quietly_and_others_in_their_sequence_go_on()
    {
        using var f = new TweenFixture();
        var doomed = new GameObject("Doomed");
        var other = new GameObject("Other");
        var completed = false;
        var alone = doomed.transform.DOScale(2f, 1f).OnComplete(() => completed = true);
        // The sequence holds one tween on each object. The doomed object's scale and move are
        // different properties, so neither replaces the other before the destroy.
        var sequence = Tween.Sequence()
            .Join(doomed.transform.DOMove(Vector3.One, 1f))
            .Join(other.transform.DOMove(new Vector3(5, 0, 0), 1f));
        f.Advance(0.25f);
        EngineObject.Destroy(doomed);
        f.Advance(1.5f);

        // A tween still writing to the destroyed object could surface as a callback error. The
        // lone tween ends without completing, while the sequence drops its dead part and finishes.
        Assert.Empty(f.Engine.CallbackErrors);
        Assert.False(alone.IsActive);
        Assert.False(completed);
        Assert.True(sequence.IsComplete);
        Assert.Equal(new Vector3(5, 0, 0), other.transform.position);
    }

    [Fact]
    public void A_sequence_lays_tweens_joins_intervals_and_callbacks_on_one_timeline()
    {
        using var f = new TweenFixture();
        var go = new GameObject("Panel");
        var calledAt = -1f;
        // Join starts together with the tween appended before it, and Insert places its tween at a
        // given time. The plan is moveX and moveY from 0 to 0.5 s, scale from 0 to 0.25 s, a gap
        // to 0.75 s, the callback, then moveX to 1.25 s. The inserted scale lies inside that span
        // and adds no length.
        var seq = Tween.Sequence()
            .Append(go.transform.DOMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Join(go.transform.DOMoveY(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => calledAt = Time.time)
            .Append(go.transform.DOMoveX(3f, 0.5f).SetEase(Ease.Linear))
            .Insert(0f, go.transform.DOScale(2f, 0.25f).SetEase(Ease.Linear));

        Assert.Equal(1.25f, seq.Duration, 4);
        f.Advance(0.25f);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), go.transform.position);
        Assert.Equal(new Vector3(2f), go.transform.localScale);
        f.Advance(0.5f);
        Assert.Equal(new Vector3(1f, 2f, 0f), go.transform.position);
        Assert.Equal(0.75f, calledAt, 3);
        f.Advance(0.25f);
        // At 1.0 s the second moveX is halfway from 1 to 3. It takes its start value when its turn
        // comes; a start of 0 taken when the sequence was built would give 1.5.
        Assert.Equal(2f, go.transform.position.X, 4);
        f.Advance(0.5f);
        Assert.Equal(3f, go.transform.position.X, 4);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Steps_of_one_sequence_on_the_same_property_follow_each_other()
    {
        using var f = new TweenFixture();
        var go = new GameObject("Button");
        var done = false;
        // The rule that a new tween kills the running one on the same property must not apply
        // between steps of one sequence, or the second scale would remove the first.
        Tween.Sequence()
            .Append(go.transform.DOScale(1.5f, 0.125f))
            .Append(go.transform.DOScale(1f, 0.25f))
            .OnComplete(() => done = true);
        f.Advance(0.125f);
        Assert.Equal(1.5f, go.transform.localScale.X, 4);
        f.Advance(0.25f);
        Assert.Equal(1f, go.transform.localScale.X, 4);
        Assert.True(done);
    }

    /// <summary>
    /// Values are taken at 1, 1.5, 2, 2.5 and 3 s. At the end of a loop that is not the last,
    /// Restart already shows the next loop's start, so 1 s reads 0, while the last loop stays at
    /// its end. Incremental starts each loop where the previous one ended, so two loops reach 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 3, new[] { 1f, 0.5f, 0f, 0.5f, 1f }, 1f)]
    [InlineData(LoopType.Restart, 2, new[] { 0f, 0.5f, 1f, 1f, 1f }, 1f)]
    [InlineData(LoopType.Incremental, 2, new[] { 1f, 1.5f, 2f, 2f, 2f }, 2f)]
    public void Loops_restart_swing_back_or_carry_on(LoopType type, int loops, float[] atHalfSeconds, float final)
    {
        using var f = new TweenFixture();
        var v = 0f;
        var steps = 0;
        var tween = Tween.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnStepComplete(() => steps++);
        f.Advance(1f);
        foreach (var expected in atHalfSeconds)
        {
            Assert.Equal(expected, v, 4);
            f.Advance(0.5f);
        }
        Assert.Equal(final, v, 4);
        Assert.True(tween.IsComplete);
        // The last loop counts as a step too, although it also completes the tween.
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void An_endless_yoyo_between_two_values_passes_each_end_every_second()
    {
        using var f = new TweenFixture();
        var alpha = 0.2f;
        // A loop count of -1 never completes, so the tween is still active after three loops. The
        // checks fall on the turning points, where the ease has no influence.
        var tween = Tween.To(() => alpha, a => alpha = a, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        var seen = new List<float>();
        for (var i = 0; i < 3; i++) { f.Advance(1f); seen.Add(alpha); }

        Assert.Equal([1f, 0.2f, 1f], seen.Select(s => MathF.Round(s, 4)));
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Delay_relative_and_from_set_where_a_tween_starts()
    {
        using var f = new TweenFixture();
        var a = 5f;
        var starts = 0;
        // Relative makes the end 5 + 10 = 15. The delay moves the run to 0.5 to 1.5 s, so the
        // value is still 5 at 0.5 s and halfway, at 10, by 1.0 s.
        Tween.To(() => a, x => a = x, 10f, 1f).SetRelative().SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => starts++);
        var b = 3f;
        // From swaps the ends: the given 0 becomes the start and the current 3 the end, which
        // gives 1.5 halfway.
        Tween.To(() => b, x => b = x, 0f, 1f).SetEase(Ease.Linear).From();

        Assert.Equal(0f, b); // a From tween jumps to its start at once
        f.Advance(0.5f);
        Assert.Equal(5f, a);
        Assert.Equal(1.5f, b, 4);
        f.Advance(0.5f);
        Assert.Equal(10f, a, 4);
        f.Advance(1f);
        Assert.Equal(15f, a, 4);
        Assert.Equal(3f, b, 4);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Ids_and_targets_kill_pause_and_play_tweens()
    {
        using var f = new TweenFixture();
        var go = new GameObject("Coin");
        float x = 0f, y = 0f;
        var killedWithId = Tween.To(() => x, v => x = v, 1f, 1f).SetId("fly");
        var paused = Tween.To(() => y, v => y = v, 1f, 1f).SetId(42);
        var completedByKill = false;
        go.transform.DOScale(4f, 1f).OnComplete(() => completedByKill = true);

        // Pause, Kill and KillTarget return how many tweens they matched. Ids may be strings or
        // numbers.
        Assert.Equal(1, Tweens.Pause(42));
        f.Advance(0.5f);
        Assert.Equal(1, Tweens.Kill("fly"));
        // With complete set, the tween jumps to its end value and runs OnComplete before it goes.
        // The plain Kill above leaves x where it had got to.
        Assert.Equal(1, Tweens.KillTarget(go.transform, complete: true));
        Assert.Equal(0f, y);
        Assert.True(completedByKill);
        Assert.Equal(new Vector3(4f), go.transform.localScale);
        // The paused tween still has its whole second to run, since y did not move during the
        // pause.
        Tweens.Play(42);
        f.Advance(1f);

        Assert.False(killedWithId.IsActive);
        Assert.True(x > 0f && x < 1f);
        Assert.Equal(1f, y);
        Assert.True(paused.IsComplete);
    }

    /// <summary>
    /// From 0 to 270 the short way is 90 degrees backwards, so Fast is at -45 halfway, read as 315.
    /// FastBeyond360 turns through the full 270 and is at 135. Both end at the same yaw.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 315f)]
    [InlineData(RotateMode.FastBeyond360, 135f)]
    public void Rotations_turn_the_short_way_or_through_the_given_angles(RotateMode mode, float yawAtHalf)
    {
        using var f = new TweenFixture();
        var go = new GameObject("Wheel");
        go.transform.DORotate(new Vector3(0, 270, 0), 1f, mode).SetEase(Ease.Linear);
        f.Advance(0.5f);
        Assert.Equal(yawAtHalf, go.transform.eulerAngles.Y, 2);
        f.Advance(0.5f);
        Assert.Equal(270f, go.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void Punches_and_shakes_move_away_and_end_where_they_began()
    {
        using var f = new TweenFixture();
        var go = new GameObject("Icon");
        go.transform.localPosition = new Vector3(1, 2, 3);
        var maxScale = 0f;
        var maxOffset = 0f;
        // The largest distance is collected on each update, because the end state alone looks the
        // same as if nothing had moved.
        go.transform.DOPunchScale(new Vector3(-0.1f), 1f, 10, 0f).OnUpdate(() => maxScale = MathF.Max(maxScale, MathF.Abs(go.transform.localScale.X - 1f)));
        var shake = go.transform.DOShakePosition(1f, 0.5f).OnUpdate(() => maxOffset = MathF.Max(maxOffset, (go.transform.localPosition - new Vector3(1, 2, 3)).Length()));
        f.Advance(1.25f);

        Assert.True(maxScale > 0.03f);
        Assert.True(maxOffset > 0.1f);
        // The end values are compared without tolerance, so the last frame has to restore the
        // starting scale and position exactly.
        Assert.Equal(Vector3.One, go.transform.localScale);
        Assert.Equal(new Vector3(1, 2, 3), go.transform.localPosition);
        Assert.True(shake.IsComplete);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_other_tweens_go_on()
    {
        using var f = new TweenFixture();
        float a = 0f, b = 0f;
        Tween.To(() => a, v => a = v, 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.To(() => b, v => b = v, 1f, 0.5f);
        f.Advance(0.5f);

        // The exception is caught and kept by the engine. If it escaped, Advance would throw and
        // the second tween, due at 0.5 s, would not finish.
        Assert.Single(f.Engine.CallbackErrors);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Curves_ease_a_tween_over_their_own_time_span()
    {
        using var f = new TweenFixture();
        var v = 0f;
        // The curve spans 0 to 2, so progress is stretched over that span: a quarter of the tween
        // reads the curve at time 0.5. There it gives 0.15625, and times 10 that is 1.5625.
        Tween.To(() => v, x => v = x, 10f, 1f).SetEase(AnimationCurve.EaseInOut(0, 0, 2, 1));
        f.Advance(0.25f);
        Assert.Equal(1.5625f, v, 3);
    }
}
