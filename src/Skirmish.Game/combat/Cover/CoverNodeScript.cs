using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Cover;

/// <summary>
/// A place behind cover: the body hides at the node and leans out to its fire point, an offset
/// along the node's own right, up and forward axes. It serves only while active and unoccupied.
/// </summary>
public sealed class CoverNodeScript : Component
{
    public Vector3 fireNodeOffSet = new(0f, 1f, 0f);
    public Vector3 hideNodePosition;
    public Vector3 fireNodePosition;
    /// <summary>Drawing size of the marker.</summary>
    public float nodeRadiu = 0.1f;
    /// <summary>What screens a body: the level's geometry.</summary>
    public int layerMask = Layers.Mask(Layers.MapMod);
    public bool isActive_b = true;
    public bool isOccupied_b;

    static readonly List<CoverNodeScript> live = [];

    static CoverNodeScript() => Boot.StaticState.OnReset(live.Clear);

    /// <summary>The nodes enabled in the loaded scenes.</summary>
    public static IReadOnlyList<CoverNodeScript> Live => live;

    // Set here as well as at start, so a node placed while a scene is built answers at once.
    protected override void Awake() => SetPositions();

    protected override void OnEnable()
    {
        if (!live.Contains(this)) live.Add(this);
    }

    protected override void OnDisable() => live.Remove(this);

    protected override void Start() => SetPositions();

    public void SetPositions()
    {
        hideNodePosition = transform.position;
        fireNodePosition = transform.position + transform.right * fireNodeOffSet.X + transform.up * fireNodeOffSet.Y + transform.forward * fireNodeOffSet.Z;
    }

    /// <summary>Screened from the target where it hides and clear of it where it shoots; never while inactive.</summary>
    public bool AvaliableCoverCheck(Vector3 target) => isActive_b && CoverLines.IsUsable(hideNodePosition, fireNodePosition, target, layerMask);

    public bool AvaliableCoverCheck(Transform target) => AvaliableCoverCheck(target.position);

    /// <summary>The hide point is screened from the target.</summary>
    public bool CheckForSafe_b(Vector3 target) => CoverLines.IsSafe(hideNodePosition, target, layerMask);

    public bool CheckForSafe_b(Transform target) => CheckForSafe_b(target.position);

    public Vector3 GetFireNodePosition() => fireNodePosition;

    public Vector3 GetHideNodePosition() => hideNodePosition;

    /// <summary>Makes the node active again after <paramref name="t"/> seconds of game time.</summary>
    public void ActiveNode(float t) => StartCoroutine(ActivateAfter(t));

    IEnumerator ActivateAfter(float t)
    {
        yield return new WaitForSeconds(t);
        isActive_b = true;
    }

    public void DeActiveNode() => isActive_b = false;

    public bool IsOccupied_b() => isOccupied_b;

    public void SetOccupied(bool b) => isOccupied_b = b;
}
