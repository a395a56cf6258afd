/*
 * Holds an object's place in the hierarchy and its pose, and converts points, directions and
 * rotations between local and world space. The local values are the stored truth; world setters
 * convert to the parent's space and write those. Each write marks the transform and its
 * descendants dirty, and reading a world value calls EnsureWorld, which recomputes from the
 * nearest clean ancestor down. SetParent keeps the parent link, the child lists and the scene's
 * root list in step, and tells the lifecycle when the object's effective activity changes.
 */
using System.Numerics;

namespace Skirmish.Platform.Objects;

/// <summary>
/// Position, rotation and scale relative to the parent. The world is left-handed with Y up,
/// +Z forward and +X right; angles are in degrees. The renderer converts at the drawing
/// boundary, nothing else does.
/// </summary>
public class Transform : Component
{
    Transform? parentTransform;
    internal readonly List<Transform> childList = [];
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

    // World pose cache, invalidated down the tree whenever a local value or the parent changes.
    bool worldDirty = true;
    Vector3 cachedPosition;
    Quaternion cachedRotation = Quaternion.Identity;
    Vector3 cachedScale = Vector3.One;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public IReadOnlyList<Transform> children => childList;
    public int childCount => childList.Count;
    public Transform GetChild(int index) => childList[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; Invalidate(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; Invalidate(); }
    }

    public Vector3 localEulerAngles
    {
        get => MathX.ToEuler(localRot);
        set => localRotation = MathX.Euler(value);
    }

    public Vector3 position
    {
        get { EnsureWorld(); return cachedPosition; }
        // With an unrotated parent at (10, 0, 0) and scale 2, setting world (14, 0, 0) stores
        // local (2, 0, 0).
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { EnsureWorld(); return cachedRotation; }
        // Undoes world = parent * local, the order EnsureWorld uses, so the inverse goes on the
        // left.
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathX.ToEuler(rotation);
        set => rotation = MathX.Euler(value);
    }

    /// <summary>World scale, exact when no rotated parent scales unevenly.</summary>
    public Vector3 lossyScale
    {
        get { EnsureWorld(); return cachedScale; }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        // Computed from the direction and world Y alone, so the current roll is not kept.
        set => rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = MathX.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = MathX.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>The local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            EnsureWorld();
            // Row vectors apply the left factor first: scale, then rotate, then move, as
            // TransformPoint does.
            return Matrix4x4.CreateScale(cachedScale) * Matrix4x4.CreateFromQuaternion(cachedRotation) * Matrix4x4.CreateTranslation(cachedPosition);
        }
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        // Starting at the new parent itself also rejects parenting a transform to itself. A cycle
        // would keep the walk in root from ever ending.
        for (var t = newParent; t is not null; t = t.parentTransform)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent!.name}'");

        var go = gameObject;
        // These four values depend on the old parent, so they must be read before the links
        // change.
        var wasActive = go.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        OnBeforeParentChange();
        var engine = go.engine;
        if (parentTransform is null) engine.Scenes.DetachRoot(go);
        else parentTransform.childList.Remove(this);

        parentTransform = newParent;
        // With a null scene the object joins the scene being built or else the active one, which
        // need not be the scene its old parent was in.
        if (newParent is null) engine.Scenes.AttachRoot(go, null);
        else newParent.childList.Add(this);

        // Solves for the local values that give the old world pose under the new parent: world
        // scale 2 under a parent of scale 4 becomes 0.5. When skipped, the local values stay and
        // the object moves with its new parent. The fields are written directly, since the one
        // Invalidate below covers them all.
        if (worldPositionStays)
        {
            var parentRot = newParent?.rotation ?? Quaternion.Identity;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localPos = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRot = Quaternion.Normalize(Quaternion.Inverse(parentRot) * worldRot);
            localScl = MathX.SafeDivide(worldScale, parentScale);
        }
        Invalidate();
        OnAfterParentChange(worldPositionStays);

        var isActive = go.activeInHierarchy;
        // Comes last, so lifecycle code sees the final parent and pose. It runs, for example, when
        // an active object moves under an inactive one.
        if (wasActive != isActive) engine.Lifecycle.OnHierarchyActiveChanged(go, isActive);
    }

    // Derived transforms (the UI's rect transform) keep their layout values across a parent change.
    private protected virtual void OnBeforeParentChange() { }
    private protected virtual void OnAfterParentChange(bool worldPositionStays) { }

    public int GetSiblingIndex() => parentTransform?.childList.IndexOf(this) ?? gameObject.engine.Scenes.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) { gameObject.engine.Scenes.SetRootIndex(gameObject, index); return; }
        var list = parentTransform.childList;
        // Removal shifts later siblings down by one, so the index counts positions without this
        // transform. The clamp is what lets SetAsLastSibling pass int.MaxValue.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name or by a path "Child/Grandchild", inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Only direct children are checked for each part, and the first live match is
            // followed, with no return to a later child of the same name.
            foreach (var c in t.childList)
                if (c.name == part && c.IsAlive) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree for a descendant of that name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in childList)
        {
            // A match is taken before its own descendants and later siblings, so the first in
            // depth-first order wins, not the shallowest.
            if (c.name == childName && c.IsAlive) return c;
            var found = c.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        // At position (5, 0, 0), scale 2 and no rotation, local (1, 0, 0) becomes (7, 0, 0).
        // InverseTransformPoint takes the same steps backwards.
        return cachedPosition + Vector3.Transform(local * cachedScale, cachedRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        var local = Vector3.Transform(world - cachedPosition, Quaternion.Inverse(cachedRotation));
        return MathX.SafeDivide(local, cachedScale);
    }

    /// <summary>
    /// Rotation only: scale and position are left out, so the length is kept. TransformVector
    /// applies the scale too.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public Vector3 TransformVector(Vector3 local)
    {
        EnsureWorld();
        return Vector3.Transform(local * cachedScale, cachedRotation);
    }

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        // The step is in world units even for Space.Self, because TransformDirection ignores
        // scale.
        position += relativeTo == Space.Self ? TransformDirection(delta) : delta;
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = MathX.Euler(eulerDegrees);
        // On the right, q turns about the transform's own axes; on the left, about the world axes.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathX.Deg2Rad * degrees);
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation is left
        // alone.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathX.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    // A dirty transform always has dirty descendants, so the walk can stop at the first dirty one.
    void Invalidate()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in childList) c.Invalidate();
    }

    void EnsureWorld()
    {
        if (!worldDirty) return;
        if (parentTransform is null)
        {
            cachedPosition = localPos;
            cachedRotation = localRot;
            cachedScale = localScl;
        }
        else
        {
            // Parents are brought up to date first, so a clean transform never has a dirty
            // ancestor; Invalidate depends on that to stop early.
            parentTransform.EnsureWorld();
            cachedRotation = Quaternion.Normalize(parentTransform.cachedRotation * localRot);
            cachedScale = parentTransform.cachedScale * localScl;
            cachedPosition = parentTransform.cachedPosition + Vector3.Transform(localPos * parentTransform.cachedScale, parentTransform.cachedRotation);
        }
        worldDirty = false;
    }

    internal void DetachForDestroy()
    {
        // Cuts the upward link only: unlike SetParent, it joins no scene's root list, calls no
        // hook and leaves its own child list as it is.
        parentTransform?.childList.Remove(this);
        parentTransform = null;
    }
}

public enum Space { World, Self }
