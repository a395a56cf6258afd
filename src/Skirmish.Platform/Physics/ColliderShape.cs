using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skirmish.Platform;

/// <summary>A collider's shape as the physics library holds it, placed relative to its body, with its owner.</summary>
internal sealed class ColliderShape(RigidBodyShape shape, JVector translation, JMatrix rotation, Collider owner)
    : TransformedShape(shape, translation, rotation)
{
    public Collider Owner { get; } = owner;
}
