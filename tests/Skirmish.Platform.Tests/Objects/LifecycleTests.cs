/*
 * Pins the order in which components receive their callbacks as objects are built, activated,
 * disabled and stepped. Recorder components append "label.Callback" to a journal list shared
 * within a test, so one list shows the order across several objects. A test changes some state or
 * runs a frame, compares the journal, and clears it when just the next stage matters. Activation
 * callbacks arrive during the activating call, while Start and Update wait for a frame.
 */
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Both recorders write to the same journal. The root's active state is set last, once the
    /// child and the labels are in place.
    /// </summary>
    static Template TwoLevelTemplate(TestWorld world, List<string> journal, bool rootActive) =>
        world.Engine.Templates.Register("Pair", () =>
        {
            var root = new GameObject("Root");
            var r = root.AddComponent<Recorder>();
            r.journal = journal; r.label = "root";
            var child = GameObject.Create("Child", root.transform);
            var c = child.AddComponent<Recorder>();
            c.journal = journal; c.label = "child";
            root.SetActive(rootActive);
            return root;
        });

    [Fact]
    public void Active_template_gets_awake_and_enable_after_the_tree_is_built_then_start_before_first_update()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var template = TwoLevelTemplate(world, journal, rootActive: true);

        EngineObject.Instantiate(template);
        // The journal is assigned after AddComponent, yet the root's Awake is in it: callbacks are
        // held back until the builder has returned. Each object is woken and enabled before the
        // next one down.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], journal);

        journal.Clear();
        world.Frame();
        // Start runs for the whole tree before the first Update of any member.
        Assert.Equal(["root.Start", "child.Start", "root.Update", "child.Update"], journal);
    }

    [Fact]
    public void Inactive_template_waits_for_activation_and_deactivation_disables_the_subtree()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var root = EngineObject.Instantiate(TwoLevelTemplate(world, journal, rootActive: false));
        world.Frame();
        Assert.Empty(journal);

        root.SetActive(true);
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], journal);

        journal.Clear();
        root.SetActive(false);
        Assert.Equal(["root.OnDisable", "child.OnDisable"], journal);

        journal.Clear();
        world.Frame();
        Assert.Empty(journal); // no start or update while inactive

        root.SetActive(true);
        world.Frame();
        // Awake is not repeated on the second activation. Start appears only now because the first
        // activation was undone before a frame could run it.
        Assert.Equal(["root.OnEnable", "child.OnEnable", "root.Start", "child.Start", "root.Update", "child.Update"], journal);
    }

    [Fact]
    public void Child_that_is_inactive_itself_stays_asleep_when_its_parent_activates()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parent = new GameObject("P");
        parent.SetActive(false);
        var child = GameObject.Create("C", parent.transform);
        child.SetActive(false);
        var rec = child.AddComponent<Recorder>();
        rec.journal = journal; rec.label = "c";

        // An object is active only if its own flag and its parent's are both set, so the child
        // sleeps on until its flag is set too.
        parent.SetActive(true);
        Assert.Empty(journal);
        child.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);
    }

    [Fact]
    public void Disabled_component_gets_awake_but_no_enable_start_or_update()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("G");
        // Deactivating first holds back the callbacks until the journal, the label and the
        // disabled flag are set.
        go.SetActive(false);
        var rec = go.AddComponent<Recorder>();
        rec.journal = journal; rec.label = "r";
        rec.enabled = false;
        go.SetActive(true);
        world.Frame();
        Assert.Equal(["r.Awake"], journal);

        // Awake depends on the object being active, the other callbacks on the component being
        // enabled. Awake has already run, so enabling adds just the remaining three.
        rec.enabled = true;
        world.Frame();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update"], journal);
    }

    [Fact]
    public void Focus_reaches_active_components_only()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var on = new GameObject("On").AddComponent<Recorder>();
        on.journal = journal; on.label = "on";
        var off = new GameObject("Off").AddComponent<Recorder>();
        off.journal = journal; off.label = "off";
        off.gameObject.SetActive(false);
        // Setting up and deactivating "off" has already written entries, which would clutter the
        // focus checks.
        journal.Clear();

        world.Host.Launch();
        world.Engine.Shutdown();
        Assert.Contains("on.Focus(True)", journal);
        Assert.Contains("on.Focus(False)", journal);
        Assert.DoesNotContain(journal, s => s.StartsWith("off.Focus"));
    }

    sealed class Thrower : Component
    {
        public int updates;
        protected internal override void Update()
        {
            // Counted before the throw, so failing calls are included.
            updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        using var world = new TestWorld();
        var thrower = new GameObject("T").AddComponent<Thrower>();
        var journal = new List<string>();
        var after = new GameObject("After").AddComponent<Recorder>();
        after.journal = journal; after.label = "a";

        world.Frames(2);
        // Two calls in two frames show that a throwing component is neither disabled nor skipped
        // afterwards. The recorder created after it is also updated both times.
        Assert.Equal(2, thrower.updates);
        Assert.Equal(2, journal.Count(s => s == "a.Update"));
        Assert.Equal(2, world.Engine.CallbackErrors.Count);
        Assert.Contains(world.Log.Errors, e => e.Contains("Thrower.Update on 'T'") && e.Contains("boom"));
    }
}
