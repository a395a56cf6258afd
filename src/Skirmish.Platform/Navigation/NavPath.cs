using System.Numerics;

namespace Skirmish.Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the target.</summary>
    PathComplete,
    /// <summary>The target cannot be reached: the path ends at the reachable point nearest to it.</summary>
    PathPartial,
    /// <summary>No path: the start is not on the grid.</summary>
    PathInvalid,
}

/// <summary>A path as corner points from the start to the end, reused between queries.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> points = new(32);

    public NavPathStatus status { get; internal set; } = NavPathStatus.PathInvalid;

    /// <summary>A copy of the corners; use <see cref="Corners"/> or <see cref="GetCornersNonAlloc"/> on hot paths.</summary>
    public Vector3[] corners => [.. points];

    public IReadOnlyList<Vector3> Corners => points;

    public int cornerCount => points.Count;

    public int GetCornersNonAlloc(Vector3[] results)
    {
        var n = Math.Min(results.Length, points.Count);
        for (var i = 0; i < n; i++) results[i] = points[i];
        return n;
    }

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < points.Count; i++) sum += Vector3.Distance(points[i - 1], points[i]);
            return sum;
        }
    }

    public void ClearCorners()
    {
        points.Clear();
        status = NavPathStatus.PathInvalid;
    }

    internal void CopyFrom(NavPath other)
    {
        points.Clear();
        points.AddRange(other.points);
        status = other.status;
    }
}

/// <summary>A point found on the walkable grid.</summary>
public struct NavMeshHit
{
    public Vector3 position { get; internal set; }
    public Vector3 normal { get; internal set; }
    public float distance { get; internal set; }
    public bool hit { get; internal set; }
    public int mask { get; internal set; }
}
