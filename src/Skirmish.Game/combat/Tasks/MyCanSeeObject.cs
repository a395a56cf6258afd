using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>
/// Whether the tree's object sees one of its targets: near enough on the ground plane, inside its
/// field of view and with nothing in between. The targets are the one object given, else the
/// list given, else the colliders on the target layers within the view distance when no tag is
/// given, else every object with the tag. The one seen most nearly straight ahead is returned.
/// </summary>
public sealed class MyCanSeeObject : ConditionalTask
{
    public SharedGameObject targetObjectVariable = new();
    public SharedGameObjectList targetObjectsVariable = new();
    public SharedString targetTagValue = "";
    public int targetLayerMaskValue;
    public SharedInt maxCollisionCountValue = 200;
    public SharedFloat fieldOfViewAngleValue = 120f;
    public SharedFloat viewDistanceValue = 30f;
    public SharedVector3 lookOffsetValue = Vector3.Zero;
    public SharedVector3 targetOffsetValue = Vector3.Zero;
    /// <summary>Layers the line of sight passes through.</summary>
    public int ignoreLayerMask = Layers.Mask(Layers.IgnoreRaycast);
    public SharedGameObject returnedObjectVariable = new();

    Collider[] found = [];

    public override bool Check()
    {
        var eye = transform.position + lookOffsetValue.Value;
        GameObject? best = null;
        var bestAngle = float.PositiveInfinity;
        foreach (var candidate in Candidates(eye))
        {
            if (candidate is not { IsAlive: true } || !candidate.activeInHierarchy) continue;
            if (CanSee(eye, candidate, out var angle) && angle < bestAngle)
            {
                bestAngle = angle;
                best = candidate;
            }
        }
        returnedObjectVariable.Value = best;
        return best is not null;
    }

    IEnumerable<GameObject?> Candidates(Vector3 eye)
    {
        if (targetObjectVariable.Value is { IsAlive: true } single) return [single];
        if (targetObjectsVariable.Value is { Count: > 0 } list) return list;
        if (string.IsNullOrEmpty(targetTagValue.Value)) return Overlapping(eye);
        return GameObject.FindGameObjectsWithTag(targetTagValue.Value);
    }

    List<GameObject?> Overlapping(Vector3 eye)
    {
        var cap = Math.Max(0, maxCollisionCountValue.Value);
        if (found.Length != cap) found = new Collider[cap];
        var n = Physics.OverlapSphereNonAlloc(eye, viewDistanceValue.Value, found, targetLayerMaskValue, QueryTriggerInteraction.Collide);
        var objects = new List<GameObject?>(n);
        for (var i = 0; i < n; i++)
        {
            if (found[i] is { IsAlive: true } c && !objects.Contains(c.gameObject)) objects.Add(c.gameObject);
            found[i] = null!;
        }
        return objects;
    }

    bool CanSee(Vector3 eye, GameObject candidate, out float angle)
    {
        angle = float.PositiveInfinity;
        var point = candidate.transform.position + targetOffsetValue.Value;
        var line = point - eye;
        var view = viewDistanceValue.Value;
        if (MathX.Flat(line).LengthSquared() >= view * view) return false;
        angle = Angle(transform.forward, line);
        if (angle >= fieldOfViewAngleValue.Value * 0.5f) return false;
        return InClearView(eye, point, candidate);
    }

    static float Angle(Vector3 a, Vector3 b)
    {
        if (a.LengthSquared() < 1e-10f || b.LengthSquared() < 1e-10f) return 0f;
        var cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathX.Rad2Deg;
    }

    // The first thing on the line that is not the looker itself decides: the target (any part of
    // it) is seen, anything else hides it. A clear line sees it too.
    bool InClearView(Vector3 eye, Vector3 point, GameObject candidate)
    {
        var line = point - eye;
        var length = line.Length();
        if (length < 1e-4f) return true;
        var hits = Physics.RaycastAll(eye, line / length, length, ~ignoreLayerMask, QueryTriggerInteraction.Ignore);
        Array.Sort(hits, (x, y) => x.distance.CompareTo(y.distance));
        var self = transform.root;
        var targetRoot = candidate.transform.root;
        foreach (var hit in hits)
        {
            if (hit.collider is not { IsAlive: true } c) continue;
            var root = c.transform.root;
            if (root == self) continue;
            return root == targetRoot;
        }
        return true;
    }
}
