/*
 * Moves its object along a horizontal circle around a centre point, advancing the angle each
 * update by frame time and placing it through the same method callers use to set an angle
 * directly.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Desktop.Demo;

/// <summary>Circles a point at a fixed height and radius, always looking at it.</summary>
public sealed class OrbitCamera : Component
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 10f;
    public float height { get; set; } = 5f;
    public float degreesPerSecond { get; set; } = 10f;
    public float angle { get; private set; }

    public void PlaceAt(float degrees)
    {
        angle = MathX.Wrap360(degrees);
        var a = angle * MathX.Deg2Rad;
        // Angle 0 lies on +Z and 90 on +X: with the defaults, 0 gives center + (0, 5, 10).
        transform.position = center + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        transform.LookAt(center);
    }

    protected override void Update() => PlaceAt(angle + degreesPerSecond * Time.deltaTime);
}
