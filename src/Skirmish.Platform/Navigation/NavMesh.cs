using System.Numerics;

namespace Skirmish.Platform.Navigation;

/// <summary>Queries on the current engine's walkable grid. There is one walkable area; area masks are accepted and ignored.</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    static NavigationWorld World => NavigationWorld.Current;

    public static NavGrid grid => World.Grid;

    /// <summary>The walkable point nearest to a position, within maxDistance.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas) =>
        World.Grid.SamplePosition(sourcePosition, out hit, maxDistance);

    /// <summary>A path between two points: complete, partial (to the reachable point nearest the target), or invalid.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavPath path) =>
        World.Grid.CalculatePath(sourcePosition, targetPosition, path);

    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavPath path) =>
        World.Grid.CalculatePath(sourcePosition, targetPosition, path);

    /// <summary>True when walking straight from source to target is blocked; hit holds where.</summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask = AllAreas) =>
        World.Grid.Raycast(sourcePosition, targetPosition, out hit);

    /// <summary>Bakes the loaded scenes' static boxes now (it also happens after each scene load).</summary>
    public static NavGrid BakeScene() => World.BakeScene();
}
