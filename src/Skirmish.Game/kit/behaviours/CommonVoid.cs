using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Kit;

/// <summary>Geometry tools for an object that walks the navigation mesh.</summary>
public sealed class CommonVoid : Component
{
    public const int WalkableTries = 30;
    /// <summary>How far from a drawn point the mesh may be.</summary>
    public const float SampleDistance = 1f;
    /// <summary>Draws before a point is taken at the largest distance instead, so a ring too thin to hit cannot hang the game.</summary>
    public const int RandomPointDraws = 64;

    /// <summary>A random point within <paramref name="maxDistance"/> of the centre and at least <paramref name="minDistance"/> from it.</summary>
    public Vector3 RandomPoint(Vector3 center, float minDistance, float maxDistance)
    {
        for (var draw = 0; draw < RandomPointDraws; draw++)
        {
            var point = center + Rng.insideUnitSphere * maxDistance;
            if (Vector3.Distance(point, center) >= minDistance) return point;
        }
        return center + Rng.onUnitSphere * MathF.Max(minDistance, maxDistance);
    }

    /// <summary>A point of the navigation mesh near a random point around the centre; (0, 0, 0) and false when none is found.</summary>
    public bool PickRandomWalkablePos(Vector3 center, out Vector3 result, float minDistance, float maxDistance)
    {
        for (var i = 0; i < WalkableTries; i++)
        {
            if (NavMesh.SamplePosition(RandomPoint(center, minDistance, maxDistance), out var hit, SampleDistance))
            {
                result = hit.position;
                return true;
            }
        }
        result = Vector3.Zero;
        return false;
    }

    /// <summary>Degrees, 0 to 180, between where the object faces and where the target is.</summary>
    public float AngleBetweenTarget(Vector3 targetPos) =>
        MathX.Angle(transform.forward, targetPos - transform.position);
}
