using System.Numerics;

namespace Skirmish.Platform;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; Changed(); } }
    }

    internal override ShapeGeometry ComputeGeometry()
    {
        var t = transform;
        return ShapeGeometry.Box(t.TransformPoint(center), t.rotation, sizeValue * Vector3.Abs(t.lossyScale) * 0.5f);
    }
}
