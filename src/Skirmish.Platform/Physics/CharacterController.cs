using System.Numerics;

namespace Skirmish.Platform;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along walls, climbs steps up to
/// <see cref="stepOffset"/> and slopes up to <see cref="slopeLimit"/>, and stops at static and
/// kinematic shapes. It is not simulated, but dynamic bodies bump into it and queries hit it.
/// Disabled, it moves freely. Height and centre may change at any time (crouching); setting the
/// transform's position teleports it.
/// </summary>
public sealed class CharacterController : Collider
{
    float radiusValue = 0.5f;
    float heightValue = 2f;
    float verticalSpeed;

    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = MathF.Max(0.001f, value); Changed(); } }
    }

    /// <summary>Total height, end caps included.</summary>
    public float height
    {
        get => heightValue;
        set { if (heightValue != value) { heightValue = MathF.Max(0.001f, value); Changed(); } }
    }

    public float stepOffset { get; set; } = 0.3f;
    /// <summary>The steepest walkable surface, in degrees from level.</summary>
    public float slopeLimit { get; set; } = 45f;
    /// <summary>The gap the capsule keeps from what it touches.</summary>
    public float skinWidth { get; set; } = 0.08f;
    public float minMoveDistance { get; set; } = 0.001f;

    public bool isGrounded { get; private set; }
    /// <summary>The velocity of the last move (distance over the frame time).</summary>
    public Vector3 velocity { get; private set; }
    public CollisionFlags collisionFlags { get; private set; }

    internal override ShapeGeometry ComputeGeometry()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        return ShapeGeometry.Capsule(t.TransformPoint(center), System.Numerics.Quaternion.Identity,
            radiusValue * MathF.Max(s.X, s.Z), MathF.Max(heightValue * s.Y, 0.001f));
    }

    /// <summary>Moves by gravity plus a horizontal speed (its Y is ignored); true when grounded afterwards.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = gameObject.engine.Clock.DeltaTime;
        var g = world?.gravity.Y ?? -9.81f;
        if (isGrounded) verticalSpeed = 0f;
        verticalSpeed += g * dt;
        Move(new Vector3(speed.X * dt, verticalSpeed * dt, speed.Z * dt));
        if (isGrounded) verticalSpeed = 0f;
        return isGrounded;
    }

    /// <summary>Moves by a world-space offset, sliding along what blocks it; reports where it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsAlive) return CollisionFlags.None;
        var t = transform;
        var dt = gameObject.engine.Clock.DeltaTime;
        if (!isActiveAndEnabled || world is null)
        {
            t.position += motion;
            Finish(motion, dt, CollisionFlags.None);
            return CollisionFlags.None;
        }

        world.Flush();
        var g = ComputeGeometry();
        var skin = MathF.Max(skinWidth, 0.001f);
        var start = g.Center;
        var free = world.Depenetrate(this, start, g.Radius, g.HalfSegment, skin);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var canStep = isGrounded && stepOffset > 0f && horizontal.LengthSquared() > 1e-12f;
        var end = Passes(free, horizontal, motion.Y, canStep ? stepOffset : 0f, g, skin, out var flags, out var steppedOntoSteep);
        // A step that lands on something too steep to stand on is no step: walk into it instead.
        if (steppedOntoSteep) end = Passes(free, horizontal, motion.Y, 0f, g, skin, out flags, out _);

        var delta = end - start;
        if (delta.LengthSquared() < minMoveDistance * minMoveDistance && free == start) delta = Vector3.Zero;
        t.position += delta;
        body?.PlaceAt(t.position, t.rotation);
        Finish(delta, dt, flags);
        return flags;
    }

    void Finish(Vector3 delta, float dt, CollisionFlags flags)
    {
        velocity = dt > 0f ? delta / dt : Vector3.Zero;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
    }

    // Up by the step height (and any upward motion), across, then down by what was climbed (and any fall).
    Vector3 Passes(Vector3 p, Vector3 horizontal, float vertical, float step, in ShapeGeometry g, float skin,
        out CollisionFlags flags, out bool steppedOntoSteep)
    {
        flags = CollisionFlags.None;
        steppedOntoSteep = false;
        var rise = MathF.Max(vertical, 0f) + step;
        var climbedStep = 0f;
        if (rise > 0f)
        {
            var climbed = Cast(ref p, Vector3.UnitY, rise, g, skin, out var hitAbove, out _);
            if (hitAbove && vertical > 0f) flags |= CollisionFlags.Above;
            climbedStep = Math.Clamp(climbed - MathF.Max(vertical, 0f), 0f, step);
        }

        if (horizontal.LengthSquared() > 1e-12f) p = Slide(p, horizontal, g, skin, ref flags);

        if (vertical <= 0f || climbedStep > 0f)
        {
            var drop = MathF.Max(-vertical, 0f) + climbedStep;
            Cast(ref p, -Vector3.UnitY, drop, g, skin, out var hitBelow, out var n, out var contact);
            if (hitBelow)
            {
                if (Walkable(n) || StandsOnEdge(p, contact)) flags |= CollisionFlags.Below;
                else
                {
                    flags |= CollisionFlags.Sides;
                    steppedOntoSteep = climbedStep > 0f;
                }
            }
        }
        return p;
    }

    bool Walkable(Vector3 normal) => normal.Y >= MathF.Cos(slopeLimit * MathX.Deg2Rad) - 1e-4f;

    // On the rim of a step the contact normal leans outward, though the top beside the rim is level:
    // look straight down just either side of the contact.
    bool StandsOnEdge(Vector3 capsuleCenter, Vector3 contact)
    {
        var side = new Vector3(contact.X - capsuleCenter.X, 0f, contact.Z - capsuleCenter.Z);
        if (side.LengthSquared() < 1e-10f) return false;
        side = Vector3.Normalize(side) * 0.01f;
        return Level(contact + side) || Level(contact - side);

        bool Level(Vector3 at) => world!.SurfaceBelow(this, at, 0.05f, out var n) && Walkable(n);
    }

    float Cast(ref Vector3 p, Vector3 dir, float distance, in ShapeGeometry g, float skin, out bool hit, out Vector3 normal) =>
        Cast(ref p, dir, distance, g, skin, out hit, out normal, out _);

    float Cast(ref Vector3 p, Vector3 dir, float distance, in ShapeGeometry g, float skin, out bool hit, out Vector3 normal, out Vector3 contact)
    {
        if (world!.CastCharacter(this, p, g.Radius, g.HalfSegment, dir, distance + skin, out var at, out normal, out contact))
        {
            var moved = Math.Clamp(at - skin, 0f, distance);
            p += dir * moved;
            hit = true;
            return moved;
        }
        p += dir * distance;
        hit = false;
        return distance;
    }

    Vector3 Slide(Vector3 p, Vector3 motion, in ShapeGeometry g, float skin, ref CollisionFlags flags)
    {
        var remaining = motion;
        var firstPlane = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            var len = remaining.Length();
            if (len < 1e-6f) break;
            var dir = remaining / len;
            if (!world!.CastCharacter(this, p, g.Radius, g.HalfSegment, dir, len + skin, out var at, out var normal, out _))
            {
                p += remaining;
                break;
            }
            var moved = Math.Clamp(at - skin, 0f, len);
            p += dir * moved;
            if (Walkable(normal)) flags |= CollisionFlags.Below;
            else
            {
                flags |= CollisionFlags.Sides;
                // Walls stay walls: sliding along one never lifts the character.
                normal = new Vector3(normal.X, 0f, normal.Z);
                if (normal.LengthSquared() < 1e-10f) break;
                normal = Vector3.Normalize(normal);
            }
            var leftover = dir * (len - moved);
            leftover -= normal * Vector3.Dot(leftover, normal);
            if (firstPlane != Vector3.Zero && Vector3.Dot(leftover, firstPlane) < 0f)
            {
                // Into a corner: follow the crease of the two planes, or stop when there is none.
                var crease = Vector3.Cross(firstPlane, normal);
                if (crease.LengthSquared() < 1e-10f) break;
                crease = Vector3.Normalize(crease);
                leftover = crease * Vector3.Dot(leftover, crease);
            }
            firstPlane = normal;
            remaining = leftover;
        }
        return p;
    }
}
