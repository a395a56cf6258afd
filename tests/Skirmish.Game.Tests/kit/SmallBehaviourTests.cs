/*
 * Checks the small single-purpose components: delayed show and destroy, loaders that place copies,
 * toggles, the hold button, walkable points and angles, camera visibility and the singleton base.
 * A test puts the component on a new object, moves the clock with game.Advance or game.Frame, and
 * reads the public result. Where a component needs its fields when it wakes, it is added inside a
 * BeginBuild scope or on an inactive object. The timed tests step to just before and just after
 * the moment they check.
 */
using System.Numerics;
using Skirmish.Game.Kit;
using Skirmish.Game.Testing;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Kit;

[Collection(GameCollection.Name)]
public sealed class SmallBehaviourTests : IDisposable
{
    readonly TestGame game = TestGame.Boot(launch: false);

    public void Dispose() => game.Dispose();

    /// <summary>Delayed displays wait game time: nothing shows early, nothing while paused, and then it shows.</summary>
    [Theory]
    [InlineData("canvas", 1f)]
    [InlineData("object", 1f)]
    [InlineData("object", 2.5f)]
    public void Delayed_displays_show_after_their_delay_of_game_time(string kind, float delay)
    {
        var host = new GameObject("Intro");
        // Reads the result for either kind, so that both go through the same timeline below.
        Func<bool> shown;
        if (kind == "canvas")
        {
            var canvas = host.AddComponent<Canvas>();
            canvas.enabled = false;
            host.AddComponent<DelayDisplayCanvas>().m_Delay = delay;
            shown = () => canvas.enabled;
        }
        else
        {
            var target = new GameObject("Hint");
            target.SetActive(false);
            var display = host.AddComponent<DelayDisplayObj>();
            (display.m_Delay, display.Obj) = (delay, target);
            shown = () => target.activeSelf;
        }

        // For a delay of 1 the clock goes to 0.9, stands still for a paused second, then reaches
        // 1.1. A component that counted unscaled time would already show at the second check.
        game.Advance(delay - 0.1f);
        Assert.False(shown());
        Time.timeScale = 0f;
        game.Advance(1f);
        Assert.False(shown());
        Time.timeScale = 1f;
        game.Advance(0.2f);
        Assert.True(shown());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1.9f)]
    public void A_delayed_destroy_removes_its_object_after_its_time(float delay, float stillThere)
    {
        GameObject go;
        // Components added in this scope wake when it closes, so delayTime is set before it is
        // used.
        using (game.Engine.Lifecycle.BeginBuild())
        {
            go = new GameObject("Spark");
            go.AddComponent<DelayDestroyObj>().delayTime = delay;
        }
        Assert.True(go.IsAlive);
        // With a delay of 0 no time passes here, so the object is still alive until the next step.
        // With 2 the clock stands at 1.9, and the 0.2 below takes it to 2.1.
        if (stillThere > 0f) game.Advance(stillThere);
        Assert.True(go.IsAlive);
        game.Advance(0.2f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void An_object_loader_hands_its_copy_to_its_parent_in_place_and_removes_itself_a_second_later()
    {
        var template = game.Engine.Templates.Register("Crate", () => new GameObject("Crate"));
        var parent = new GameObject("Props").transform;
        GameObject loaderObject;
        ObjectLoader loader;
        // The loader needs its parent, position and prefab before it wakes, so all three are set
        // inside the scope.
        using (game.Engine.Lifecycle.BeginBuild())
        {
            loaderObject = GameObject.Create("Loader", parent);
            loaderObject.transform.position = new Vector3(3, 0, 4);
            loader = loaderObject.AddComponent<ObjectLoader>();
            loader.prefab = template;
        }

        // No frame has run yet: the copy is made as the scope closes.
        Assert.Same(parent, loader.obj!.transform.parent);
        Assert.Equal(new Vector3(3, 0, 4), loader.obj.transform.position);
        game.Advance(0.9f);
        Assert.True(loaderObject.IsAlive);
        game.Advance(0.2f);
        Assert.False(loaderObject.IsAlive);
        // The copy is a sibling of the loader and not its child, so it outlives it. The loader's
        // own obj field can still be read after the loader is destroyed.
        Assert.True(loader.obj.IsAlive);
    }

    [Fact]
    public void Enabling_drops_a_copy_where_the_object_stands_each_time()
    {
        var template = game.Engine.Templates.Register("Smoke", () => new GameObject("Smoke"));
        var host = new GameObject("Spawner");
        host.SetActive(false);
        // The host is turned by one radian so that the check below can tell a copied rotation from
        // an identity one. The copies take the position only.
        host.transform.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f));
        host.AddComponent<EnableShowObj>().obj = template;

        host.SetActive(true);
        host.SetActive(false);
        host.SetActive(true);

        // Two activations give two root objects, since disabling the host does not remove the
        // first copy. Matching the start of the name allows for a suffix on a copy's name.
        var copies = game.Engine.Scenes.ActiveScene.GetRootGameObjects().Where(g => g.name.StartsWith("Smoke", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, copies.Length);
        Assert.All(copies, c =>
        {
            Assert.Equal(new Vector3(1, 2, 3), c.transform.position);
            Assert.Equal(Quaternion.Identity, c.transform.rotation);
        });
    }

    [Fact]
    public void Show_hide_and_the_ui_swap_toggle_objects_and_the_swap_lets_the_game_run()
    {
        var panel = new GameObject("Panel");
        var toggle = panel.AddComponent<ShowHideObj>();
        toggle.HideObj();
        Assert.False(panel.activeSelf);
        toggle.ShowObj();
        Assert.True(panel.activeSelf);
        // Hiding logs "0" and showing logs "1", in the order of the two calls above.
        Assert.Equal(["0", "1"], game.Log.Entries.Select(e => e.Message).Where(m => m is "0" or "1"));

        var (menu, hud) = (new GameObject("Menu"), new GameObject("Hud"));
        hud.SetActive(false);
        // The null in the hide list is deliberate: the swap has to pass over an empty slot and
        // still handle the rest.
        var swap = new GameObject("Swap").AddComponent<QN_UIDisplay>();
        (swap.hide, swap.show) = ([menu, null], [hud]);
        // The game is paused first, so that the checks below can show the swap ending the pause
        // and leaving the time scale at 1.
        FirstPersonKit.Current.pause.Pause(menu);
        swap.UIHideAndShow();
        Assert.Equal((false, true), (menu.activeSelf, hud.activeSelf));
        Assert.False(FirstPersonKit.Current.pause.isPaused);
        Assert.Equal(1f, Time.timeScale);

        panel.AddComponent<ObjDisable>().DisableObj();
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void Holding_repeats_the_long_press_after_a_second_and_a_click_still_fires_after_it()
    {
        var canvas = Skirmish.Game.UI.ScreenBuild.Canvas("TestCanvas", 0);
        var button = Skirmish.Game.UI.ScreenBuild.Node("AddBtn", canvas, 0, 0, 200, 100);
        button.gameObject.AddComponent<Image>();
        var hold = button.gameObject.AddComponent<QN_HoldPressButton>();
        var (longPresses, clicks) = (0, 0);
        hold.onLongPress.AddListener(() => longPresses++);
        hold.onClick.AddListener(() => clicks++);
        var ui = new UiDriver(game.Engine, game.Frame);

        var press = ui.Press("TestCanvas/AddBtn");
        // The first repeat comes after the full second, not on it.
        game.Advance(1f);
        Assert.Equal(0, longPresses);
        game.Advance(0.5f);
        // Half a second gives 4 or 5 calls, about one every 0.1 seconds; the range allows for the
        // frame in which the hold passes its second.
        Assert.InRange(longPresses, 4, 5);
        press.Release();
        var afterRelease = longPresses;
        game.Advance(1f);
        Assert.Equal(afterRelease, longPresses);
        // Letting go after a long press still counts as a click, so a listener on both events gets
        // both.
        Assert.Equal(1, clicks);
        Assert.True(hold.longPressTriggered);

        // A short click must leave no hold running: 1.5 seconds later the long-press count is the
        // same.
        ui.Click("TestCanvas/AddBtn");
        game.Advance(1.5f);
        Assert.Equal(2, clicks);
        Assert.Equal(afterRelease, longPresses);
    }

    [Fact]
    public void Walkable_points_are_found_on_the_floor_and_none_far_from_it()
    {
        // The slab is 1 high and centred at -0.5, so its top lies at height 0. It reaches 10 units
        // from the origin along X and Z.
        NavigationWorld.Current.Grid = NavGrid.Bake([(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), Quaternion.Identity)]);
        var tools = new GameObject("Soldier").AddComponent<CommonVoid>();

        Assert.True(tools.PickRandomWalkablePos(Vector3.Zero, out var near, 2f, 5f));
        Assert.InRange(MathF.Abs(near.Y), 0f, 0.5f);
        // The request was for 2 to 5 units; the check allows 1.5 more on either side, which leaves
        // room for the point being moved onto the grid.
        Assert.InRange(new Vector2(near.X, near.Z).Length(), 0.5f, 6.5f);

        // Nothing walkable lies within 3 units of this point, so the call returns false and sets
        // the out value to zero.
        Assert.False(tools.PickRandomWalkablePos(new Vector3(500, 0, 500), out var far, 0f, 3f));
        Assert.Equal(Vector3.Zero, far);
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(4.9f, 5f)]
    [InlineData(5f, 5f)]    // a ring no draw can hit
    [InlineData(8f, 5f)]    // the least distance beyond the largest
    public void Random_points_keep_their_distances_and_always_return(float min, float max)
    {
        var tools = new GameObject("Soldier").AddComponent<CommonVoid>();
        var centre = new Vector3(10, 0, -4);
        // The points are random, so one draw would prove little.
        for (var i = 0; i < 50; i++)
        {
            var d = Vector3.Distance(tools.RandomPoint(centre, min, max), centre);
            // The bounds are sorted here because min may be the larger: 8 and 5 accept a distance
            // from 5 to 8, and 5 and 5 accept only 5, give or take 0.001.
            Assert.InRange(d, MathF.Min(min, max) - 1e-3f, MathF.Max(min, max) + 1e-3f);
        }
    }

    /// <summary>
    /// A new object faces along positive Z, so a target at Z 10 is at 0 degrees, one at Z -10 at
    /// 180 and one at X 10 at 90. A target on the spot has no direction and has to give 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(0f, 0f, -10f, 180f)]
    [InlineData(10f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 0f, 0f)]    // the target where the object stands
    public void Angle_to_a_target_is_measured_from_where_the_object_faces(float x, float y, float z, float degrees)
    {
        var tools = new GameObject("Soldier").AddComponent<CommonVoid>();
        Assert.Equal(degrees, tools.AngleBetweenTarget(new Vector3(x, y, z)), 0.01f);
    }

    [Fact]
    public void Visibility_follows_the_cameras_view()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var box = new GameObject("Box");
        box.AddComponent<PrimitiveRenderer>();
        var seen = box.AddComponent<VisibleOrInvisible>();

        box.transform.position = new Vector3(0, 0, 10);
        game.Frame();
        Assert.True(seen.isVisible);
        // Same distance, but behind the camera, which looks along positive Z from the origin.
        box.transform.position = new Vector3(0, 0, -10);
        game.Frame();
        Assert.False(seen.isVisible);
        box.transform.position = new Vector3(0, 0, 10);
        // The box is back in view, so only the disabled camera can make it invisible.
        camera.enabled = false;
        game.Frame();
        Assert.False(seen.isVisible);
    }

    /// <summary>
    /// Once destroyed, a singleton type keeps returning null, so this test uses a type of its own
    /// and spoils no other.
    /// </summary>
    sealed class Radio : Singleton<Radio> { }

    [Fact]
    public void A_singleton_is_made_once_and_never_again_after_it_was_destroyed()
    {
        var first = Radio.Instance;
        Assert.NotNull(first);
        Assert.Same(first, Radio.Instance);
        Assert.Equal("(singleton) " + typeof(Radio).FullName, first.gameObject.name);

        EngineObject.Destroy(first.gameObject);
        game.Frame();
        Assert.Null(Radio.Instance);
    }
}
