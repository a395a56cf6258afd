/*
 * Tests the minimap panel as built into a HUD canvas: its place on screen, the switch between
 * small and full-screen view, and which icons each view shows. Hud prepares the fixture, a driver
 * that can step frames, the installed map and its display. The tests then work through both the
 * map object and the display, which share the full-screen state.
 */
using System.Numerics;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class MinimapDisplayTests
{
    const string Map = "Hud/MiniMap/Map";

    /// <summary>
    /// The caller owns the returned fixture and must dispose of it. One frame runs before
    /// returning, so the panel's layout is settled when screenRect is first read.
    /// </summary>
    static (UiFixture f, UiDriver ui, MinimapDisplay display, Minimaps.Minimap map) Hud()
    {
        var f = new UiFixture();
        var ui = new UiDriver(f.Engine, f.Frame);
        var canvas = f.Canvas("Hud");
        var map = Minimaps.Minimap.Install(f.Engine);
        map.bounds = new MinimapBounds(-50f, -30f, 50f, 30f);
        var display = MinimapPanel.Build(canvas.rectTransform);
        f.Frame();
        return (f, ui, display, map);
    }

    [Fact]
    public void The_map_sits_in_the_top_right_corner_and_its_buttons_switch_it_to_full_screen_and_back()
    {
        var (f, ui, display, map) = Hud();
        using var _ = f;
        var changes = new List<bool>();
        map.FullScreenChanged += changes.Add;

        var mini = display.screenRect;
        Assert.Equal(new Rect(1920 - 24 - 340, 1080 - 24 - 340, 340, 340), mini);
        Assert.True(ui.IsShown($"{Map}/ZoomInBtn"));
        Assert.False(ui.IsShown("Hud/MiniMap/ZoomOutBtn"));
        Assert.False(ui.IsShown("Hud/MiniMap/FullScreenBackdrop"));

        ui.Click($"{Map}/ZoomInBtn");
        Assert.True(map.fullScreen);
        // Full screen leaves 60 units on each side: 1920 - 120 = 1800 and 1080 - 120 = 960.
        Assert.Equal(new Rect(60, 60, 1800, 960), display.screenRect);
        Assert.False(ui.IsShown($"{Map}/ZoomInBtn"));
        Assert.True(ui.IsShown("Hud/MiniMap/ZoomOutBtn"));
        Assert.True(ui.IsShown("Hud/MiniMap/FullScreenBackdrop"));

        ui.Click("Hud/MiniMap/ZoomOutBtn");
        Assert.Equal(mini, display.screenRect);
        Assert.True(ui.IsShown($"{Map}/ZoomInBtn"));
        // One event per switch, with the new state as its value; a repeated or missing
        // notification would break the sequence.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void The_small_view_centres_the_followed_player_and_the_full_screen_view_shows_every_icon_of_the_level()
    {
        var (f, _, display, map) = Hud();
        using var __ = f;
        var player = new GameObject("Player");
        player.transform.position = new Vector3(20f, 0f, 10f);
        var ally = new GameObject("Ally");
        ally.transform.position = new Vector3(25f, 0f, 15f);
        var distant = new GameObject("Distant");
        distant.transform.position = new Vector3(-45f, 0f, -25f);
        map.target = player.transform;
        map.miniSpan = 40f;
        map.CreateIcon(player.transform, MinimapIconKind.Player, Color.green);
        map.CreateIcon(ally.transform, MinimapIconKind.Teammate, Color.blue);
        map.CreateIcon(distant.transform, MinimapIconKind.Enemy, Color.red);

        var marks = display.Marks();
        // Distant is 65 units west of the player, outside the small view's span of 40, so it has
        // no mark. The player comes last although its icon was created first, and the index checks
        // below rely on that order.
        Assert.Equal([MinimapIconKind.Teammate, MinimapIconKind.Player], marks.Select(m => m.icon.kind));
        Assert.Equal(new Vector2(170f, 170f), marks[1].position);
        // The middle of the 340-pixel panel is 170. Mark positions count y downwards, so north
        // gives a smaller Y.
        Assert.True(marks[0].position.X > 170f && marks[0].position.Y < 170f, "north-east of the player is up and right");
        Assert.Equal(30f, display.IconPixels(marks[0].icon.style));

        display.SetFullScreen(true);
        f.Frame();
        var all = display.Marks();
        Assert.Equal(3, all.Count);
        Assert.All(all, m => Assert.True(m.inside));
        var view = display.View();
        // The full-screen view is centred on the middle of the level bounds, (0, 0), and no longer
        // on the player at (20, 10).
        Assert.Equal(new Vector2(0f, 0f), view.center);
        Assert.Equal(new Vector2(1800f, 960f), view.size);
    }
}
