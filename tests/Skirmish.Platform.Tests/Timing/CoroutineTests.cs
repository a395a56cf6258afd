/*
 * Checks how coroutines, delayed calls, work posted from other threads, awaits and random numbers
 * behave under an engine stepped by hand. Each test that needs an engine opens a TestWorld first
 * and then moves time with Advance, Frame or Frames; nothing runs in between. Runner routines
 * write to a list of steps, and the assertions look at which steps have appeared by a given
 * moment.
 */
using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tests.Timing;

public class CoroutineTests
{
    sealed class Runner : Component
    {
        public readonly List<string> steps = [];

        /// <summary>
        /// The start step is written before the yield and the end step once the wait is over, so a
        /// missing ":end" means the routine is still waiting or was stopped.
        /// </summary>
        public IEnumerator Wait(YieldInstruction wait, string label)
        {
            steps.Add($"{label}:start");
            yield return wait;
            steps.Add($"{label}:end");
        }

        public IEnumerator Ticker()
        {
            while (true)
            {
                steps.Add("tick");
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            steps.Add("outer:start");
            // Yielding the handle of a started routine holds this one until the inner routine has
            // finished.
            yield return StartCoroutine(Wait(new WaitForSeconds(0.5f), "inner"));
            steps.Add("outer:end");
        }

        /// <summary>
        /// Reached by its name as a string through Invoke and InvokeRepeating, so a rename has to
        /// change those strings too. The same goes for Ticker, which one test starts and stops by
        /// name.
        /// </summary>
        void Ping() => steps.Add("ping");
    }

    /// <summary>
    /// The object is not handed an engine, so a TestWorld must already exist when this is called.
    /// </summary>
    static Runner NewRunner() => new GameObject("Runner").AddComponent<Runner>();

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_real_time_waits_do_not()
    {
        using var world = new TestWorld();
        var r = NewRunner();
        Time.timeScale = 0f;
        r.StartCoroutine(r.Wait(new WaitForSeconds(0.5f), "scaled"));
        r.StartCoroutine(r.Wait(new WaitForSecondsRealtime(0.5f), "real"));

        world.Advance(1f);
        Assert.Contains("real:end", r.steps);
        Assert.DoesNotContain("scaled:end", r.steps);

        Time.timeScale = 1f;
        // The scaled wait needs its full 0.5 s from here, since the second spent at scale zero did
        // not count.
        world.Advance(0.6f);
        Assert.Contains("scaled:end", r.steps);
    }

    [Fact]
    public void One_shared_wait_value_serves_two_routines_started_at_different_times()
    {
        using var world = new TestWorld();
        var r = NewRunner();
        // The wait object must hold no progress of its own. Routine a is due at 1.0 s and b,
        // started at 0.5 s, at 1.5 s; the checks fall at 1.1 s and 1.6 s.
        var wait = new WaitForSeconds(1f);
        r.StartCoroutine(r.Wait(wait, "a"));
        world.Advance(0.5f);
        r.StartCoroutine(r.Wait(wait, "b"));

        world.Advance(0.6f);
        Assert.Contains("a:end", r.steps);
        Assert.DoesNotContain("b:end", r.steps);
        world.Advance(0.5f);
        Assert.Contains("b:end", r.steps);
    }

    [Fact]
    public void Routines_and_delayed_calls_end_when_the_owner_is_deactivated_but_not_when_only_disabled()
    {
        using var world = new TestWorld();
        var r = NewRunner();
        r.StartCoroutine(r.Ticker());
        r.Invoke("Ping", 0.5f);
        world.Frames(2);

        r.enabled = false;
        world.Frames(2);
        Assert.Equal(5, r.steps.Count(s => s == "tick")); // first step runs at once, then one per frame

        // Disabling the component above stopped nothing. Deactivating the object ends the ticker
        // and also drops the pending Ping before its 0.5 s are up.
        r.gameObject.SetActive(false);
        var ticks = r.steps.Count(s => s == "tick");
        world.Advance(1f);
        Assert.Equal(ticks, r.steps.Count(s => s == "tick"));
        Assert.DoesNotContain("ping", r.steps);
        Assert.False(r.IsInvoking("Ping"));
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_refused_with_a_logged_reason()
    {
        using var world = new TestWorld();
        var r = NewRunner();
        r.gameObject.SetActive(false);
        var co = r.StartCoroutine(r.Ticker());
        // A refused start still returns a handle, already done, so a caller can use it without a
        // null check.
        Assert.True(co.IsDone);
        Assert.Contains(world.Log.Errors, e => e.Contains("inactive"));
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_be_stopped_by_name()
    {
        using var world = new TestWorld();
        var r = NewRunner();
        r.StartCoroutine(r.Outer());
        world.Advance(0.3f);
        Assert.DoesNotContain("outer:end", r.steps);
        // The inner wait is 0.5 s, so the outer routine is still held at 0.3 s and released by 0.6
        // s.
        world.Advance(0.3f);
        Assert.Contains("outer:end", r.steps);

        r.StartCoroutine("Ticker");
        world.Frames(2);
        r.StopCoroutine("Ticker");
        var ticks = r.steps.Count(s => s == "tick");
        world.Frames(3);
        Assert.Equal(ticks, r.steps.Count(s => s == "tick"));
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_frames_updates()
    {
        using var world = new TestWorld();
        var r = NewRunner();
        r.StartCoroutine(r.Wait(WaitForEndOfFrame.Instance, "eof"));
        // Update and EndFrame are called one by one, because a whole Frame would hide the moment
        // between them.
        world.Engine.Update(1f / 60f);
        Assert.DoesNotContain("eof:end", r.steps);
        world.Engine.EndFrame();
        Assert.Contains("eof:end", r.steps);
    }

    [Fact]
    public void Invoke_repeating_fires_on_scaled_time_and_can_be_cancelled()
    {
        using var world = new TestWorld();
        var r = NewRunner();
        r.InvokeRepeating("Ping", 1f, 1f);
        // Calls fall at 1, 2 and 3 s; the extra 0.05 s keeps the third clear of rounding in the
        // summed frame times.
        world.Advance(3.05f);
        Assert.Equal(3, r.steps.Count(s => s == "ping"));

        Time.timeScale = 0f;
        world.Advance(5f);
        Assert.Equal(3, r.steps.Count(s => s == "ping"));

        // Time has to run again here, or the missing calls would prove nothing about the cancel.
        Time.timeScale = 1f;
        r.CancelInvoke("Ping");
        world.Advance(2f);
        Assert.Equal(3, r.steps.Count(s => s == "ping"));
    }
}

/// <summary>
/// Covers the ways work gets back to the main loop, and the seeded random source.
/// </summary>
public class DispatcherAndServicesTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_loop_at_the_next_frame()
    {
        using var world = new TestWorld();
        var ranOn = -1;
        var mainThread = Environment.CurrentManagedThreadId;
        var t = new Thread(() => world.Engine.Dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        t.Start();
        // After Join the post has surely happened, so the -1 below shows that it was queued and
        // not run at once.
        t.Join();
        Assert.Equal(-1, ranOn);
        world.Frame();
        Assert.Equal(mainThread, ranOn);
    }

    sealed class AsyncUser : Component
    {
        public int stage;
        protected internal override async void Start()
        {
            stage = 1;
            // Task.Yield hands the rest of the method to the current synchronization context,
            // which the engine has to provide. Stage 2 therefore comes one frame after stage 1.
            await Task.Yield();
            stage = 2;
        }
    }

    [Fact]
    public void Await_inside_game_code_resumes_on_the_main_loop()
    {
        using var world = new TestWorld();
        var user = new GameObject("A").AddComponent<AsyncUser>();
        world.Frame();
        Assert.Equal(1, user.stage);
        world.Frame();
        Assert.Equal(2, user.stage);
    }

    [Fact]
    public void Random_ranges_follow_their_bounds_and_a_seed_repeats_the_sequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var ints = Enumerable.Range(0, 2000).Select(_ => a.Range(0, 3)).ToArray();
        Assert.Equal(ints, Enumerable.Range(0, 2000).Select(_ => b.Range(0, 3)));
        // The upper bound of an int range is excluded: Range(0, 3) gives 0, 1 and 2. Equal bounds
        // return that bound.
        Assert.Equal([0, 1, 2], ints.Distinct().Order());
        Assert.Equal(5, a.Range(5, 5));
        for (var i = 0; i < 2000; i++)
        {
            var f = a.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            Assert.InRange(a.InsideUnitSphere.Length(), 0f, 1f);
        }
    }
}
