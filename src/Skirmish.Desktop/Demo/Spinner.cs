using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Desktop.Demo;

/// <summary>Turns its object steadily, so the demo shows a moving shape among the merged level.</summary>
public sealed class Spinner : Component
{
    public Vector3 degreesPerSecond { get; set; } = new(0, 30, 0);

    protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}
