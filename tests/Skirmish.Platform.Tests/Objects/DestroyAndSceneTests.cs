/*
 * Checks when objects die and how scenes replace one another. Destroy and asynchronous loads take
 * effect as frames run, so the tests act, assert the state before the frame, step the TestWorld,
 * and assert again. Scenes are registered as builder callbacks that run on activation, which lets
 * a test count or list the builds. SceneSingleton keeps its instance in a static field that
 * outlives a test, so tests using it clear that field before loading anything.
 */
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Objects;

/// <summary>A scene singleton in the style the game uses: the first copy wins, later copies remove themselves.</summary>
public sealed class SceneSingleton : Component
{
    /// <summary>
    /// Thread-static, so tests running in parallel on other threads do not see this instance.
    /// </summary>
    [ThreadStatic] public static SceneSingleton? instance;
    public string label = "";

    /// <summary>
    /// A destroyed object compares equal to null, so an instance left from an unloaded scene counts
    /// as absent and the new copy takes its place. A rejected copy returns before touching the
    /// field, because Destroy leaves it alive until the frame ends.
    /// </summary>
    protected internal override void Awake()
    {
        if (instance != null && instance != this) { Destroy(gameObject); return; }
        instance = this;
    }
}

public class DestroyAndSceneTests
{
    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_reads_as_null()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("Doomed");
        var rec = go.AddComponent<Recorder>();
        rec.journal = journal; rec.label = "d";
        var child = GameObject.Create("Kid", go.transform);

        EngineObject.Destroy(go);
        // Destroy has only scheduled the removal; until the frame ends the object is alive and
        // compares as non-null.
        Assert.True(go.IsAlive);
        Assert.True(go != null);

        world.Frame();
        Assert.False(go.IsAlive);
        Assert.False(child.IsAlive);
        Assert.True(go == null);
        Assert.False(rec);
        // The frame still runs its callbacks before the removal, so start-up and update entries
        // are filtered out by suffix. What remains is the teardown order, disable before destroy.
        Assert.Equal(["d.OnDisable", "d.OnDestroy"], journal.Where(s => !s.EndsWith("Update") && !s.EndsWith("Start") && !s.EndsWith("Awake") && !s.EndsWith("OnEnable")));
        Assert.Null(GameObject.Find("Doomed"));
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_time()
    {
        using var world = new TestWorld();
        var go = new GameObject("Later");
        EngineObject.Destroy(go, 1f);
        world.Advance(0.9f);
        Assert.True(go.IsAlive);
        // 0.9 and 0.2 add up to 1.1, just past the delay of 1.
        world.Advance(0.2f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void Second_scenes_copy_of_a_singleton_becomes_the_instance_after_a_scene_change()
    {
        using var world = new TestWorld();
        SceneSingleton.instance = null;
        world.Engine.Scenes.Register("X", _ => new GameObject("Ctrl").AddComponent<SceneSingleton>().label = "x");
        world.Engine.Scenes.Register("Y", _ => new GameObject("Ctrl").AddComponent<SceneSingleton>().label = "y");

        world.LoadScene("X");
        Assert.Equal("x", SceneSingleton.instance!.label);

        // Had the object from X still counted as alive when Y's copy woke, that copy would have
        // removed itself and the label would still read "x".
        world.LoadScene("Y");
        Assert.Equal("y", SceneSingleton.instance!.label);
        Assert.Equal("Y", world.Engine.Scenes.ActiveScene.name);
        Assert.Single(world.Engine.Scenes.LoadedScenes);
    }

    [Fact]
    public void Objects_marked_to_survive_keep_their_first_copy_across_loads()
    {
        using var world = new TestWorld();
        SceneSingleton.instance = null;
        world.Engine.Scenes.Register("Boot", _ =>
        {
            var root = new GameObject("Root");
            root.AddComponent<SceneSingleton>().label = "first";
            EngineObject.DontDestroyOnLoad(root);
        });
        world.LoadScene("Boot");
        world.LoadScene("Boot");
        // The second Boot load builds another Root, whose singleton finds the first one and
        // schedules its own removal. This frame carries that out. Both copies are labelled
        // "first", so the root count below is what shows that one is gone.
        world.Frame();

        Assert.Equal("first", SceneSingleton.instance!.label);
        Assert.Single(world.Engine.Scenes.PersistentScene.GetRootGameObjects());
    }

    [Fact]
    public void Async_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        using var world = new TestWorld();
        var built = 0;
        world.Engine.Scenes.Register("Map", _ => { built++; new GameObject("Level"); });

        var op = world.Engine.Scenes.LoadSceneAsync("Map");
        // Set before any frame runs, so the load cannot activate early. However long it then
        // waits, progress stays at 0.9 and the builder is not called.
        op.allowSceneActivation = false;
        world.Advance(2f);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal(0, built);

        op.allowSceneActivation = true;
        world.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, built);
        Assert.NotNull(GameObject.Find("Level"));
    }

    [Fact]
    public void A_second_load_cancels_a_held_one()
    {
        using var world = new TestWorld();
        var built = new List<string>();
        world.Engine.Scenes.Register("A", _ => built.Add("A"));
        world.Engine.Scenes.Register("B", _ => built.Add("B"));

        var held = world.Engine.Scenes.LoadSceneAsync("A");
        held.allowSceneActivation = false;
        world.Advance(1f);
        var next = world.Engine.Scenes.LoadSceneAsync("B");
        // The held load is ended by the second request itself, before another frame. It reports
        // done as well as failed, so code waiting on isDone is released.
        Assert.True(held.isDone);
        Assert.True(held.Failed);

        world.Advance(1f);
        Assert.True(next.isDone);
        Assert.Equal(["B"], built);
        Assert.Equal("B", world.Engine.Scenes.ActiveScene.name);
    }

    [Fact]
    public void A_missing_scene_is_a_logged_error_not_a_hang()
    {
        using var world = new TestWorld();
        var op = world.Engine.Scenes.LoadSceneAsync("Nowhere");
        world.Engine.Scenes.LoadScene("Nowhere");
        world.Frame();

        Assert.True(op.isDone);
        Assert.True(op.Failed);
        // One error from the asynchronous call and one from the direct call, which returns without
        // throwing.
        Assert.Equal(2, world.Log.Errors.Count(e => e.Contains("'Nowhere'")));
    }

    [Fact]
    public void Find_by_name_path_and_tag_skips_inactive_objects_but_transform_find_does_not()
    {
        using var world = new TestWorld();
        var canvas = new GameObject("Canvas");
        var panel = GameObject.Create("Panel", canvas.transform);
        var button = GameObject.Create("PlayBtn", panel.transform);
        button.tag = "UI";

        Assert.Same(button, GameObject.Find("Canvas/Panel/PlayBtn"));
        Assert.Same(button, GameObject.Find("PlayBtn"));
        Assert.Same(button, GameObject.FindWithTag("UI"));

        // The button's own active flag is untouched; it drops out of the global searches because
        // its parent is inactive. Transform.Find walks a path relative to the canvas and ignores
        // activity.
        panel.SetActive(false);
        Assert.Null(GameObject.Find("PlayBtn"));
        Assert.Null(GameObject.FindWithTag("UI"));
        Assert.Same(button.transform, canvas.transform.Find("Panel/PlayBtn"));
        Assert.NotNull(canvas.GetComponentInChildren<Transform>(includeInactive: true));
    }
}
