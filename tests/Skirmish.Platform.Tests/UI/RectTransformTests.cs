/*
 * Checks how a child rect's size and place follow from its anchors, pivot, anchored position and
 * size delta, and what holds when offsets, the parent or the screen change. Each test builds a
 * small tree under a canvas from its own UiFixture, sets values and reads them back without
 * running a frame, so results must be current on read. A 400x200 parent with a centred pivot spans
 * (-200, -100) to (200, 100) in its own space, which is where the expected corners come from.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class RectTransformTests
{
    // Parent 400x200 with its pivot at the centre; child anchors, pivot, anchored position and size delta
    // against the rect it gets (in its own space) and its lower-left corner in the parent's space.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, -50, -25, 100, 50, -50, -25)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 100, 50, 0, 0, 100, 50, -190, -80)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -10, 60, 40, -60, -40, 60, 40, 130, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -20, -190, -90, 380, 180, -190, -90)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 0, 0, 30, -200, -30, 400, 30, -200, 70)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0f, 0f, 5, 5, 0, 0, 0, 0, 200, 100, -95, -95)]
    public void Anchors_pivot_and_size_give_the_rect_and_its_place(
        float aminX, float aminY, float amaxX, float amaxY, float px, float py, float ax, float ay, float sdx, float sdy,
        float rx, float ry, float rw, float rh, float cornerX, float cornerY)
    {
        // The fourth row shows stretching: anchors 0 to 1 span 400x200, a size delta of -20 leaves
        // 380x180, and the centred pivot puts the corner at (-190, -90). In the last row the
        // anchors span 200x100 starting at (-100, -100), so an offset of 5 gives -95.
        using var f = new UiFixture();
        var parent = UiFixture.Rect("P", f.Canvas("C").transform, 0, 0, 400, 200);
        var child = UiFixture.Rect("Child", parent);
        child.anchorMin = new(aminX, aminY);
        child.anchorMax = new(amaxX, amaxY);
        child.pivot = new(px, py);
        child.sizeDelta = new(sdx, sdy);
        child.anchoredPosition = new(ax, ay);

        // The rect is measured from the child's own pivot, so its corner is minus pivot times
        // size: pivot (1, 1) with 60x40 gives (-60, -40), whatever the anchored position.
        Assert.Equal(new Rect(rx, ry, rw, rh), child.rect);
        // Corner 0 is the lower left in world space; the parent's inverse takes out the canvas's
        // own offset and scale.
        var corner = parent.InverseTransformPoint(child.GetWorldCorners()[0]);
        Assert.Equal(cornerX, corner.X, 3);
        Assert.Equal(cornerY, corner.Y, 3);
        Assert.Equal(new Vector2(ax, ay), child.anchoredPosition);
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_other_edge()
    {
        using var f = new UiFixture();
        var parent = UiFixture.Rect("P", f.Canvas("C").transform, 0, 0, 400, 200);
        var child = UiFixture.Rect("Child", parent);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        child.offsetMin = new(10, 20);
        child.offsetMax = new(-30, -40);
        // Offsets count from the anchored edges: 400 - 10 - 30 = 360 and 200 - 20 - 40 = 140.
        Assert.Equal(new Vector2(360, 140), child.size);
        var corners = child.GetWorldCorners().Select(parent.InverseTransformPoint).ToArray();
        Assert.Equal(new Vector3(-190, -80, 0), corners[0]);
        Assert.Equal(new Vector3(170, 60, 0), corners[2]);
        Assert.Equal(new Vector2(10, 20), child.offsetMin);
        Assert.Equal(new Vector2(-30, -40), child.offsetMax);
    }

    [Fact]
    public void Resizing_a_parent_keeps_childrens_anchored_values_and_stretches_stretched_ones()
    {
        using var f = new UiFixture();
        var parent = UiFixture.Rect("P", f.Canvas("C").transform, 0, 0, 400, 200);
        var corner = UiFixture.Rect("TopRight", parent, -10, -10, 50, 50);
        corner.anchorMin = corner.anchorMax = Vector2.One;
        corner.anchoredPosition = new(-10, -10);
        var fill = UiFixture.Rect("Fill", parent, 0, 0, 0, 0);
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        var dot = UiFixture.Rect("Dot", fill, 0, 0, 10, 10);
        dot.anchorMin = dot.anchorMax = Vector2.One;

        parent.sizeDelta = new(800, 300);

        Assert.Equal(new Vector2(-10, -10), corner.anchoredPosition);
        // The parent's top right is now (400, 150), and the kept offset of -10 leads to (390,
        // 140).
        Assert.Equal(new Vector3(390, 140, 0), parent.InverseTransformPoint(corner.position));
        Assert.Equal(new Vector2(800, 300), fill.size);
        // The dot hangs on the fill's corner, not the parent's, so this shows the resize reaching
        // a grandchild.
        Assert.Equal(new Vector3(400, 150, 0), parent.InverseTransformPoint(dot.position));
    }

    [Fact]
    public void Moving_under_a_new_parent_keeps_the_anchored_position_unless_the_world_position_stays()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("C").transform;
        var a = UiFixture.Rect("A", canvas, -300, 0, 200, 200);
        var b = UiFixture.Rect("B", canvas, 300, 0, 200, 200);
        var item = UiFixture.Rect("Item", a, 10, 20, 50, 50);

        item.SetParent(b, false);
        Assert.Equal(new Vector2(10, 20), item.anchoredPosition);

        var world = item.position;
        item.SetParent(a, true);
        Assert.Equal(world, item.position);
        // Under B the item stood at 300 + 10 = 310; seen from A, centred at -300, that same place
        // is 610.
        Assert.Equal(new Vector2(610, 20), item.anchoredPosition);
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_in_reference_units_with_its_world_space_in_pixels()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("C");
        f.System.SetScreenSize(1280, 720);
        var rt = canvas.rectTransform;
        Assert.Equal(1920, rt.size.X, 2);
        Assert.Equal(1080, rt.size.Y, 2);
        Assert.Equal(2f / 3f, canvas.scaleFactor, 4);
        // At a scale of 2/3, 192x108 units cover 128x72 pixels, which are the distances taken off
        // the screen's edges below.
        var topRight = UiFixture.Rect("TR", rt, 0, 0, 192, 108);
        topRight.anchorMin = topRight.anchorMax = topRight.pivot = Vector2.One;
        topRight.anchoredPosition = Vector2.Zero;
        var corners = topRight.GetWorldCorners();
        Assert.Equal(new Vector3(1280, 720, 0), corners[2]);
        Assert.Equal(1280 - 128, corners[0].X, 3);
        Assert.Equal(720 - 72, corners[0].Y, 3);
    }
}
