using System.Numerics;

namespace Skirmish.Game.Level.Maps;

/// <summary>
/// A map's solid boxes seen as columns of small square cells, each column a list of solid spans
/// from bottom to top. A body stands on the top of a span with room above it and moves to a
/// neighbouring column if it can step up, or drop down, to a span there without hitting anything.
/// The map check floods it from the markers, climbing anything a body could scramble over, to find
/// a way off the map; whether a marker can be walked to is the navigation grid's answer.
/// </summary>
public sealed class WalkGrid
{
    /// <summary>Cell edge in metres: gaps of twice this are always seen.</summary>
    public const float Cell = 0.25f;

    // Spans closer than this are one span: a decal laid on a floor is part of the floor.
    const float JoinGap = 0.05f;

    readonly Vector2 origin;
    readonly int columns;
    readonly int rows;
    readonly int[] first;
    readonly float[] bottoms;
    readonly float[] tops;

    WalkGrid(Vector2 origin, int columns, int rows, int[] first, float[] bottoms, float[] tops)
    {
        this.origin = origin;
        this.columns = columns;
        this.rows = rows;
        this.first = first;
        this.bottoms = bottoms;
        this.tops = tops;
    }

    /// <summary>Where a flood found a way off the map: the point just past the last place a body stood.</summary>
    public readonly record struct Exit(Vector2 Point);

    /// <summary>The grid over the playable area [-size/2, size/2] from the given solid boxes.</summary>
    public static WalkGrid Build(Vector2 size, IReadOnlyList<BoxData> solids)
    {
        var origin = -size * 0.5f;
        var columns = Math.Max(1, (int)MathF.Ceiling(size.X / Cell));
        var rows = Math.Max(1, (int)MathF.Ceiling(size.Y / Cell));
        var cells = columns * rows;
        var footprints = solids.Select(b => new BoxFootprint(b)).ToArray();

        // Two passes over the boxes: count the spans of each column, then place them.
        var count = new int[cells + 1];
        ForEachCell(footprints, origin, columns, rows, (_, cell) => count[cell + 1]++);
        for (var i = 0; i < cells; i++) count[i + 1] += count[i];
        var rawBottom = new float[count[cells]];
        var rawTop = new float[count[cells]];
        var fill = (int[])count.Clone();
        ForEachCell(footprints, origin, columns, rows, (box, cell) =>
        {
            var at = fill[cell]++;
            rawBottom[at] = footprints[box].Bottom;
            rawTop[at] = footprints[box].Top;
        });

        // Sort each column from the bottom and join touching spans.
        var first = new int[cells + 1];
        var bottoms = new List<float>(rawBottom.Length);
        var tops = new List<float>(rawTop.Length);
        for (var cell = 0; cell < cells; cell++)
        {
            first[cell] = bottoms.Count;
            var start = count[cell];
            var end = count[cell + 1];
            Array.Sort(rawBottom, rawTop, start, end - start);
            for (var i = start; i < end; i++)
            {
                if (bottoms.Count > first[cell] && rawBottom[i] <= tops[^1] + JoinGap)
                    tops[^1] = MathF.Max(tops[^1], rawTop[i]);
                else
                {
                    bottoms.Add(rawBottom[i]);
                    tops.Add(rawTop[i]);
                }
            }
        }
        first[cells] = bottoms.Count;
        return new WalkGrid(origin, columns, rows, first, [.. bottoms], [.. tops]);
    }

    static void ForEachCell(BoxFootprint[] footprints, Vector2 origin, int columns, int rows, Action<int, int> visit)
    {
        for (var b = 0; b < footprints.Length; b++)
        {
            var (min, max) = footprints[b].Bounds;
            var x0 = Math.Max(0, (int)MathF.Floor((min.X - origin.X) / Cell));
            var x1 = Math.Min(columns - 1, (int)MathF.Floor((max.X - origin.X) / Cell));
            var z0 = Math.Max(0, (int)MathF.Floor((min.Y - origin.Y) / Cell));
            var z1 = Math.Min(rows - 1, (int)MathF.Floor((max.Y - origin.Y) / Cell));
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                {
                    var cellMin = origin + new Vector2(x, z) * Cell;
                    if (footprints[b].Overlaps(cellMin, cellMin + new Vector2(Cell))) visit(b, z * columns + x);
                }
        }
    }

    /// <summary>The span a body at this point stands on (the highest top not above its feet), or -1.</summary>
    public int SpanUnder(Vector3 point)
    {
        var cell = CellOf(new Vector2(point.X, point.Z));
        if (cell < 0) return -1;
        var found = -1;
        for (var i = first[cell]; i < first[cell + 1] && tops[i] <= point.Y + JoinGap; i++) found = i;
        return found;
    }

    /// <summary>
    /// Every span a body can get to from the start spans, climbing at most <paramref name="step"/> at a
    /// time, dropping any height, and needing <paramref name="headroom"/> above it. The first way off the
    /// map it finds (past the edge, or down into a column with nothing to land on) comes back in <paramref name="exit"/>.
    /// </summary>
    public bool[] Flood(IEnumerable<int> starts, float step, float headroom, out Exit? exit)
    {
        exit = null;
        var reached = new bool[tops.Length];
        var queue = new Queue<(int cell, int span)>();
        foreach (var span in starts)
        {
            if (span < 0 || reached[span]) continue;
            reached[span] = true;
            queue.Enqueue((CellOfSpan(span), span));
        }
        ReadOnlySpan<(int dx, int dz)> sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        while (queue.Count > 0)
        {
            var (cell, span) = queue.Dequeue();
            var x = cell % columns;
            var z = cell / columns;
            var height = tops[span];
            foreach (var (dx, dz) in sides)
            {
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= columns || nz >= rows)
                {
                    exit ??= new Exit(CentreOf(nx, nz));
                    continue;
                }
                var next = nz * columns + nx;
                var landing = Landing(next, height, step, headroom, out var falls);
                if (falls) exit ??= new Exit(CentreOf(nx, nz));
                if (landing < 0 || reached[landing]) continue;
                reached[landing] = true;
                queue.Enqueue((next, landing));
            }
        }
        return reached;
    }

    // The span of the column a body at that height moves onto, or -1 when something blocks it or
    // there is nothing under it (then falls is set).
    int Landing(int cell, float height, float step, float headroom, out bool falls)
    {
        falls = false;
        int start = first[cell], end = first[cell + 1];
        var landing = -1;
        for (var i = start; i < end && tops[i] <= height + step; i++) landing = i;
        var above = landing < 0 ? start : landing + 1;
        var from = landing < 0 ? height : MathF.Max(height, tops[landing]);
        if (above < end && bottoms[above] < from + headroom) return -1;
        if (landing < 0) falls = true;
        return landing;
    }

    int CellOf(Vector2 point)
    {
        var x = (int)MathF.Floor((point.X - origin.X) / Cell);
        var z = (int)MathF.Floor((point.Y - origin.Y) / Cell);
        return x < 0 || z < 0 || x >= columns || z >= rows ? -1 : z * columns + x;
    }

    int CellOfSpan(int span)
    {
        // The first entry of the column after the span's column is past the span.
        var cell = Array.BinarySearch(first, span);
        if (cell < 0) return ~cell - 1;
        while (cell + 1 < first.Length && first[cell + 1] == span) cell++;
        return cell;
    }

    Vector2 CentreOf(int x, int z) => origin + (new Vector2(x, z) + new Vector2(0.5f)) * Cell;
}
