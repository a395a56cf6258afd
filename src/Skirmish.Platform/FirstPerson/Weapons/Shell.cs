using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>A spent case thrown from the ejection port: it tumbles down and goes back to the pool after its lifetime.</summary>
public sealed class Shell : Component
{
    float age;

    public Vector3 velocity { get; set; }
    public float lifetime { get; set; } = 1.2f;

    protected internal override void OnEnable() => age = 0f;

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        if (age >= lifetime)
        {
            FirstPersonKit.Of(gameObject.engine).spawner.Despawn(gameObject);
            return;
        }
        velocity += Vector3.UnitY * (-9.8f * dt);
        transform.position += velocity * dt;
        transform.Rotate(new Vector3(720f, 300f, 0f) * dt);
    }
}
