/*
 * Turns solid boxes into the arrays a NavGrid is made of. Bake checks its input, fits a grid round
 * the boxes and has Rasterize, or RasterizeTilted for leaning boxes, append vertical solid
 * intervals to one shared list. Build then groups and merges those intervals by column, keeps the
 * usable tops as spans, and calls Link and Label to connect and number them. The order matters:
 * erosion reads the links and forces them to be rebuilt, and regions are numbered only from the
 * final links. A span's index stays fixed once given, because erosion marks spans as removed
 * instead of deleting them.
 */
using System.Numerics;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Navigation;

/// <summary>
/// Bakes a <see cref="NavGrid"/>: every box is rasterised into the columns whose square it
/// touches at all (so thin walls between cell centres still close cells), the solid intervals of
/// each column are merged, and each solid top with enough headroom becomes a walkable span.
/// </summary>
internal static class NavGridBaker
{
    /// <summary>
    /// A solid stretch of one column, from Bottom to Top in world height. Walkable speaks of the
    /// top surface only, so merging must update it together with Top.
    /// </summary>
    struct Interval
    {
        public int Column;
        public float Bottom;
        public float Top;
        public bool Walkable;
    }

    /// <summary>
    /// A usable input box: Half holds half sizes along its own unit axes, which are given in world
    /// space, while Bounds is the world-aligned box round it.
    /// </summary>
    sealed class Box
    {
        public Vector3 Center;
        public Vector3 Half;
        public Vector3 AxisX, AxisY, AxisZ;
        public Bounds Bounds;
    }

    /// <summary>
    /// Slack in metres that keeps a box whose face lies exactly on a cell border out of the column
    /// next door.
    /// </summary>
    const float TouchEpsilon = 1e-4f;
    /// <summary>
    /// Solids in a column with at most this vertical gap fuse into one, so tiny cracks between
    /// stacked boxes leave no break.
    /// </summary>
    const float MergeGap = 0.01f;

    public static NavGrid Bake(IEnumerable<(Vector3 center, Vector3 size, Quaternion rotation)> solids, NavBakeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(solids);
        // The negated comparisons also reject NaN for the cell size and agent height, which a
        // plain "<= 0" would let through.
        if (!(settings.CellSize > 0f) || !(settings.AgentHeight > 0f) || settings.MaxStep < 0f || settings.MaxColumns < 1)
            throw new ArgumentException($"Unusable navigation bake settings: {settings}", nameof(settings));

        var boxes = new List<Box>();
        var index = 0;
        foreach (var (center, size, rotation) in solids)
        {
            // Counted before any skip, so the warning gives the solid's 1-based place in the
            // caller's sequence.
            index++;
            if (!IsFinite(center) || !IsFinite(size) || !float.IsFinite(rotation.LengthSquared()) || rotation.LengthSquared() < 1e-6f)
            {
                Log.Warn($"Navigation bake: solid {index} is skipped: its centre {center}, size {size} or rotation {rotation} is not usable");
                continue;
            }
            var q = Quaternion.Normalize(rotation);
            // A negative size describes the same box as its positive twin; a box with no thickness
            // on some axis is dropped without a warning.
            var half = Vector3.Abs(size) * 0.5f;
            if (half.X <= 0f || half.Y <= 0f || half.Z <= 0f) continue;
            boxes.Add(new Box
            {
                Center = center, Half = half, Bounds = ShapeGeometry.Box(center, q, half).Bounds,
                AxisX = Vector3.Transform(Vector3.UnitX, q), AxisY = Vector3.Transform(Vector3.UnitY, q), AxisZ = Vector3.Transform(Vector3.UnitZ, q),
            });
        }
        if (boxes.Count == 0) return NavGrid.Empty;

        var all = boxes[0].Bounds;
        foreach (var b in boxes) all.Encapsulate(b.Bounds);
        var cell = settings.CellSize;
        int width, depth;
        float originX, originZ;
        while (true)
        {
            // The origin snaps to a multiple of the cell size, then moves one cell lower, leaving
            // an empty margin. Boxes spanning 0 to 10 with 0.5 m cells give origin -0.5 and width
            // ceil(10.5 / 0.5) + 1 = 22, so the last column is a margin too.
            originX = MathF.Floor(all.min.X / cell) * cell - cell;
            originZ = MathF.Floor(all.min.Z / cell) * cell - cell;
            width = (int)MathF.Ceiling((all.max.X - originX) / cell) + 1;
            depth = (int)MathF.Ceiling((all.max.Z - originZ) / cell) + 1;
            if ((long)width * depth <= settings.MaxColumns) break;
            // Column count falls with the square of the cell size, hence the root: four times too
            // many columns turns 0.5 m into about 1.01 m. The extra 1% and the loop cover rounding
            // and the margin cells, which do not shrink in proportion.
            var coarser = cell * MathF.Sqrt((float)((double)width * depth / settings.MaxColumns)) * 1.01f;
            Log.Warn($"Navigation bake: {width} x {depth} cells of {cell} m exceed the limit of {settings.MaxColumns}; baking with {coarser:0.###} m cells");
            cell = coarser;
        }

        var intervals = new List<Interval>(width * depth + boxes.Count * 16);
        // Slope is compared as the upward part of a unit normal, so a 45 degree limit becomes
        // 0.707 and steeper faces fall below it.
        var cosSlope = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 90f) * MathX.Deg2Rad);
        foreach (var b in boxes) Rasterize(b, cell, originX, originZ, width, depth, cosSlope, intervals);

        return Build(settings, cell, originX, originZ, width, depth, intervals);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static void Rasterize(Box b, float cell, float originX, float originZ, int width, int depth, float cosSlope, List<Interval> output)
    {
        // The bounds only pick candidate columns, clamped to the grid; the tests further down
        // decide which are really touched.
        var x0 = Math.Max(0, (int)MathF.Floor((b.Bounds.min.X - originX) / cell));
        var x1 = Math.Min(width - 1, (int)MathF.Floor((b.Bounds.max.X - originX) / cell));
        var z0 = Math.Max(0, (int)MathF.Floor((b.Bounds.min.Z - originZ) / cell));
        var z1 = Math.Min(depth - 1, (int)MathF.Floor((b.Bounds.max.Z - originZ) / cell));

        // Most level boxes stand upright (one axis vertical): a prism whose top is level.
        Vector3 u, v;
        float hUp, hu, hv;
        // Any of the three axes may be the vertical one, since a box lying on its side is still
        // upright. The other two then span the footprint. The threshold accepts a lean of about
        // 0.8 degrees as level.
        if (MathF.Abs(b.AxisY.Y) > 0.9999f) { hUp = b.Half.Y; u = b.AxisX; hu = b.Half.X; v = b.AxisZ; hv = b.Half.Z; }
        else if (MathF.Abs(b.AxisX.Y) > 0.9999f) { hUp = b.Half.X; u = b.AxisY; hu = b.Half.Y; v = b.AxisZ; hv = b.Half.Z; }
        else if (MathF.Abs(b.AxisZ.Y) > 0.9999f) { hUp = b.Half.Z; u = b.AxisX; hu = b.Half.X; v = b.AxisY; hv = b.Half.Y; }
        else
        {
            RasterizeTilted(b, cell, originX, originZ, x0, x1, z0, z1, width, cosSlope, output);
            return;
        }
        var bottom = b.Center.Y - hUp;
        var top = b.Center.Y + hUp;
        var ux = u.X; var uz = u.Z; var vx = v.X; var vz = v.Z;
        // The footprint axes may be slightly off level, so their ground parts are brought back to
        // unit length before they serve as projection axes.
        var n2u = MathF.Sqrt(ux * ux + uz * uz);
        var n2v = MathF.Sqrt(vx * vx + vz * vz);
        if (n2u > 0f) { ux /= n2u; uz /= n2u; }
        if (n2v > 0f) { vx /= n2v; vz /= n2v; }
        // With edges parallel to the grid, the X and Z tests are already exact and the two turned
        // axes can be skipped.
        var aligned = MathF.Abs(ux) > 0.99999f || MathF.Abs(uz) > 0.99999f;
        // Half the footprint's extent along world X and Z. A 2 x 2 m box turned 45 degrees gives
        // 0.707 + 0.707 = 1.414.
        var ex = hu * MathF.Abs(ux) + hv * MathF.Abs(vx);
        var ez = hu * MathF.Abs(uz) + hv * MathF.Abs(vz);
        var half = cell * 0.5f;
        for (var cz = z0; cz <= z1; cz++)
        {
            var qz = originZ + (cz + 0.5f) * cell;
            for (var cx = x0; cx <= x1; cx++)
            {
                var qx = originX + (cx + 0.5f) * cell;
                var ox = b.Center.X - qx;
                var oz = b.Center.Z - qz;
                // Separating axes of a turned rectangle and a square; touching edges do not count.
                if (MathF.Abs(ox) >= half + ex - TouchEpsilon || MathF.Abs(oz) >= half + ez - TouchEpsilon) continue;
                // Without these two tests a thin diagonal wall would close every column in the
                // rectangle round it, not just those along its line.
                if (!aligned)
                {
                    if (MathF.Abs(ox * ux + oz * uz) >= hu + half * (MathF.Abs(ux) + MathF.Abs(uz)) - TouchEpsilon) continue;
                    if (MathF.Abs(ox * vx + oz * vz) >= hv + half * (MathF.Abs(vx) + MathF.Abs(vz)) - TouchEpsilon) continue;
                }
                output.Add(new Interval { Column = cz * width + cx, Bottom = bottom, Top = top, Walkable = true });
            }
        }
    }

    // A box tilted off the vertical (a ramp): clip each face against the column's square and take the
    // lowest and highest points; the top counts as floor when the face holding it is not too steep.
    static void RasterizeTilted(Box b, float cell, float originX, float originZ, int x0, int x1, int z0, int z1, int width, float cosSlope, List<Interval> output)
    {
        // Each bit of a corner's index picks a side: bit 0 for X, bit 1 for Y, bit 2 for Z. Corner
        // 5 is therefore +X, -Y, +Z.
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = b.Center
                + b.AxisX * ((i & 1) != 0 ? b.Half.X : -b.Half.X)
                + b.AxisY * ((i & 2) != 0 ? b.Half.Y : -b.Half.Y)
                + b.AxisZ * ((i & 4) != 0 ? b.Half.Z : -b.Half.Z);
        // Faces by corner index, with their outward normals.
        ReadOnlySpan<int> faces = [0, 2, 6, 4, 1, 3, 7, 5, 0, 1, 5, 4, 2, 3, 7, 6, 0, 1, 3, 2, 4, 5, 7, 6];
        // Must stay in the same order as the groups of four in faces, because both are indexed by
        // f.
        Span<Vector3> normals = [-b.AxisX, b.AxisX, -b.AxisY, b.AxisY, -b.AxisZ, b.AxisZ];
        // A convex quad gains at most one vertex per clipping plane, so four passes leave at most
        // 8 and 16 is ample.
        Span<Vector3> poly = stackalloc Vector3[16];
        Span<Vector3> scratch = stackalloc Vector3[16];
        for (var cz = z0; cz <= z1; cz++)
        {
            var lz = originZ + cz * cell;
            for (var cx = x0; cx <= x1; cx++)
            {
                var lx = originX + cx * cell;
                var bottom = float.MaxValue;
                var top = float.MinValue;
                var topNormalY = -1f;
                for (var f = 0; f < 6; f++)
                {
                    var n = 4;
                    for (var i = 0; i < 4; i++) poly[i] = corners[faces[f * 4 + i]];
                    // The four passes swap buffers, so the result ends up back in poly. The square
                    // is shrunk by the epsilon on each side, so mere contact does not count.
                    n = Clip(poly, n, scratch, 0, lx + TouchEpsilon, true);
                    n = Clip(scratch, n, poly, 0, lx + cell - TouchEpsilon, false);
                    n = Clip(poly, n, scratch, 2, lz + TouchEpsilon, true);
                    n = Clip(scratch, n, poly, 2, lz + cell - TouchEpsilon, false);
                    for (var i = 0; i < n; i++)
                    {
                        var y = poly[i].Y;
                        if (y < bottom) bottom = y;
                        // Faces meeting at an edge share its height, and the one facing up most
                        // wins the tie. On a 30 degree ramp's upper edge the top face (normal Y
                        // 0.866) beats the end face (0.5), so the column stays floor under a 45
                        // degree limit.
                        if (y > top + 1e-5f || MathF.Abs(y - top) <= 1e-5f && normals[f].Y > topNormalY)
                        {
                            if (y > top) top = y;
                            topNormalY = normals[f].Y;
                        }
                    }
                }
                // No face reached into this square, so the start values are untouched and the
                // column gets nothing.
                if (top < bottom) continue;
                // The interval runs from the lowest to the highest point in the square, so a
                // ramp's floor is its highest point there. The small tolerance admits a slope
                // exactly at the limit.
                output.Add(new Interval { Column = cz * width + cx, Bottom = bottom, Top = top, Walkable = topNormalY >= cosSlope - 1e-4f });
            }
        }
    }

    // One Sutherland-Hodgman pass against an axis-aligned plane (axis 0 = x, 2 = z).
    static int Clip(Span<Vector3> input, int count, Span<Vector3> output, int axis, float plane, bool keepAbove)
    {
        var n = 0;
        if (count == 0) return 0;
        for (var i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            var da = (axis == 0 ? a.X : a.Z) - plane;
            var db = (axis == 0 ? b.X : b.Z) - plane;
            // Flipping the signs lets the code below treat "at or above zero" as kept for either
            // side of the plane.
            if (!keepAbove) { da = -da; db = -db; }
            var ina = da >= 0f;
            var inb = db >= 0f;
            if (ina && n < output.Length) output[n++] = a;
            if (ina != inb && n < output.Length)
            {
                // The ends lie on opposite sides, so the divisor cannot be zero. Distances 1 and
                // -3 give t = 0.25, a quarter of the way from a to b.
                var t = da / (da - db);
                output[n++] = a + (b - a) * t;
            }
        }
        return n;
    }

    static NavGrid Build(NavBakeSettings settings, float cell, float originX, float originZ, int width, int depth, List<Interval> intervals)
    {
        var columns = width * depth;
        // Bucket the intervals by column (a counting sort keeps this linear).
        var counts = new int[columns + 1];
        // Counting one slot ahead makes the running sum yield start offsets. Intervals in columns
        // 0, 2, 2 of three give [0, 1, 1, 3]: column 1 is empty and column 2 owns entries 1 and 2.
        foreach (var iv in intervals) counts[iv.Column + 1]++;
        for (var i = 0; i < columns; i++) counts[i + 1] += counts[i];
        var sorted = new Interval[intervals.Count];
        // A separate copy advances as entries are placed, because counts is still needed below to
        // find each column's slice.
        var fill = (int[])counts.Clone();
        foreach (var iv in intervals) sorted[fill[iv.Column]++] = iv;

        var columnStart = new int[columns + 1];
        var floors = new List<float>(columns);
        var ceilings = new List<float>(columns);
        var spanColumns = new List<int>(columns);
        var merged = new List<Interval>(8);
        for (var col = 0; col < columns; col++)
        {
            // Recorded before the empty-column exit, so a column without solids still gets a
            // valid, empty range.
            columnStart[col] = floors.Count;
            var from = counts[col];
            var to = counts[col + 1];
            if (from == to) continue;
            // Merging compares each interval only with the one being grown, which works only when
            // bottoms ascend.
            Array.Sort(sorted, from, to - from, IntervalByBottom.Instance);
            merged.Clear();
            var cur = sorted[from];
            for (var i = from + 1; i < to; i++)
            {
                var next = sorted[i];
                if (next.Bottom <= cur.Top + MergeGap)
                {
                    // The higher top becomes the surface and brings its own walkability; a lower
                    // one is buried. A slab from -0.2 to 0 with a crate from 0 to 1 becomes one
                    // solid whose top is at 1. At equal heights one walkable top is enough.
                    if (next.Top > cur.Top + 1e-5f) { cur.Top = next.Top; cur.Walkable = next.Walkable; }
                    else if (MathF.Abs(next.Top - cur.Top) <= 1e-5f) cur.Walkable |= next.Walkable;
                }
                else
                {
                    merged.Add(cur);
                    cur = next;
                }
            }
            merged.Add(cur);
            for (var i = 0; i < merged.Count; i++)
            {
                // A top that is too steep yields no span, but it stays in the merged list and
                // still serves as a ceiling for the solid below.
                if (!merged[i].Walkable) continue;
                var f = merged[i].Top;
                // Headroom ends at the next solid's underside, or is unlimited when nothing lies
                // above.
                var c = i + 1 < merged.Count ? merged[i + 1].Bottom : float.PositiveInfinity;
                if (c - f < settings.AgentHeight) continue;
                floors.Add(f);
                ceilings.Add(c);
                spanColumns.Add(col);
            }
        }
        // The closing entry lets the last column's range be read as start to next start, like the
        // others.
        columnStart[columns] = floors.Count;

        var floor = floors.ToArray();
        var ceiling = ceilings.ToArray();
        var spanColumn = spanColumns.ToArray();
        var links = new int[floor.Length * 8];
        var removed = new bool[floor.Length];
        Link(settings, width, depth, columnStart, floor, ceiling, spanColumn, removed, links);
        // Each pass takes one ring of cells. A 0.4 m radius with 0.25 m cells gives (0.4 - 0.125)
        // / 0.25 = 1.1, so one ring; with the default settings there is none.
        for (var ring = 0; ring < settings.ErosionCells; ring++)
        {
            var border = new List<int>();
            // A span is a border when any of its four side links is missing, so drops and overly
            // high steps are kept clear of as well as walls.
            for (var s = 0; s < floor.Length; s++)
                if (!removed[s] && (links[s * 8] < 0 || links[s * 8 + 1] < 0 || links[s * 8 + 2] < 0 || links[s * 8 + 3] < 0)) border.Add(s);
            if (border.Count == 0) break;
            foreach (var s in border) removed[s] = true;
            // Rebuilding the links cuts those into the removed ring, which exposes the next
            // border.
            Link(settings, width, depth, columnStart, floor, ceiling, spanColumn, removed, links);
        }
        var component = new int[floor.Length];
        // Done after erosion, which can split a region, for instance at a narrow doorway.
        var componentCount = Label(links, removed, component);
        return new NavGrid(settings, cell, originX, originZ, width, depth, columnStart, floor, ceiling, spanColumn, links, component, componentCount);
    }

    sealed class IntervalByBottom : IComparer<Interval>
    {
        public static readonly IntervalByBottom Instance = new();
        public int Compare(Interval a, Interval b) => a.Bottom.CompareTo(b.Bottom);
    }

    static void Link(NavBakeSettings settings, int width, int depth, int[] columnStart, float[] floor, float[] ceiling, int[] spanColumn, bool[] removed, int[] links)
    {
        // Clears links from an earlier pass, so removed spans end up with none.
        Array.Fill(links, -1);
        for (var s = 0; s < floor.Length; s++)
        {
            if (removed[s]) continue;
            var cx = spanColumn[s] % width;
            var cz = spanColumn[s] / width;
            for (var d = 0; d < 4; d++)
                links[s * 8 + d] = Neighbour(s, cx + NavGrid.DX[d], cz + NavGrid.DZ[d]);
        }
        // A second pass is needed because the diagonal check reads the side links of neighbouring
        // spans, which must all be set first.
        for (var s = 0; s < floor.Length; s++)
        {
            if (removed[s]) continue;
            var cx = spanColumn[s] % width;
            var cz = spanColumn[s] / width;
            for (var d = 4; d < 8; d++)
            {
                var sideX = links[s * 8 + (NavGrid.DX[d] > 0 ? 0 : 1)];
                var sideZ = links[s * 8 + (NavGrid.DZ[d] > 0 ? 2 : 3)];
                if (sideX < 0 || sideZ < 0) continue;
                var diag = Neighbour(s, cx + NavGrid.DX[d], cz + NavGrid.DZ[d]);
                if (diag < 0) continue;
                // Both ways round the corner must end on the same span. For +X+Z that means going
                // +Z from the X neighbour and +X from the Z neighbour; otherwise the diagonal
                // could reach a different storey.
                if (links[sideX * 8 + (NavGrid.DZ[d] > 0 ? 2 : 3)] != diag || links[sideZ * 8 + (NavGrid.DX[d] > 0 ? 0 : 1)] != diag) continue;
                links[s * 8 + d] = diag;
            }
        }

        // Picks the span in the given column whose floor is closest in height to that of s, or -1
        // when none can be stepped to.
        int Neighbour(int s, int nx, int nz)
        {
            if (nx < 0 || nz < 0 || nx >= width || nz >= depth) return -1;
            var col = nz * width + nx;
            var best = -1;
            var bestDy = float.MaxValue;
            for (var t = columnStart[col]; t < columnStart[col + 1]; t++)
            {
                if (removed[t]) continue;
                var dy = MathF.Abs(floor[t] - floor[s]);
                if (dy > settings.MaxStep) continue;
                // The opening shared by both spans must fit the agent. Floors 0 and 0.4 under
                // ceilings 2 and 3 leave 1.6, too low for 1.8 although each span alone is high
                // enough.
                var headroom = MathF.Min(ceiling[s], ceiling[t]) - MathF.Max(floor[s], floor[t]);
                if (headroom < settings.AgentHeight) continue;
                if (dy < bestDy) { bestDy = dy; best = t; }
            }
            return best;
        }
    }

    /// <summary>
    /// Flood-fills along the links, numbering regions from 0, and returns how many there are.
    /// Removed spans keep -1, which the grid's lookups skip.
    /// </summary>
    static int Label(int[] links, bool[] removed, int[] component)
    {
        Array.Fill(component, -1);
        var queue = new Queue<int>();
        var next = 0;
        for (var s = 0; s < component.Length; s++)
        {
            if (removed[s] || component[s] >= 0) continue;
            component[s] = next;
            queue.Enqueue(s);
            while (queue.TryDequeue(out var a))
                for (var d = 0; d < 8; d++)
                {
                    var b = links[a * 8 + d];
                    // Numbered when queued, not when taken out, so no span enters the queue twice.
                    if (b >= 0 && component[b] < 0) { component[b] = next; queue.Enqueue(b); }
                }
            next++;
        }
        return next;
    }
}
