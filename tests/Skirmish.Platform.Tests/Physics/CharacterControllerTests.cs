/*
 * Runs a character controller through small scenes of crates, walls, steps, ramps and tables, and
 * checks where it ends up and which contact flags it reports. Room builds a host, a floor and a
 * player; Walk then moves the player one fixed step at a time. The host has to exist before boxes
 * or characters are made, and each test disposes it at its end. Expected positions come from box
 * faces and the controller's 0.4 m radius, 1.8 m height and 0.3 m step offset.
 */
using System.Numerics;
using Skirmish.Platform.Hosting;

namespace Skirmish.Platform.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// The floor is 1 m thick and centred at y -0.5, so its top is y 0 and the player's Y reads as
    /// height above it. It reaches 20 m each way from the origin.
    /// </summary>
    static (HeadlessHost host, CharacterController cc) Room(Vector3 feet)
    {
        var host = PhysicsScene.NewHost();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        return (host, PhysicsScene.Character(feet));
    }

    static void Walk(HeadlessHost host, CharacterController cc, Vector3 speed, float seconds)
    {
        // Rounds instead of truncating, since a float quotient can land just under a whole number
        // and lose a frame. At the 0.02 s step, 1.5 s is 75 frames.
        var frames = (int)MathF.Round(seconds / host.Step);
        for (var i = 0; i < frames; i++)
        {
            cc.SimpleMove(speed);
            host.Frame();
        }
    }

    [Fact]
    public void It_falls_and_lands_grounded_on_the_floor()
    {
        var (host, cc) = Room(new Vector3(0f, 2f, 0f));
        using var _ = host;
        // Free fall covers only about 0.2 m in 0.2 s, so from 2 m the player must still be in the
        // air. The further 1.5 s is ample, as the whole drop takes about 0.64 s.
        Walk(host, cc, Vector3.Zero, 0.2f);
        Assert.False(cc.isGrounded);
        Walk(host, cc, Vector3.Zero, 1.5f);
        Assert.True(cc.isGrounded);
        Assert.InRange(PhysicsScene.Feet(cc), 0f, 0.05f);
        Assert.Equal(CollisionFlags.Below, cc.collisionFlags);
    }

    [Fact]
    public void It_cannot_walk_through_a_crate()
    {
        var (host, cc) = Room(Vector3.Zero);
        using var _ = host;
        PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 3f), Vector3.One, Layers.Default);
        Walk(host, cc, new Vector3(0f, 0f, 4f), 2f);
        var z = cc.transform.position.Z;
        // The crate's near face is at z 3 - 0.5 = 2.5 and the capsule's axis stays a radius short
        // of it, at 2.1 at most. Unhindered, 2 s at 4 m/s would have carried it 8 m.
        Assert.InRange(z, 2.5f - 0.4f - 0.1f, 2.5f - 0.4f);
        Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0);
        Assert.Equal(0f, cc.transform.position.X, 2);
    }

    [Fact]
    public void It_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var (host, cc) = Room(Vector3.Zero);
        using var _ = host;
        PhysicsScene.Box("Wall", new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 0.5f));
        var speed = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 4f;
        Walk(host, cc, speed, 2f);
        var p = cc.transform.position;
        // The wall's near face is z 2 - 0.25 = 1.75, less the radius. Each axis gets 4 / √2 = 2.83
        // m/s, so a slide without loss would reach x 5.66 in 2 s; the bound of 4.5 below allows
        // for some braking.
        Assert.InRange(p.Z, 1.75f - 0.4f - 0.1f, 1.75f - 0.4f);
        // Against the wall it keeps the part of its motion that runs along it.
        Assert.True(p.X > 4.5f, $"slid along the wall to x {p.X}");
    }

    /// <summary>
    /// The two heights lie on either side of the controller's 0.3 m step offset.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void It_climbs_a_step_no_higher_than_its_step_offset(float stepHeight, bool climbs)
    {
        var (host, cc) = Room(Vector3.Zero);
        using var _ = host;
        PhysicsScene.Box("Step", new Vector3(0f, stepHeight / 2f, 5f), new Vector3(4f, stepHeight, 6f));
        Walk(host, cc, Vector3.Zero, 0.5f);
        // The walk is worth 4.5 m and the step begins at z 2, so a climbing player ends well on
        // top, while a blocked one stops with its axis a radius short, at z 1.6.
        Walk(host, cc, new Vector3(0f, 0f, 3f), 1.5f);
        var p = cc.transform.position;
        if (climbs)
        {
            Assert.True(p.Z > 2.5f, $"walked onto the step (z {p.Z})");
            Assert.InRange(p.Y, stepHeight, stepHeight + 0.05f);
            Assert.True(cc.isGrounded);
        }
        else
        {
            Assert.InRange(p.Z, 1.5f, 2f - 0.4f);
            Assert.InRange(p.Y, 0f, 0.05f);
        }
    }

    [Fact]
    public void It_walks_up_a_gentle_ramp_but_not_a_steep_one()
    {
        var (host, cc) = Room(Vector3.Zero);
        using var _ = host;
        // A 20 degree ramp rising along +Z, and far off to the side a 60 degree one.
        PhysicsScene.Box("Ramp", new Vector3(0f, 0f, 5f), new Vector3(4f, 0.5f, 8f), rotation: MathX.Euler(-20f, 0f, 0f));
        Walk(host, cc, Vector3.Zero, 0.3f);
        Walk(host, cc, new Vector3(0f, 0f, 3f), 2f);
        // The ramp's surface leaves the floor near z 4.3 and rises about 0.36 m per metre, so at z
        // 6, where the walk would end, it is about 0.63 m high.
        Assert.True(cc.transform.position.Y > 0.5f, $"climbed the ramp to {cc.transform.position.Y}");

        var steep = PhysicsScene.Character(new Vector3(10f, 0f, 0f));
        PhysicsScene.Box("Cliff", new Vector3(10f, 0f, 4f), new Vector3(4f, 0.5f, 8f), rotation: MathX.Euler(-60f, 0f, 0f));
        Walk(host, steep, Vector3.Zero, 0.3f);
        Walk(host, steep, new Vector3(0f, 0f, 3f), 2f);
        // The bound lies just above the 0.3 m step offset, so a small rise at the foot of the
        // slope still passes but a climb does not.
        Assert.True(steep.transform.position.Y < 0.35f, $"stayed at the foot of the cliff at {steep.transform.position.Y}");
    }

    [Fact]
    public void Crouching_changes_its_height_for_queries_and_low_ceilings()
    {
        var (host, cc) = Room(Vector3.Zero);
        using var _ = host;
        // A table top 1.3 m above the floor, 3 m ahead: a standing player cannot pass under it, a crouching one can.
        PhysicsScene.Box("Table", new Vector3(0f, 1.4f, 4f), new Vector3(4f, 0.2f, 2f));
        Walk(host, cc, Vector3.Zero, 0.3f);
        Walk(host, cc, new Vector3(0f, 0f, 3f), 1f);
        Assert.True(cc.transform.position.Z < 3f - 0.4f + 0.01f, "a standing player is stopped by the table");

        cc.height = 1f;
        // The centre has to change with the height to keep the capsule's foot at the transform.
        // Left at 0.9, a 1 m capsule would span 0.4 to 1.4 m and still catch the table's underside
        // at 1.3 m.
        cc.center = new Vector3(0f, 0.5f, 0f);
        Walk(host, cc, new Vector3(0f, 0f, 3f), 1.5f);
        Assert.True(cc.transform.position.Z > 4f, "a crouching player passes under it");
        Assert.InRange(cc.bounds.size.Y, 0.99f, 1.01f);

        // Out from under the table a ray from above meets the crouched top, 1 m over the feet.
        Walk(host, cc, new Vector3(0f, 0f, 3f), 1f);
        host.Frame();
        var feet = cc.transform.position;
        Assert.True(Skirmish.Platform.Physics.Raycast(feet + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(cc, hit.collider);
        Assert.Equal(4f, hit.distance, 2);
    }

    [Fact]
    public void A_disabled_controller_moves_through_walls()
    {
        var (host, cc) = Room(Vector3.Zero);
        using var _ = host;
        PhysicsScene.Box("Wall", new Vector3(0f, 1.5f, 1f), new Vector3(20f, 3f, 0.5f));
        cc.enabled = false;
        // The wall fills z 0.75 to 1.25, right across this 3 m move.
        cc.Move(new Vector3(0f, 0f, 3f));
        Assert.Equal(3f, cc.transform.position.Z, 3);
        Assert.Equal(CollisionFlags.None, cc.collisionFlags);
    }

    [Fact]
    public void Teleporting_by_the_transform_moves_it_and_its_body()
    {
        var (host, cc) = Room(Vector3.Zero);
        using var _ = host;
        Walk(host, cc, Vector3.Zero, 0.2f);
        cc.transform.position = new Vector3(10f, 0f, 10f);
        host.Frame();
        Assert.True(Skirmish.Platform.Physics.Raycast(new Vector3(10f, 1f, 5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(cc, hit.collider);
        // Walking on from the new place must give 10 + 1 × 0.5 = 10.5; a controller that kept its
        // old position inside would jump back.
        Walk(host, cc, new Vector3(1f, 0f, 0f), 0.5f);
        Assert.Equal(10.5f, cc.transform.position.X, 1);
    }

    [Fact]
    public void It_pushes_a_dynamic_ball_instead_of_being_stopped_by_it()
    {
        var (host, cc) = Room(Vector3.Zero);
        using var _ = host;
        var ball = new Skirmish.Platform.Objects.GameObject("Ball");
        ball.transform.position = new Vector3(0f, 0.3f, 2f);
        ball.AddComponent<SphereCollider>().radius = 0.3f;
        ball.AddComponent<Rigidbody>();
        Walk(host, cc, new Vector3(0f, 0f, 3f), 1.5f);
        // Held up by the ball, the player would stay near z 2 - 0.3 - 0.4 = 1.3, far short of
        // this.
        Assert.True(cc.transform.position.Z > 3.5f);
        Assert.True(ball.transform.position.Z > 2.5f, "the ball was pushed along");
    }
}
