using System.Numerics;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// A damped spring around rest (zero) in three axes: a force kicks its velocity and it swings
/// back. The camera's recoil, shake and bomb roll are springs; they advance on scaled time.
/// </summary>
public sealed class Spring
{
    const float MaxStep = 1f / 120f;

    public Vector3 state { get; private set; }
    public Vector3 velocity { get; private set; }
    /// <summary>Pull back toward rest, per second squared.</summary>
    public float stiffness { get; set; } = 140f;
    /// <summary>Loss of speed, per second.</summary>
    public float damping { get; set; } = 16f;

    public void AddForce(Vector3 force) => velocity += force;

    public void Reset()
    {
        state = Vector3.Zero;
        velocity = Vector3.Zero;
    }

    public void Step(float deltaTime)
    {
        while (deltaTime > 1e-6f)
        {
            var dt = MathF.Min(deltaTime, MaxStep);
            deltaTime -= dt;
            velocity += (-stiffness * state - damping * velocity) * dt;
            state += velocity * dt;
        }
        if (state.LengthSquared() < 1e-10f && velocity.LengthSquared() < 1e-8f) Reset();
    }
}
