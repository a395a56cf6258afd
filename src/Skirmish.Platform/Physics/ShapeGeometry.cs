/*
 * Describes one collider shape in world space and answers nearest-point and bounding-box questions
 * about it. The factory methods normalise signs and set the fields their kind needs, and the
 * queries then switch on Kind, with the capsule as the default case. A capsule is handled as a
 * segment with a radius: Segment gives its ends and ClosestOnSegment reduces the rest to the
 * sphere's arithmetic. DistanceSquared builds on ClosestPoint, so it is zero for a point inside.
 */
using System.Numerics;

namespace Skirmish.Platform;

internal enum ShapeKind { Box, Sphere, Capsule }

/// <summary>
/// A collider's shape in world space, scale applied: a box (half extents), a sphere (radius) or a
/// capsule (radius and half the length of its inner segment along the rotated Y axis).
/// </summary>
internal struct ShapeGeometry
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public float Radius;
    public float HalfSegment;

    /// <summary>
    /// Negative extents, as a mirrored scale gives, are made positive because ClosestPoint clamps
    /// between -HalfExtents and HalfExtents and needs the minimum below the maximum.
    /// </summary>
    public static ShapeGeometry Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new() { Kind = ShapeKind.Box, Center = center, Rotation = rotation, HalfExtents = Vector3.Abs(halfExtents) };

    public static ShapeGeometry Sphere(Vector3 center, float radius) =>
        new() { Kind = ShapeKind.Sphere, Center = center, Rotation = Quaternion.Identity, Radius = MathF.Abs(radius) };

    /// <summary>
    /// Height counts the round caps: height 2 with radius 0.5 leaves a half segment of 0.5. A
    /// height below twice the radius gives 0, so the capsule becomes a sphere.
    /// </summary>
    public static ShapeGeometry Capsule(Vector3 center, Quaternion rotation, float radius, float height)
    {
        radius = MathF.Abs(radius);
        return new()
        {
            Kind = ShapeKind.Capsule, Center = center, Rotation = rotation, Radius = radius,
            HalfSegment = MathF.Max(0f, MathF.Abs(height) * 0.5f - radius),
        };
    }

    public readonly Vector3 Axis => Vector3.Transform(Vector3.UnitY, Rotation);

    public readonly void Segment(out Vector3 a, out Vector3 b)
    {
        var axis = Axis * HalfSegment;
        a = Center - axis;
        b = Center + axis;
    }

    /// <summary>The point of the shape nearest to p; p itself when inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
            {
                // The conjugate undoes the rotation only while Rotation has unit length.
                var inv = Quaternion.Conjugate(Rotation);
                var local = Vector3.Transform(p - Center, inv);
                var clamped = Vector3.Clamp(local, -HalfExtents, HalfExtents);
                return Center + Vector3.Transform(clamped, Rotation);
            }
            case ShapeKind.Sphere:
            {
                var d = p - Center;
                var len = d.Length();
                // A point exactly at the centre takes the first branch, since Radius is not
                // negative, so the division never sees a zero length.
                return len <= Radius ? p : Center + d * (Radius / len);
            }
            default:
            {
                Segment(out var a, out var b);
                var onSegment = ClosestOnSegment(a, b, p);
                var d = p - onSegment;
                var len = d.Length();
                return len <= Radius ? p : onSegment + d * (Radius / len);
            }
        }
    }

    public readonly float DistanceSquared(Vector3 p) => Vector3.DistanceSquared(ClosestPoint(p), p);

    public readonly Bounds Bounds
    {
        get
        {
            switch (Kind)
            {
                case ShapeKind.Box:
                {
                    var m = Matrix4x4.CreateFromQuaternion(Rotation);
                    // Each sum adds the reach of the three rotated box axes along one world axis.
                    // A cube of half extents 1 turned 45 degrees about Z reaches about 1.414 along
                    // X and Y, and 1 along Z.
                    var e = new Vector3(
                        MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M21) * HalfExtents.Y + MathF.Abs(m.M31) * HalfExtents.Z,
                        MathF.Abs(m.M12) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M32) * HalfExtents.Z,
                        MathF.Abs(m.M13) * HalfExtents.X + MathF.Abs(m.M23) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
                    return new Bounds(Center, e * 2f);
                }
                case ShapeKind.Sphere:
                    return new Bounds(Center, new Vector3(Radius * 2f));
                default:
                {
                    var axis = Vector3.Abs(Axis) * HalfSegment;
                    return new Bounds(Center, (axis + new Vector3(Radius)) * 2f);
                }
            }
        }
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A capsule with no inner segment has both ends at one point; returning it avoids dividing
        // by zero.
        if (len2 < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }
}
