/*
 * Checks how rigid bodies fall, take forces and explosions, follow a pose or hold their rotation,
 * and how triggers and collisions are reported. Each test builds a scene, sets up its bodies and
 * compares positions, velocities or logged events with simple mechanics. Pushes given by AddForce
 * and explosions are read back from the velocity straight after the call, before a frame runs.
 * TriggerLog and HitLog sit on the objects under test and note the callbacks in the order they
 * come.
 */
using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dynamic_ball_falls_and_comes_to_rest_on_the_floor()
    {
        using var w = new QueryWorld();
        w.Host.Advance(0.3f);
        // From y 3, a free fall of 0.3 s covers about 0.44 m and reaches some 2.9 m/s, so both
        // bounds are loose.
        Assert.InRange(w.Ball.transform.position.Y, 0.5f, 2.8f);
        Assert.True(w.Ball.velocity.Y < -1f, "it is falling");
        w.Host.Advance(4f);
        // At rest the centre is one radius, 0.25 m, above the floor.
        Assert.Equal(0.25f, w.Ball.transform.position.Y, 1);
        Assert.Equal(6f, w.Ball.transform.position.X, 1);
        Assert.True(w.Ball.velocity.Length() < 0.1f);
        // Queries find the ball where it landed.
        Assert.True(Skirmish.Platform.Physics.Raycast(new Vector3(6f, 5f, -4f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(w.Ball, hit.rigidbody);
    }

    /// <summary>
    /// An impulse is divided by the mass, 4 / 2 = 2, while a velocity change ignores it.
    /// Acceleration ignores the mass too but lasts for one step: 100 × 0.02 = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 4f, 2f, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 2f, 4f)]
    [InlineData(ForceMode.Force, 200f, 2f, 2f)] // 200 N over one 0.02 s step on 2 kg
    [InlineData(ForceMode.Acceleration, 100f, 2f, 2f)]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float amount, float mass, float expectedSpeed)
    {
        using var host = PhysicsScene.NewHost();
        var go = new GameObject("Grenade");
        go.AddComponent<SphereCollider>().radius = 0.1f;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.useGravity = false;
        rb.AddForce(new Vector3(amount, 0f, 0f), mode);
        // Read before any frame, so AddForce itself has to change the velocity; the frame below
        // then turns it into movement.
        Assert.Equal(expectedSpeed, rb.velocity.X, 2);
        host.Frame();
        Assert.True(go.transform.position.X > 0f, "the body moved along the push");
    }

    [Fact]
    public void An_explosion_pushes_away_from_the_blast_and_fades_with_distance()
    {
        using var host = PhysicsScene.NewHost();
        Rigidbody Make(string name, Vector3 at)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            go.AddComponent<SphereCollider>().radius = 0.5f;
            var rb = go.AddComponent<Rigidbody>();
            rb.useGravity = false;
            return rb;
        }
        var near = Make("Near", new Vector3(2.5f, 0f, 0f));
        var far = Make("Far", new Vector3(-6.5f, 0f, 0f));
        var outside = Make("Outside", new Vector3(0f, 0f, 12f));
        // The push fades evenly to nothing at the 10 m radius, measured to the collider's nearest
        // point. Far is 6.5 - 0.5 = 6 m away, which leaves 10 × (1 - 0.6) = 4; Outside is 11.5 m
        // away and must get exactly zero. Impulse and speed are the same number only for a mass of
        // 1, the default these bodies rely on.
        foreach (var rb in new[] { near, far, outside }) rb.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.Impulse);

        Assert.True(near.velocity.X > 0f && far.velocity.X < 0f);
        Assert.Equal(8f, near.velocity.Length(), 1); // nearest point 2 m away: 10 × (1 - 2/10)
        Assert.Equal(4f, far.velocity.Length(), 1);
        Assert.Equal(Vector3.Zero, outside.velocity);
    }

    [Fact]
    public void A_kinematic_body_part_follows_its_pose_until_it_turns_dynamic_and_falls()
    {
        using var w = new QueryWorld();
        w.Host.Advance(1f);
        Assert.Equal(1f, w.SpineBody.transform.position.Y, 3);
        w.SpineBody.isKinematic = false;
        w.Host.Advance(2f);
        // Standing upright on its end, the 1.2 m capsule would have its centre at 0.6, so a lower
        // centre means it has also tipped over.
        Assert.True(w.SpineBody.transform.position.Y < 0.6f, "the freed part fell to the floor");
        Assert.True(w.SpineBody.transform.position.Y > 0f, "and rests on it");
    }

    [Fact]
    public void A_frozen_rotation_keeps_a_body_upright_when_pushed_off_centre()
    {
        using var host = PhysicsScene.NewHost();
        var go = new GameObject("Pig");
        go.AddComponent<BoxCollider>();
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.freezeRotation = true;
        // The push acts 0.5 m above the centre, so it would set a free body turning about Z while
        // it moves along X.
        rb.AddForceAtPosition(new Vector3(5f, 0f, 0f), new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        host.Advance(0.5f);
        Assert.True(go.transform.position.X > 0.5f);
        Assert.True(MathX.Angle(go.transform.rotation, Quaternion.Identity) < 0.5f);
    }

    sealed class TriggerLog : Component, ITriggerHandler
    {
        public readonly List<string> Events = [];
        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.name);
        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.name);
    }

    [Fact]
    public void A_trigger_hears_a_ball_fall_into_it_and_out_of_it()
    {
        using var host = PhysicsScene.NewHost();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 2f), Layers.Trigger, isStatic: false);
        zone.isTrigger = true;
        var log = zone.gameObject.AddComponent<TriggerLog>();
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 6f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        var ballLog = ball.AddComponent<TriggerLog>();
        ball.AddComponent<Rigidbody>();

        host.Advance(3f);
        // The zone fills y 2.5 to 3.5, on the ball's way down from 6. Comparing whole lists
        // demands one enter and one exit, with no repeats while the ball is inside, and for the
        // ball's own log no entry for the floor it lands on.
        Assert.Equal(["enter Ball", "exit Ball"], log.Events);
        Assert.Equal(["enter Zone", "exit Zone"], ballLog.Events);
        Assert.True(ball.transform.position.Y < 0.5f, "a trigger never blocks");
    }

    [Fact]
    public void A_trigger_hears_a_character_walk_in_and_out_but_not_level_geometry()
    {
        using var host = PhysicsScene.NewHost();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var zone = PhysicsScene.Box("Pickup", new Vector3(0f, 1f, 3f), new Vector3(1f, 2f, 1f), Layers.Pickup, isStatic: false);
        zone.isTrigger = true;
        var log = zone.gameObject.AddComponent<TriggerLog>();
        var cc = PhysicsScene.Character(Vector3.Zero);
        // 150 frames of 0.02 s are 3 s, ample at 4 m/s to cross the zone between z 2.5 and 3.5.
        for (var i = 0; i < 150; i++)
        {
            cc.SimpleMove(new Vector3(0f, 0f, 4f));
            host.Frame();
        }
        Assert.True(cc.transform.position.Z > 6f);
        // The zone stands right on the floor, its bottom and the floor's top both at y 0, yet only
        // the player may appear in the log.
        Assert.Equal(["enter Player", "exit Player"], log.Events);
    }

    sealed class HitLog : Component, ICollisionHandler
    {
        public readonly List<string> Events = [];
        public void OnCollisionEnter(Collision collision) => Events.Add("enter " + collision.gameObject.name);
        public void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.gameObject.name);
    }

    [Fact]
    public void A_rigid_body_hears_when_it_lands()
    {
        using var host = PhysicsScene.NewHost();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var grenade = new GameObject("Grenade");
        grenade.transform.position = new Vector3(0f, 2f, 0f);
        grenade.AddComponent<SphereCollider>().radius = 0.1f;
        var log = grenade.AddComponent<HitLog>();
        grenade.AddComponent<Rigidbody>();
        host.Advance(2f);
        // Looks for the landing anywhere in the log, since a bounce can add further exits and
        // enters.
        Assert.Contains("enter Floor", log.Events);
    }
}
