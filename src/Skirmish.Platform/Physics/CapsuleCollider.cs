/*
 * Turns a radius, a height and a local axis into the world-space capsule that ComputeGeometry
 * returns, and calls Changed when a setter receives a different value.
 */
using System.Numerics;

namespace Skirmish.Platform;

/// <summary>
/// A capsule of total <see cref="height"/> (end caps included) along a local axis
/// (<see cref="direction"/>: 0 X, 1 Y, 2 Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = value; Changed(); } }
    }

    public float height
    {
        get => heightValue;
        set { if (heightValue != value) { heightValue = value; Changed(); } }
    }

    public int direction
    {
        get => directionValue;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is 0 (X), 1 (Y) or 2 (Z)");
            if (directionValue != value) { directionValue = value; Changed(); }
        }
    }

    /// <summary>
    /// Turns from Y, the axis a capsule lies along when ComputeGeometry applies no extra turn.
    /// </summary>
    static readonly Quaternion alongX = MathX.FromToRotation(Vector3.UnitY, Vector3.UnitX);
    static readonly Quaternion alongZ = MathX.FromToRotation(Vector3.UnitY, Vector3.UnitZ);

    internal override ShapeGeometry ComputeGeometry()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        // Height follows the scale along the axis and radius the larger of the other two, which
        // keeps the cross-section round. With direction 1 and scale (1, 2, 3), the default height
        // 2 becomes 4 and the radius 0.5 becomes 1.5.
        var (axisScale, sideScale, turn) = directionValue switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z), alongX),
            2 => (s.Z, MathF.Max(s.X, s.Y), alongZ),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        return ShapeGeometry.Capsule(t.TransformPoint(center), Quaternion.Normalize(t.rotation * turn), radiusValue * sideScale, heightValue * axisScale);
    }
}
