using System.Numerics;

namespace Skirmish.Platform;

/// <summary>A sphere; a scaled transform grows it by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = value; Changed(); } }
    }

    internal override ShapeGeometry ComputeGeometry()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        return ShapeGeometry.Sphere(t.TransformPoint(center), radiusValue * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
