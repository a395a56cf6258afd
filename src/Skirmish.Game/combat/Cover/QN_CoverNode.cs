using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Cover;

/// <summary>
/// The newer cover marker, kept by <see cref="QN_CoverControl"/>: a body hides at the node and
/// aims from the sight point, an offset in world axes.
/// </summary>
public sealed class QN_CoverNode : Component
{
    public Vector3 myPosition;
    public Vector3 myWeaponSightPositionOffset = new(0f, 1f, 0f);
    public Vector3 myWeaponSightPosition;
    public float downNodeRadius = 0.2f;
    public float upNodeRadius = 0.2f;
    public float nodeToGroundHight = 0.5f;
    public bool isActive = true;
    public bool alwaysDisplay = true;
    public bool snapToGround;
    public bool occupied;
    public bool isBornPoint;
    public int groundLayer = Layers.Mask(Layers.MapMod);
    public int myLayerMask = Layers.Mask(Layers.MapMod);

    protected override void Awake() => SetPositions();

    protected override void Start() => SetPositions();

    public void SetPositions()
    {
        myPosition = transform.position;
        myWeaponSightPosition = myPosition + myWeaponSightPositionOffset;
    }

    /// <summary>Screened from the target at the node and clear of it at the sight point; never while inactive.</summary>
    public bool CheckValidCover(Vector3 target) => isActive && CoverLines.IsUsable(myPosition, myWeaponSightPosition, target, myLayerMask);

    public bool CheckValidCover(Transform target) => CheckValidCover(target.position);

    public bool CheckForSafety(Vector3 target) => CoverLines.IsSafe(myPosition, target, myLayerMask);

    public bool CheckForSafety(Transform target) => CheckForSafety(target.position);

    public Vector3 GetPostion() => myPosition;

    public Vector3 GetSightPosition() => myWeaponSightPosition;

    public void OnActiveNode(float t) => StartCoroutine(ActivateAfter(t));

    IEnumerator ActivateAfter(float t)
    {
        yield return new WaitForSeconds(t);
        isActive = true;
    }

    public void DeActiveNode() => isActive = false;

    public bool IsOccupied() => occupied;

    public bool IsBornPoint() => isBornPoint;

    public void SetOccupied(bool b) => occupied = b;
}
