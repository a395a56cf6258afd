/*
 * Checks the minimap in two layers. The projection tests are pure arithmetic: world metres to view
 * pixels and back, headings, and clamping to the view's edge. The others use a live map, whose
 * icons follow objects and are turned into placed marks by Layout, and whose view switches between
 * following a target and showing the whole level. World z grows north while map y grows downwards,
 * so the two run in opposite directions.
 */
using System.Numerics;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Tests.Minimap;

public class MinimapTests
{
    // A 200 px view following (10, 0, 20) over 40 m: 0.2 m a pixel, north up.
    static readonly MinimapView Follow = MinimapProjection.Follow(new Vector3(10, 3, 20), 40f, new Vector2(200, 200));

    /// <summary>
    /// For (20, 0, 20): 10 m east / 0.2 = 50 px, so x is 100 + 50 = 150. For z 30, 10 m north gives
    /// y 100 - 50 = 50. Height is ignored, and points outside the view are not clamped, hence 350.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 20f, 100f, 100f)]
    [InlineData(20f, 0f, 20f, 150f, 100f)]
    [InlineData(10f, 0f, 30f, 100f, 50f)]
    [InlineData(0f, 0f, 10f, 50f, 150f)]
    [InlineData(30f, 9f, 40f, 200f, 0f)]
    [InlineData(-10f, 0f, 0f, 0f, 200f)]
    [InlineData(60f, 0f, 20f, 350f, 100f)]
    public void World_points_map_north_up_onto_the_following_view(float x, float y, float z, float px, float py)
    {
        var at = MinimapProjection.WorldToMap(new Vector3(x, y, z), Follow);

        Assert.Equal(px, at.X, 3);
        Assert.Equal(py, at.Y, 3);
        // The way back has no height to restore, so x and z are compared and y is left out.
        var back = MinimapProjection.MapToWorld(at, Follow);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(z, back.Z, 3);
    }

    [Theory]
    [InlineData(-50f, 25f, 0f, 0f)]
    [InlineData(50f, -25f, 400f, 200f)]
    [InlineData(0f, 0f, 200f, 100f)]
    public void The_full_screen_view_fits_the_whole_level(float x, float z, float px, float py)
    {
        // 100 x 50 m on 400 x 200 px is 0.25 m a pixel; the north-west corner (-50, 25) lands on
        // the origin.
        var view = MinimapProjection.Fit(new MinimapBounds(-50, -25, 50, 25), new Vector2(400, 200));

        var at = MinimapProjection.WorldToMap(new Vector3(x, 0, z), view);

        Assert.Equal(px, at.X, 3);
        Assert.Equal(py, at.Y, 3);
    }

    /// <summary>
    /// Headings come out as 0 to 360 degrees, so a yaw of -90 reads 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(-90f, 270f)]
    public void An_icon_turns_clockwise_with_its_heading(float yaw, float expected) =>
        Assert.Equal(expected, MinimapProjection.HeadingDegrees(MathX.Euler(0, yaw, 0)), 2);

    [Fact]
    public void A_point_off_the_view_is_pulled_onto_its_edge_along_the_line_from_the_centre()
    {
        // The point is straight to the right of the centre (100, 100), so it stops at 200 - 10 =
        // 190 with y unchanged.
        var edge = MinimapProjection.ClampToEdge(new Vector2(500, 100), Follow, margin: 10f);
        Assert.Equal(new Vector2(190, 100), edge);
        // The offset from the centre is (300, -300); scaled by a third to fit the half size of 100
        // it ends in the corner (200, 0).
        var corner = MinimapProjection.ClampToEdge(new Vector2(400, -200), Follow);
        Assert.Equal(200f, corner.X, 3);
        Assert.Equal(0f, corner.Y, 3);
    }

    [Fact]
    public void Icons_follow_their_objects_and_go_when_hidden_disabled_or_destroyed()
    {
        using var engine = new Engine();
        var map = Minimaps.Minimap.Install(engine);
        var player = new GameObject("Player");
        var enemy = new GameObject("Enemy");
        var far = new GameObject("Far");
        enemy.transform.position = new Vector3(6, 0, 0);
        far.transform.position = new Vector3(500, 0, 0);
        map.target = player.transform;
        map.miniSpan = 20f;
        var own = map.CreateIcon(player.transform, MinimapIconKind.Player, Color.green);
        var foe = map.CreateIcon(enemy.transform, MinimapIconKind.Enemy, Color.red);
        map.CreateIcon(far.transform, MinimapIconKind.Enemy, Color.red);
        // Same place as the icon above, 500 m off; clamping keeps this one on the map's edge while
        // the other is dropped from the layout.
        map.CreateIcon(far.transform, MinimapIconKind.Objective, Color.yellow).clampToEdge = true;

        var marks = map.Layout(new Vector2(100, 100));
        // The player's icon was created first but is laid out last, so the order does not follow
        // creation.
        Assert.Equal([MinimapIconKind.Enemy, MinimapIconKind.Objective, MinimapIconKind.Player], marks.Select(m => m.icon.kind));
        // 20 m over 100 px is 0.2 m a pixel: 6 m / 0.2 = 30 px right of the centre at 50.
        Assert.Equal(new Vector2(80, 50), marks[0].position);
        Assert.False(marks[1].inside);

        foe.color = Color.blue;
        Assert.Equal(Color.blue, map.Layout(new Vector2(100, 100))[0].icon.color);
        foe.enabled = false;
        Assert.DoesNotContain(map.Layout(new Vector2(100, 100)), m => m.icon == foe);
        foe.enabled = true;
        enemy.SetActive(false);
        Assert.DoesNotContain(map.Layout(new Vector2(100, 100)), m => m.icon == foe);
        foe.Destroy();
        Assert.DoesNotContain(foe, map.Icons);

        // Two icons follow this object, and both must go with it.
        EngineObject.DestroyImmediate(far);
        Assert.Equal([own], map.Icons);
    }

    [Fact]
    public void An_icon_component_comes_and_goes_with_its_pooled_object()
    {
        using var engine = new Engine();
        // No Install call here: Current supplies the map for the running engine.
        var map = Minimaps.Minimap.Current;
        var zombie = new GameObject("Zombie");
        var entity = zombie.AddComponent<MinimapIcon>();
        entity.style = new MinimapIconStyle(MinimapIconKind.Zombie, Color.red);
        Assert.Single(map.Icons);
        Assert.Equal(MinimapIconKind.Zombie, map.Icons[0].kind);

        zombie.SetActive(false);
        Assert.Empty(map.Icons);
        zombie.SetActive(true);
        Assert.True(entity.isShown);

        entity.RemoveIcon();
        Assert.Empty(map.Icons);
        entity.CreateIcon();
        // The second call finds an icon already there and must not add another.
        entity.CreateIcon();
        Assert.Single(map.Icons);
    }

    [Fact]
    public void The_full_screen_toggle_switches_to_the_whole_level_and_zoom_stays_in_its_limits()
    {
        using var engine = new Engine();
        var map = Minimaps.Minimap.Install(engine);
        var toggles = new List<bool>();
        map.FullScreenChanged += toggles.Add;
        map.bounds = new MinimapBounds(-40, -40, 40, 40);
        map.fullScreenPadding = 0f;

        map.SetFullScreen(true);
        // Setting the same state again raises no event, so the list below has one true.
        map.SetFullScreen(true);
        // 80 m across 160 px; the padding was set to 0 above so that it does not widen the span.
        Assert.Equal(0.5f, map.View(new Vector2(160, 160)).metresPerPixel, 4);
        map.SetFullScreen(false);
        Assert.Equal([true, false], toggles);

        // Fifty steps are enough to run into the limit, where the span must stop exactly.
        for (var i = 0; i < 50; i++) map.ZoomIn();
        Assert.Equal(map.minSpan, map.miniSpan);
        for (var i = 0; i < 50; i++) map.ZoomOut();
        Assert.Equal(map.maxSpan, map.miniSpan);
        Assert.Equal(Vector2.Zero, map.View(new Vector2(100, 100)).center); // no target: the level's centre
    }
}
