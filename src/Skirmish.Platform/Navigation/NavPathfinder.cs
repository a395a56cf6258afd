/*
 * Turns two world positions into the corners of a NavPath. Find snaps both ends to spans of the
 * grid, Search leaves a chain of linked spans in route, and Smooth thins that chain to the corners
 * an agent walks. The three steps share the instance's buffers, which the next search overwrites,
 * so one instance can run only one search at a time. The arrays are sized from the grid's
 * SpanCount at construction, which ties a pathfinder to that grid.
 */
using System.Numerics;

namespace Skirmish.Platform.Navigation;

/// <summary>
/// A* over a grid's spans with buffers kept between searches (a generation stamp marks what this
/// search touched, so nothing is cleared), then string pulling: each corner is the farthest path
/// point still in straight, walkable sight of the one before.
/// </summary>
internal sealed class NavPathfinder(NavGrid grid)
{
    /// <summary>
    /// An entry of cost or parent means something only where seen holds the current stamp;
    /// elsewhere it is left over from an earlier search.
    /// </summary>
    readonly float[] cost = new float[grid.SpanCount];
    readonly int[] parent = new int[grid.SpanCount];
    readonly int[] seen = new int[grid.SpanCount];
    readonly int[] closed = new int[grid.SpanCount];
    int stamp;
    int[] heapNode = new int[256];
    float[] heapKey = new float[256];
    int heapCount;
    readonly List<int> route = new(256);

    /// <summary>Spans expanded by the last search, for tests and tuning.</summary>
    public int LastExpanded { get; private set; }

    public NavPathStatus Find(Vector3 from, Vector3 to, NavPath path)
    {
        // Cleared up front, so each early return leaves the path empty and invalid.
        path.points.Clear();
        path.status = NavPathStatus.PathInvalid;
        var start = grid.Nearest(from, grid.EndpointSnap, -1, out var startPoint, out _);
        if (start < 0) return NavPathStatus.PathInvalid;

        var status = NavPathStatus.PathComplete;
        var goal = grid.Nearest(to, grid.EndpointSnap, -1, out var goalPoint, out _);
        if (goal < 0 || grid.component[goal] != grid.component[start])
        {
            // Unreachable: head for the reachable point nearest to the target.
            status = NavPathStatus.PathPartial;
            // With no distance limit but only the start's component allowed, the goal found is one
            // the start can reach.
            goal = grid.Nearest(to, float.PositiveInfinity, grid.component[start], out goalPoint, out _);
        }

        route.Clear();
        if (goal == start) { route.Add(start); }
        else if (!Search(start, goal)) return NavPathStatus.PathInvalid;
        Smooth(startPoint, goalPoint, path.points);
        path.status = status;
        return status;
    }

    bool Search(int start, int goal)
    {
        // Incrementing first makes the first stamp 1, which no zero in the fresh arrays matches.
        // Before the counter can overflow, both mark arrays are wiped and counting restarts.
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            stamp = 1;
        }
        heapCount = 0;
        LastExpanded = 0;
        var gx = grid.ColumnX(goal);
        var gz = grid.ColumnZ(goal);
        var cell = grid.CellSize;
        cost[start] = 0f;
        parent[start] = -1;
        seen[start] = stamp;
        Push(start, Heuristic(start, gx, gz, cell));
        var found = false;
        while (heapCount > 0)
        {
            var s = Pop();
            // A span is pushed again when a cheaper way to it turns up, and its older entry stays
            // in the heap. The cheapest entry pops first and closes the span; later ones are
            // dropped here.
            if (closed[s] == stamp) continue;
            closed[s] = stamp;
            LastExpanded++;
            if (s == goal) { found = true; break; }
            for (var d = 0; d < 8; d++)
            {
                var t = grid.links[s * 8 + d];
                if (t < 0 || closed[t] == stamp) continue;
                // Links 0 to 3 cost one cell and 4 to 7 a diagonal, plus the height change: with
                // 0.5 cells, a straight step that rises 0.2 costs 0.7.
                var g = cost[s] + (d < 4 ? cell : cell * NavGrid.Sqrt2) + MathF.Abs(grid.floor[t] - grid.floor[s]);
                if (seen[t] == stamp && g >= cost[t]) continue;
                seen[t] = stamp;
                cost[t] = g;
                parent[t] = s;
                Push(t, g + Heuristic(t, gx, gz, cell));
            }
        }
        if (!found) return false;
        // Parents lead from goal to start, whose parent of -1 ends the loop, hence the reversal.
        for (var s = goal; s >= 0; s = parent[s]) route.Add(s);
        route.Reverse();
        return true;
    }

    /// <summary>
    /// Weight on the octile distance: above 1 the search heads for the goal more eagerly and expands
    /// far fewer cells in open ground, at the price of paths a few percent longer before smoothing.
    /// </summary>
    public float HeuristicWeight { get; set; } = 1.2f;

    float Heuristic(int s, int gx, int gz, float cell)
    {
        var dx = Math.Abs(grid.spanX[s] - gx);
        var dz = Math.Abs(grid.spanZ[s] - gz);
        // For dx 5 and dz 2 this is 5 + 0.414 * 2 = 5.83 cells, times the weight.
        return cell * (Math.Max(dx, dz) + (NavGrid.Sqrt2 - 1f) * Math.Min(dx, dz)) * HeuristicWeight;
    }

    void Smooth(Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        var n = route.Count;
        corners.Add(startPoint);
        if (n == 1)
        {
            // Ends within 0.0001 of each other give a single corner, which leaves an agent nothing
            // to walk.
            if (Vector3.DistanceSquared(startPoint, goalPoint) > 1e-8f) corners.Add(goalPoint);
            return;
        }
        var anchor = 0;
        while (anchor < n - 1)
        {
            // Gallop outward while the line stays clear, then close in on the farthest clear point.
            var lo = anchor + 1;
            var probe = anchor + 2;
            while (probe < n && Visible(anchor, probe, startPoint, goalPoint, n))
            {
                lo = probe;
                probe = anchor + (probe - anchor) * 2;
            }
            // lo stays accepted and hi stays rejected or past the end. With 20 points, anchor 0
            // and sight as far as 11, probes 2, 4 and 8 pass and 16 fails; then 12 fails, 10 and
            // 11 pass, and 11 becomes the corner.
            var hi = Math.Min(probe, n);
            while (hi - lo > 1)
            {
                var mid = (lo + hi) / 2;
                if (Visible(anchor, mid, startPoint, goalPoint, n)) lo = mid;
                else hi = mid;
            }
            corners.Add(Point(lo, startPoint, goalPoint, n));
            anchor = lo;
        }
    }

    Vector3 Point(int i, Vector3 startPoint, Vector3 goalPoint, int n) =>
        i == 0 ? startPoint : i == n - 1 ? goalPoint : grid.SpanCenter(route[i]);

    bool Visible(int a, int b, Vector3 startPoint, Vector3 goalPoint, int n) =>
        grid.Walk(route[a], Point(a, startPoint, goalPoint, n), Point(b, startPoint, goalPoint, n), route[b], out _, out _);

    /// <summary>
    /// Binary min-heap on key: larger parents slide down until the new entry's slot is found, so it
    /// is written once.
    /// </summary>
    void Push(int node, float key)
    {
        if (heapCount == heapNode.Length)
        {
            Array.Resize(ref heapNode, heapCount * 2);
            Array.Resize(ref heapKey, heapCount * 2);
        }
        var i = heapCount++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (heapKey[up] <= key) break;
            heapNode[i] = heapNode[up];
            heapKey[i] = heapKey[up];
            i = up;
        }
        heapNode[i] = node;
        heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry refills the hole at the root, sinking past smaller
    /// children.
    /// </summary>
    int Pop()
    {
        var top = heapNode[0];
        var lastNode = heapNode[--heapCount];
        var lastKey = heapKey[heapCount];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= lastKey) break;
            heapNode[i] = heapNode[child];
            heapKey[i] = heapKey[child];
            i = child;
        }
        heapNode[i] = lastNode;
        heapKey[i] = lastKey;
        return top;
    }
}
