using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Navigation;

/// <summary>
/// Walks its object along paths on the walkable grid, once per frame on scaled time, with its feet
/// on the walkable surface (plus <see cref="baseOffset"/>). Agents never turn their body: the
/// controller that owns them does. A destination that moves by less than a cell reuses the path
/// and only moves its end; a farther move searches again.
/// </summary>
public sealed class NavMeshAgent : Component
{
    NavigationWorld? world;
    NavGrid? placedOn;
    int span = -1;
    Vector3 surface;
    Vector3 written;
    readonly NavPath route = new();
    int corner;
    Vector3 repathTarget;
    Vector3 destinationValue;
    float currentSpeed;

    public float speed { get; set; } = 3.5f;
    /// <summary>Kept for the controllers' tuning; the agent itself never rotates its object.</summary>
    public float angularSpeed { get; set; } = 120f;
    public float acceleration { get; set; } = 8f;
    /// <summary>The agent stops once its remaining path is this short.</summary>
    public float stoppingDistance { get; set; }
    /// <summary>Slow down before the end of the path instead of stopping dead.</summary>
    public bool autoBraking { get; set; } = true;
    /// <summary>Height of the object's origin above the walkable surface.</summary>
    public float baseOffset { get; set; }
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;
    /// <summary>When off the agent plans and steps but leaves the transform alone.</summary>
    public bool updatePosition { get; set; } = true;
    public bool updateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path but does not move.</summary>
    public bool isStopped { get; set; }

    /// <summary>The agent's velocity over the last frame; setting it sets the speed it carries on at.</summary>
    public Vector3 velocity
    {
        get;
        set
        {
            field = value;
            currentSpeed = value.Length();
        }
    }

    /// <summary>Where the agent would head at full speed.</summary>
    public Vector3 desiredVelocity { get; private set; }

    public Vector3 destination
    {
        get => destinationValue;
        set => SetDestination(value);
    }

    public bool hasPath => route.status != NavPathStatus.PathInvalid && corner < route.points.Count;

    /// <summary>Paths are found at once, never in the background.</summary>
    public bool pathPending => false;

    public bool isPathStale => false;

    public NavPathStatus pathStatus => route.status;

    /// <summary>A copy of the current path.</summary>
    public NavPath path
    {
        get
        {
            var copy = new NavPath();
            copy.CopyFrom(route);
            return copy;
        }
    }

    public bool isOnNavMesh => isActiveAndEnabled && span >= 0 && placedOn == world?.Grid;

    /// <summary>The agent's position on the surface, with its base offset.</summary>
    public Vector3 nextPosition => surface + new Vector3(0f, baseOffset, 0f);

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 steeringTarget => hasPath ? route.points[corner] : surface;

    /// <summary>Length of the rest of the path, measured on the ground plane; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var sum = Flat(route.points[corner] - surface);
            for (var i = corner + 1; i < route.points.Count; i++) sum += Flat(route.points[i] - route.points[i - 1]);
            return sum;
        }
    }

    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>Plans a path to a point; false when the agent is disabled or off the grid.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isActiveAndEnabled || world is null) return false;
        EnsurePlaced();
        if (span < 0) return false;
        destinationValue = target;
        var grid = world.Grid;
        if (hasPath && route.status == NavPathStatus.PathComplete
            && Flat(target - repathTarget) <= grid.CellSize && MathF.Abs(target.Y - repathTarget.Y) <= grid.Settings.MaxStep)
        {
            var end = grid.Nearest(target, grid.EndpointSnap, -1, out var point, out _);
            if (end >= 0 && grid.component[end] == grid.component[span])
            {
                route.points[^1] = point;
                return true;
            }
        }
        Repath(target);
        return route.status != NavPathStatus.PathInvalid;
    }

    /// <summary>Finds a path from the agent to a point without following it.</summary>
    public bool CalculatePath(Vector3 targetPosition, NavPath result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!isActiveAndEnabled || world is null) { result.ClearCorners(); return false; }
        EnsurePlaced();
        if (span < 0) { result.ClearCorners(); return false; }
        return world.Grid.CalculatePath(surface, targetPosition, result);
    }

    /// <summary>Follows a path found earlier.</summary>
    public bool SetPath(NavPath newPath)
    {
        ArgumentNullException.ThrowIfNull(newPath);
        if (!isActiveAndEnabled || newPath.status == NavPathStatus.PathInvalid || newPath.points.Count == 0) return false;
        route.CopyFrom(newPath);
        corner = Math.Min(1, route.points.Count);
        repathTarget = destinationValue = route.points[^1];
        return true;
    }

    public void ResetPath()
    {
        route.ClearCorners();
        corner = 0;
        currentSpeed = 0f;
        velocity = Vector3.Zero;
        desiredVelocity = Vector3.Zero;
    }

    /// <summary>Moves the agent at once to the walkable point nearest to a position, dropping its path.</summary>
    public bool Warp(Vector3 newPosition)
    {
        if (!isActiveAndEnabled || world is null) return false;
        ResetPath();
        return Place(newPosition);
    }

    /// <summary>Moves by an offset over the walkable surface, stopping where it ends.</summary>
    public void Move(Vector3 offset)
    {
        if (!isActiveAndEnabled || world is null) return;
        EnsurePlaced();
        if (span < 0) return;
        Step(surface + offset);
        Write();
    }

    public void Stop() => isStopped = true;

    public void Resume() => isStopped = false;

    internal void OnGridChanged()
    {
        if (!isActiveAndEnabled || world is null) return;
        var had = hasPath;
        Place(transform.position - new Vector3(0f, baseOffset, 0f));
        if (had && span >= 0) Repath(destinationValue);
    }

    internal void Tick(float dt)
    {
        if (!isActiveAndEnabled || world is null) return;
        EnsurePlaced();
        if (span < 0 || dt <= 0f) return;
        if (isStopped || !hasPath)
        {
            Halt();
            return;
        }
        var remaining = remainingDistance;
        var toGo = remaining - stoppingDistance;
        if (toGo <= 1e-4f)
        {
            Halt();
            return;
        }
        var cap = speed;
        if (autoBraking && acceleration > 0f) cap = MathF.Min(cap, MathF.Sqrt(2f * acceleration * toGo));
        currentSpeed = currentSpeed > cap ? cap : MathX.MoveTowards(currentSpeed, cap, MathF.Max(acceleration, 0f) * dt);
        var heading = route.points[corner] - surface;
        heading.Y = 0f;
        desiredVelocity = heading.LengthSquared() > 1e-12f ? Vector3.Normalize(heading) * cap : Vector3.Zero;

        var before = surface;
        var step = currentSpeed * dt;
        // The last stretch ends a hair inside the stopping distance, so "remaining <= stopping" holds on arrival.
        if (step >= toGo) step = toGo + 1e-3f;
        while (step > 1e-6f && corner < route.points.Count)
        {
            var target = route.points[corner];
            var leg = Flat(target - surface);
            if (leg <= step)
            {
                if (!Step(target)) break;
                step -= leg;
                corner++;
            }
            else
            {
                var d = target - surface;
                d.Y = 0f;
                if (!Step(surface + d / leg * step)) break;
                step = 0f;
            }
        }
        var moved = surface - before;
        moved.Y = 0f;
        velocity = moved / dt;
        currentSpeed = velocity.Length();
        Write();
    }

    void Halt()
    {
        currentSpeed = 0f;
        velocity = Vector3.Zero;
        desiredVelocity = Vector3.Zero;
    }

    // Walks the surface toward a point; a blocked walk stops at the edge and plans again from there.
    bool Step(Vector3 to)
    {
        var grid = world!.Grid;
        var flatTo = new Vector3(to.X, surface.Y, to.Z);
        if (grid.Walk(span, surface, flatTo, -1, out var end, out var t))
        {
            span = end;
            surface = new Vector3(to.X, grid.floor[end], to.Z);
            return true;
        }
        var stop = Vector3.Lerp(surface, flatTo, MathF.Max(0f, t - 1e-3f));
        span = end;
        surface = grid.ClosestPointOnSpan(end, stop);
        if (hasPath) Repath(destinationValue);
        return false;
    }

    void Repath(Vector3 target)
    {
        world!.Grid.CalculatePath(surface, target, route);
        corner = Math.Min(1, route.points.Count);
        repathTarget = target;
    }

    void EnsurePlaced()
    {
        var grid = world!.Grid;
        if (placedOn != grid)
        {
            OnGridChanged();
            return;
        }
        // Something else moved the object: take it from where it now stands. A nudge (a body settling,
        // a push) keeps the path; a move of more than a cell plans again.
        if (updatePosition && transform.position != written)
        {
            var had = hasPath;
            var before = surface;
            Place(transform.position - new Vector3(0f, baseOffset, 0f));
            if (had && span >= 0 && Flat(surface - before) > grid.CellSize) Repath(destinationValue);
        }
    }

    bool Place(Vector3 position)
    {
        var grid = world!.Grid;
        placedOn = grid;
        span = grid.Nearest(position, grid.EndpointSnap, -1, out var point, out _);
        if (span < 0)
        {
            written = transform.position;
            return false;
        }
        surface = point;
        Write();
        return true;
    }

    void Write()
    {
        if (updatePosition) transform.position = nextPosition;
        written = transform.position;
    }

    protected internal override void OnEnable()
    {
        world = NavigationWorld.For(gameObject.engine);
        world.Add(this);
        Place(transform.position - new Vector3(0f, baseOffset, 0f));
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        ResetPath();
        span = -1;
        placedOn = null;
    }
}
