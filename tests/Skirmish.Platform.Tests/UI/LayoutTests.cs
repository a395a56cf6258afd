/*
 * Checks where layout groups and content size fitters put and size their children. Each test
 * builds a canvas with a UiFixture, sets up the group and its children, and runs Frame, after
 * which the positions and sizes are read. The same calculation has to hold for rows, columns and
 * grids, for children that are inactive or scaled, and for rects that take their size from their
 * content.
 */
using System.Numerics;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class LayoutTests
{
    // A 600x100 group (600x400 for columns and grids) with 10 padding, 20 spacing (10 in grids) and
    // children of 100x50: each child's left and top edge measured from the group's top-left, and its width.
    [Theory]
    [InlineData("row", TextAnchor.UpperLeft, false, false, 5, "10,130,250", "10,10,10", 100)]
    [InlineData("row", TextAnchor.MiddleCenter, false, false, 3, "130,250,370", "25,25,25", 100)]
    [InlineData("row", TextAnchor.UpperLeft, true, true, 3, "10,210,410", "10,10,10", 180)]
    [InlineData("column", TextAnchor.UpperCenter, false, false, 3, "250,250,250", "10,80,150", 100)]
    [InlineData("grid2", TextAnchor.UpperLeft, false, false, 5, "10,120,10,120,10", "10,10,70,70,130", 100)]
    [InlineData("grid", TextAnchor.UpperLeft, false, false, 5, "10,120,230,340,450", "10,10,10,10,10", 100)]
    [InlineData("grid2", TextAnchor.MiddleCenter, false, false, 2, "195,305", "175,175", 100)]
    public void Groups_place_their_children(string kind, TextAnchor alignment, bool control, bool expand, int count, string lefts, string tops, float width)
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("C");
        // A row is 100 high, so a centred 50-high child has (80 - 50) / 2 + 10 = 25 above it.
        var group = UiFixture.Rect("Group", canvas.transform, 0, 0, 600, kind == "row" ? 100 : 400);
        LayoutGroup layout;
        switch (kind)
        {
            case "row":
            case "column":
                HorizontalOrVerticalLayoutGroup hv = kind == "row" ? group.gameObject.AddComponent<HorizontalLayoutGroup>() : group.gameObject.AddComponent<VerticalLayoutGroup>();
                hv.spacing = 20;
                // Control and expand apply to rows and columns only; the grid cases ignore them.
                // With both on, three children share 580 - 2 * 20 = 540 units, so each is 180 wide
                // and starts 200 after the last.
                hv.childControlWidth = control;
                hv.childForceExpandWidth = expand;
                hv.childForceExpandHeight = expand;
                layout = hv;
                break;
            default:
                var grid = group.gameObject.AddComponent<GridLayoutGroup>();
                grid.cellSize = new Vector2(100, 50);
                grid.spacing = new Vector2(10, 10);
                // Fixing two columns makes five cells wrap into three rows. Without the constraint
                // all five fit on one line, since 5 * 100 + 4 * 10 = 540 is within the inner 580.
                if (kind == "grid2") { grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount; grid.constraintCount = 2; }
                layout = grid;
                break;
        }
        layout.padding = new RectOffset(10, 10, 10, 10);
        layout.childAlignment = alignment;
        var children = Enumerable.Range(0, count).Select(i => UiFixture.Rect($"Item{i}", group, 0, 0, 100, 50)).ToList();
        // An inactive child takes no place.
        UiFixture.Rect("Hidden", group, 0, 0, 100, 50).gameObject.SetActive(false);
        // Switching off the last two of five must give the same places as a row of three, so only
        // the first three are measured.
        if (kind == "row" && count == 5) { children[3].gameObject.SetActive(false); children[4].gameObject.SetActive(false); children = children.Take(3).ToList(); }

        f.Frame();

        var r = group.rect;
        // Local positions refer to the pivot, so the child's own xMin is added to reach its left
        // edge and the group's xMin is subtracted to measure from the group's left.
        var gotLefts = children.Select(c => MathF.Round(c.localPosition.X + c.rect.xMin - r.xMin));
        // Y points up, so the distance from the top is the group's yMax minus the child's top
        // edge. Centred, two grid cells are 210 wide and start at 10 + (580 - 210) / 2 = 195.
        var gotTops = children.Select(c => MathF.Round(r.yMax - (c.localPosition.Y + c.rect.yMax)));
        Assert.Equal(lefts, string.Join(',', gotLefts));
        Assert.Equal(tops, string.Join(',', gotTops));
        Assert.All(children, c => Assert.Equal(width, c.rect.width, 2));
    }

    [Fact]
    public void A_child_scaled_for_an_animation_keeps_its_place_in_the_row()
    {
        using var f = new UiFixture();
        var group = UiFixture.Rect("Row", f.Canvas("C").transform, 0, 0, 600, 100);
        group.gameObject.AddComponent<HorizontalLayoutGroup>().childForceExpandWidth = false;
        var items = Enumerable.Range(0, 3).Select(i => UiFixture.Rect($"I{i}", group, 0, 0, 100, 50)).ToList();
        f.Frame();
        var before = items[1].localPosition;
        // If the row counted the scaled width, 30 instead of 100, the item would shift. The second
        // Frame gives the layout a chance to run again, or the comparison would prove nothing.
        items[1].localScale = new Vector3(0.3f);
        f.Frame();
        Assert.Equal(before, items[1].localPosition);
    }

    [Fact]
    public void A_content_size_fitter_grows_a_column_to_its_children_and_a_text_to_its_words()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("C");
        var column = UiFixture.Rect("Column", canvas.transform, 0, 0, 300, 10);
        var v = column.gameObject.AddComponent<VerticalLayoutGroup>();
        v.spacing = 5;
        v.padding = new RectOffset(0, 0, 8, 12);
        column.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 4; i++) UiFixture.Rect($"Row{i}", column, 0, 0, 300, 40);

        var label = UiFixture.Rect("Label", canvas.transform, 0, 300, 10, 10).gameObject.AddComponent<Text>();
        label.fontSize = 30;
        label.text = "Play";
        label.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        f.Frame();
        // The column starts at 10 high and must grow to 8 + 160 + 15 + 12 = 195: both paddings,
        // four rows and the three gaps between them.
        Assert.Equal(8 + 4 * 40 + 3 * 5 + 12, column.rect.height, 2);
        Assert.Equal(label.preferredWidth, label.rectTransform.rect.width, 2);
        // Comparing with preferredWidth alone would also pass if both were 0, so the range demands
        // a plausible width for the word.
        Assert.InRange(label.rectTransform.rect.width, 50, 90);
    }
}
