using System.Numerics;

namespace Skirmish.Platform.Navigation;

/// <summary>
/// The walkable surface of a level as a grid of columns; each column holds the walkable spans
/// stacked in it (a floor and its headroom), so several storeys share one grid. Neighbouring spans
/// are linked when an agent can step between them; diagonal links need both side links, so paths
/// never cut a wall's corner. One grid serves one engine's thread: its path search reuses buffers.
/// </summary>
public sealed class NavGrid
{
    // Directions: 0..3 are +X, -X, +Z, -Z; 4..7 the diagonals (+X+Z, +X-Z, -X+Z, -X-Z).
    internal static readonly int[] DX = [1, -1, 0, 0, 1, 1, -1, -1];
    internal static readonly int[] DZ = [0, 0, 1, -1, 1, -1, 1, -1];
    internal const float Sqrt2 = 1.41421356f;

    readonly int[] columnStart;
    internal readonly float[] floor;
    internal readonly float[] ceiling;
    internal readonly int[] spanColumn;
    internal readonly int[] links;
    internal readonly int[] component;
    internal readonly int[] spanX;
    internal readonly int[] spanZ;
    NavPathfinder? pathfinder;

    internal NavGrid(NavBakeSettings settings, float cellSize, float originX, float originZ, int width, int depth,
        int[] columnStart, float[] floor, float[] ceiling, int[] spanColumn, int[] links, int[] component, int componentCount)
    {
        Settings = settings;
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        this.columnStart = columnStart;
        this.floor = floor;
        this.ceiling = ceiling;
        this.spanColumn = spanColumn;
        this.links = links;
        this.component = component;
        ComponentCount = componentCount;
        spanX = new int[spanColumn.Length];
        spanZ = new int[spanColumn.Length];
        for (var s = 0; s < spanColumn.Length; s++)
        {
            spanX[s] = spanColumn[s] % Math.Max(width, 1);
            spanZ[s] = spanColumn[s] / Math.Max(width, 1);
        }
    }

    /// <summary>A grid with no walkable cell: every query fails.</summary>
    public static NavGrid Empty { get; } = new(new NavBakeSettings(), 0.5f, 0f, 0f, 0, 0, [0], [], [], [], [], [], 0);

    /// <summary>Bakes the walkable grid of a set of solid boxes (centre, full size, rotation).</summary>
    public static NavGrid Bake(IEnumerable<(Vector3 center, Vector3 size, Quaternion rotation)> solids, NavBakeSettings? settings = null) =>
        NavGridBaker.Bake(solids, settings ?? new NavBakeSettings());

    public NavBakeSettings Settings { get; }
    public float CellSize { get; }
    public float OriginX { get; }
    public float OriginZ { get; }
    public int Width { get; }
    public int Depth { get; }
    public int SpanCount => floor.Length;
    /// <summary>Separate walkable regions: no path joins two of them.</summary>
    public int ComponentCount { get; }

    /// <summary>How far a path's start and end may lie from the walkable surface and still be taken onto it.</summary>
    public float EndpointSnap => MathF.Max(2f * CellSize, Settings.AgentHeight);

    internal NavPathfinder Pathfinder => pathfinder ??= new NavPathfinder(this);

    internal int Links(int span, int dir) => links[span * 8 + dir];

    internal int ColumnX(int span) => spanX[span];
    internal int ColumnZ(int span) => spanZ[span];

    internal bool CellOf(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - OriginX) / CellSize);
        cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    /// <summary>The centre of a span's cell at its floor height.</summary>
    public Vector3 SpanCenter(int span) =>
        new(OriginX + (ColumnX(span) + 0.5f) * CellSize, floor[span], OriginZ + (ColumnZ(span) + 0.5f) * CellSize);

    /// <summary>The walkable span under or near a point: its floor within the given distances above and below.</summary>
    internal int SpanAt(Vector3 p, float up, float down)
    {
        if (!CellOf(p.X, p.Z, out var cx, out var cz)) return -1;
        var col = cz * Width + cx;
        var best = -1;
        var bestD = float.MaxValue;
        for (var s = columnStart[col]; s < columnStart[col + 1]; s++)
        {
            if (component[s] < 0) continue;
            var dy = floor[s] - p.Y;
            if (dy > up || -dy > down) continue;
            if (MathF.Abs(dy) < bestD) { bestD = MathF.Abs(dy); best = s; }
        }
        return best;
    }

    /// <summary>The point of a span nearest to p: inside its cell, but no nearer a closed side than the centre.</summary>
    internal Vector3 ClosestPointOnSpan(int span, Vector3 p)
    {
        const float inset = 1e-3f;
        var cx = ColumnX(span);
        var cz = ColumnZ(span);
        var x0 = OriginX + cx * CellSize;
        var z0 = OriginZ + cz * CellSize;
        var mx = x0 + CellSize * 0.5f;
        var mz = z0 + CellSize * 0.5f;
        var loX = Links(span, 1) >= 0 ? x0 + inset : mx;
        var hiX = Links(span, 0) >= 0 ? x0 + CellSize - inset : mx;
        var loZ = Links(span, 3) >= 0 ? z0 + inset : mz;
        var hiZ = Links(span, 2) >= 0 ? z0 + CellSize - inset : mz;
        return new Vector3(Math.Clamp(p.X, loX, hiX), floor[span], Math.Clamp(p.Z, loZ, hiZ));
    }

    /// <summary>
    /// The span with the walkable point nearest to p within maxDistance (3D), searched ring by ring
    /// outward; only spans of the given region when componentFilter is not negative.
    /// </summary>
    internal int Nearest(Vector3 p, float maxDistance, int componentFilter, out Vector3 point, out float distance)
    {
        point = p;
        distance = float.PositiveInfinity;
        if (SpanCount == 0 || !(maxDistance >= 0f)) return -1;
        var pcx = (int)MathF.Floor((p.X - OriginX) / CellSize);
        var pcz = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        // Rings before the grid's edge hold no cells.
        var outside = Math.Max(Math.Max(-pcx, pcx - (Width - 1)), Math.Max(-pcz, pcz - (Depth - 1)));
        var kStart = Math.Max(0, outside);
        var kMaxByGrid = kStart + Math.Max(Width, Depth);
        var kMax = float.IsPositiveInfinity(maxDistance) ? kMaxByGrid : (int)Math.Min(kMaxByGrid, MathF.Ceiling(maxDistance / CellSize) + 1);
        var best = -1;
        var bestD = maxDistance;
        var bestPoint = p;
        for (var k = kStart; k <= kMax; k++)
        {
            if (k >= 1 && (k - 1) * CellSize > bestD) break;
            if (k == 0) { TryColumn(pcx, pcz); continue; }
            for (var x = pcx - k; x <= pcx + k; x++) { TryColumn(x, pcz - k); TryColumn(x, pcz + k); }
            for (var z = pcz - k + 1; z <= pcz + k - 1; z++) { TryColumn(pcx - k, z); TryColumn(pcx + k, z); }
        }
        if (best >= 0) { distance = bestD; point = bestPoint; }
        return best;

        void TryColumn(int cx, int cz)
        {
            if (cx < 0 || cz < 0 || cx >= Width || cz >= Depth) return;
            var col = cz * Width + cx;
            for (var s = columnStart[col]; s < columnStart[col + 1]; s++)
            {
                if (component[s] < 0 || componentFilter >= 0 && component[s] != componentFilter) continue;
                var q = ClosestPointOnSpan(s, p);
                var d = Vector3.Distance(q, p);
                if (d < bestD || d == bestD && best < 0)
                {
                    bestD = d;
                    best = s;
                    bestPoint = q;
                }
            }
        }
    }

    /// <summary>The walkable point nearest to a position within maxDistance.</summary>
    public bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance)
    {
        var s = Nearest(sourcePosition, maxDistance, -1, out var point, out var d);
        if (s < 0)
        {
            hit = new NavMeshHit { position = new Vector3(float.PositiveInfinity), distance = float.PositiveInfinity };
            return false;
        }
        hit = new NavMeshHit { position = point, normal = Vector3.UnitY, distance = d, hit = true, mask = 1 };
        return true;
    }

    /// <summary>
    /// Walks the straight line from a point on one span toward another point over linked cells.
    /// Returns whether it got there; endSpan is the last span reached, t the fraction of the line covered.
    /// </summary>
    internal bool Walk(int fromSpan, Vector3 from, Vector3 to, int toSpan, out int endSpan, out float t)
    {
        endSpan = fromSpan;
        t = 0f;
        var cx = ColumnX(fromSpan);
        var cz = ColumnZ(fromSpan);
        int tx, tz;
        if (toSpan >= 0) { tx = ColumnX(toSpan); tz = ColumnZ(toSpan); }
        else
        {
            tx = Math.Clamp((int)MathF.Floor((to.X - OriginX) / CellSize), 0, Width - 1);
            tz = Math.Clamp((int)MathF.Floor((to.Z - OriginZ) / CellSize), 0, Depth - 1);
        }
        // Keep the end strictly inside its cell, so a point on a cell border cannot tip the walk past it.
        const float inset = 1e-3f;
        to.X = Math.Clamp(to.X, OriginX + tx * CellSize + inset, OriginX + (tx + 1) * CellSize - inset);
        to.Z = Math.Clamp(to.Z, OriginZ + tz * CellSize + inset, OriginZ + (tz + 1) * CellSize - inset);
        from.X = Math.Clamp(from.X, OriginX + cx * CellSize + inset, OriginX + (cx + 1) * CellSize - inset);
        from.Z = Math.Clamp(from.Z, OriginZ + cz * CellSize + inset, OriginZ + (cz + 1) * CellSize - inset);
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        var stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        var x0 = OriginX + cx * CellSize;
        var z0 = OriginZ + cz * CellSize;
        var tMaxX = stepX > 0 ? (x0 + CellSize - from.X) / dx : stepX < 0 ? (x0 - from.X) / dx : float.PositiveInfinity;
        var tMaxZ = stepZ > 0 ? (z0 + CellSize - from.Z) / dz : stepZ < 0 ? (z0 - from.Z) / dz : float.PositiveInfinity;
        var tDeltaX = stepX != 0 ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        var cur = fromSpan;
        var guard = Math.Abs(tx - cx) + Math.Abs(tz - cz) + 4;
        while ((cx != tx || cz != tz) && guard-- > 0)
        {
            int dir;
            float at;
            if (stepX != 0 && stepZ != 0 && MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                // Through a corner point: only a diagonal link will do.
                dir = stepX > 0 ? (stepZ > 0 ? 4 : 5) : (stepZ > 0 ? 6 : 7);
                at = tMaxX;
                cx += stepX; cz += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                dir = stepX > 0 ? 0 : 1;
                at = tMaxX;
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                dir = stepZ > 0 ? 2 : 3;
                at = tMaxZ;
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (at > 1f + 1e-4f) break;
            var next = links[cur * 8 + dir];
            if (next < 0)
            {
                endSpan = cur;
                t = Math.Clamp(at, 0f, 1f);
                return false;
            }
            cur = next;
        }
        endSpan = cur;
        t = 1f;
        return toSpan < 0 ? cx == tx && cz == tz : cur == toSpan;
    }

    /// <summary>
    /// Walks the surface from a source toward a target: true when something stops the walk first,
    /// with the stopping point in hit; false when the target is reached (hit then holds the target).
    /// </summary>
    public bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit)
    {
        var start = Nearest(sourcePosition, EndpointSnap, -1, out var from, out _);
        if (start < 0)
        {
            hit = new NavMeshHit { position = sourcePosition, hit = true };
            return true;
        }
        var target = new Vector3(targetPosition.X, from.Y, targetPosition.Z);
        var reached = Walk(start, from, target, -1, out var end, out var t);
        var stop = reached ? new Vector3(target.X, floor[end], target.Z) : Vector3.Lerp(from, target, t) with { Y = floor[end] };
        hit = new NavMeshHit { position = stop, normal = Vector3.UnitY, distance = Vector3.Distance(from, stop), hit = !reached, mask = 1 };
        return !reached;
    }

    /// <summary>Finds a path; true when it is complete or partial, false when the start is not on the grid.</summary>
    public bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Pathfinder.Find(sourcePosition, targetPosition, path) != NavPathStatus.PathInvalid;
    }
}
