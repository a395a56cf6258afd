/*
 * Follows a soldier's puppet as it is hit, loses its balance, dies, comes to rest, is revived,
 * pooled and destroyed. Each test makes a PuppetWorld, lets time pass so that the bodies take up
 * the pose, acts on the puppet and advances the host again before it looks. While the soldier
 * stands, its parts are kinematic and go with the pose; once it is killed they are dynamic and the
 * drawn rig goes with them. Several checks therefore compare the rig's bones with the muscles'
 * bodies.
 */
using System.Numerics;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;

namespace Skirmish.Platform.Tests.Ragdoll;

public class PuppetTests
{
    [Fact]
    public void A_killed_soldier_falls_tumbles_and_comes_to_rest_on_the_floor_in_one_piece()
    {
        using var w = new PuppetWorld();
        w.Host.Advance(0.5f);
        Assert.Equal(CharacterRigDef.PelvisHeight, w.Muscle(RigPart.Pelvis).transform.position.Y, 1);

        var chest = w.Muscle(RigPart.Chest);
        w.Puppet.Kill();
        // Kill comes first, so the push meets a body that no longer holds its pose. It points
        // along -Z and acts 0.1 m above and in front of the chest's position, which is why the
        // head must end up at negative Z.
        w.Puppet.Hit(chest.index, new Vector3(0f, 0f, -4000f), chest.transform.position + new Vector3(0f, 0.1f, 0.1f));
        w.Host.Advance(0.4f);
        Assert.True(w.Rig.head!.position.Y < 1.5f, "the body is falling");

        // The wait ends as soon as the puppet reports rest, or fails after 8 s. The extra 1.5 s
        // below then shows that it stays at rest and that the report was not just a slow moment in
        // the fall.
        Assert.True(w.Host.RunUntil(() => w.Puppet.isResting, 8f), "the body never came to rest");
        w.Host.Advance(1.5f);
        foreach (var m in w.Puppet.muscles)
        {
            Assert.False(m.rigidbody.isKinematic);
            Assert.InRange(m.transform.position.Y, 0f, 0.45f);
            // A sleeping body passes outright; one that is still awake must be slower than 5 cm/s.
            Assert.True(m.rigidbody.IsSleeping() || m.rigidbody.velocity.Length() < 0.05f, $"{m.part} still moves at {m.rigidbody.velocity.Length():0.00} m/s");
        }
        Assert.True(w.Muscle(RigPart.Head).transform.position.Z < -0.5f, "pushed back, it fell backwards");
        // The drawn body lies where the bodies lie, and no joint came apart.
        Assert.True(Vector3.Distance(w.Rig.pelvis!.position, w.Muscle(RigPart.Pelvis).transform.position) < 0.01f);
        Assert.True(w.Rig.head.position.Y < 0.5f);
        Assert.True(w.WorstJointGap() < 0.05f, $"a joint opened {w.WorstJointGap():0.000} m");
        Assert.Empty(w.Engine.CallbackErrors);
    }

    [Fact]
    public void A_body_killed_on_the_run_keeps_going_and_a_revived_one_stands_up_in_its_animated_pose()
    {
        using var w = new PuppetWorld();
        w.Host.Advance(0.3f);
        for (var i = 0; i < 20; i++)
        {
            // Only the transform is moved, 1.2 m over the 20 frames, and no velocity is handed
            // over. The speed the corpse keeps after Kill has to come from how its parts moved
            // from frame to frame.
            w.Soldier.transform.position += new Vector3(0.06f, 0f, 0f); // 3.6 m/s
            w.Host.Frame();
        }
        // Taken before Kill, so the 0.4 m asked for below counts only what the body travels
        // afterwards.
        var startX = w.Muscle(RigPart.Pelvis).transform.position.X;
        w.Puppet.Kill();
        w.Host.RunUntil(() => w.Puppet.isResting, 8f);
        Assert.True(w.Muscle(RigPart.Pelvis).transform.position.X - startX > 0.4f, "the corpse stopped dead instead of carrying on");

        // Setting the state is the whole revival here. Within 0.3 s the parts must be kinematic
        // again and the pelvis back at standing height, with nothing left over from the fall.
        w.Puppet.state = PuppetState.Alive;
        w.Host.Advance(0.3f);
        Assert.True(w.Puppet.isAlive);
        Assert.All(w.Puppet.muscles, m => Assert.True(m.rigidbody.isKinematic));
        Assert.Equal(CharacterRigDef.PelvisHeight, w.Rig.pelvis!.position.Y, 1);
        // A muscle's body sits at centerOffset in its bone's local space, so the offset goes
        // through TransformPoint before the two positions are compared.
        Assert.True(Vector3.Distance(w.Rig.head!.TransformPoint(w.Muscle(RigPart.Head).centerOffset), w.Muscle(RigPart.Head).transform.position) < 1e-3f);
        Assert.Empty(w.Engine.CallbackErrors);
    }

    [Fact]
    public void A_corpse_put_away_by_its_pool_leaves_nothing_to_hit_and_taken_out_again_is_still_jointed_and_can_be_destroyed()
    {
        using var w = new PuppetWorld();
        w.Host.Advance(0.3f);
        w.Puppet.Kill();
        w.Host.Frame();

        // Put away one frame after the kill, with the fall barely begun, so the joints have to
        // survive being switched off and on in mid-motion. The sphere below spans y -0.5 to 2.5,
        // the whole standing body.
        w.Soldier.SetActive(false);
        w.Host.Advance(0.2f);
        Assert.False(Skirmish.Platform.Physics.CheckSphere(new Vector3(0f, 1f, 0f), 1.5f, Layers.Mask(Layers.Ragdoll)), "bullets would still hit the put-away body");
        w.Soldier.SetActive(true);
        Assert.True(w.Host.RunUntil(() => w.Puppet.isResting, 8f), "the body never came to rest after coming back");
        Assert.False(w.Puppet.isAlive);
        Assert.True(w.WorstJointGap() < 0.05f, $"a joint opened {w.WorstJointGap():0.000} m");

        EngineObject.Destroy(w.Soldier);
        w.Host.Advance(0.2f);
        Assert.Empty(w.Engine.CallbackErrors);
        // Looks low down, as the corpse was lying on the floor when it was destroyed.
        Assert.False(Skirmish.Platform.Physics.CheckSphere(new Vector3(0f, 0.2f, 0f), 2f, Layers.Mask(Layers.Ragdoll)), "its part bodies went with it");
    }

    [Fact]
    public void A_hit_while_alive_flinches_the_part_and_springs_back_without_toppling()
    {
        using var w = new PuppetWorld();
        w.Host.Advance(0.5f);
        var chest = w.Muscle(RigPart.Chest);
        // Noted before the hit, because a flinch may turn the upper body but must leave the pelvis
        // where it was, within 2 cm, once it is over.
        var pelvisBefore = w.Rig.pelvis!.position;

        w.Puppet.Hit(RigPart.Chest, new Vector3(0f, 0f, -1500f), chest.transform.position + new Vector3(0f, 0.15f, 0.11f), unpin: 3f);
        w.Host.Advance(0.1f);

        // Looked at after only 0.1 s, while the flinch is still large; one second later less than
        // 0.5 degrees may remain.
        Assert.True(chest.flinchDegrees > 5f, $"the chest flinched only {chest.flinchDegrees:0.0} degrees");
        Assert.True(w.Muscle(RigPart.Spine).flinchDegrees > 0.5f, "the spine takes part of the hit");
        Assert.True(w.Rig.head!.position.Z < -0.03f, "the head is knocked back with the chest");
        Assert.True(Vector3.Distance(w.Rig.chest!.TransformPoint(chest.centerOffset), chest.transform.position) < 1e-3f, "the body part is drawn where it is hit");

        w.Host.Advance(1f);
        Assert.True(chest.flinchDegrees < 0.5f, $"still {chest.flinchDegrees:0.0} degrees off");
        Assert.True(w.Puppet.isAlive);
        Assert.All(w.Puppet.muscles, m => Assert.True(m.rigidbody.isKinematic));
        Assert.True(Vector3.Distance(pelvisBefore, w.Rig.pelvis.position) < 0.02f);
        Assert.True(MathF.Abs(w.Rig.head.position.Z) < 0.05f);
    }

    /// <summary>
    /// Both modes take the same six hits, so the mode alone decides between falling and standing.
    /// In kinematic mode neither event may be raised.
    /// </summary>
    [Theory]
    [InlineData(PuppetMode.Kinematic, false)]
    [InlineData(PuppetMode.Active, true)]
    public void Only_an_active_puppet_loses_its_balance_under_hits_and_it_gets_up_again(PuppetMode mode, bool falls)
    {
        using var w = new PuppetWorld();
        w.Puppet.mode = mode;
        var lost = 0;
        var regained = 0;
        w.Puppet.LostBalance += () => lost++;
        w.Puppet.RegainedBalance += () => regained++;
        w.Host.Advance(0.3f);

        var chest = w.Muscle(RigPart.Chest);
        for (var i = 0; i < 6; i++)
        {
            w.Puppet.Hit(chest.index, new Vector3(0f, 0f, -500f), chest.transform.position, unpin: 3f);
            w.Host.Advance(0.1f);
        }
        // Six hits but one event: further hits on a puppet already off balance must not raise
        // LostBalance again.
        Assert.Equal(falls ? 1 : 0, lost);
        Assert.Equal(falls, w.Puppet.isOffBalance);

        // The wait uses the puppet's own getUpDelay with 0.2 s to spare, so the test still holds
        // when that delay is tuned.
        w.Host.Advance(w.Puppet.getUpDelay + 0.2f);
        Assert.Equal(falls ? 1 : 0, regained);
        Assert.False(w.Puppet.isOffBalance);
        Assert.All(w.Puppet.muscles, m => Assert.True(m.rigidbody.isKinematic));
    }

    [Theory]
    [InlineData(RigPart.Head, 0.08f)]
    [InlineData(RigPart.Chest, 0f)]
    [InlineData(RigPart.UpperLegR, 0f)]
    public void A_ray_from_behind_at_a_body_part_returns_its_rigid_body_and_handle_where_the_character_now_stands(RigPart part, float lift)
    {
        using var w = new PuppetWorld();
        w.Soldier.transform.position = new Vector3(3f, 0f, 0f);
        // Time has to pass after the move, so that the bodies the ray meets have caught up with
        // the soldier's transform.
        w.Host.Advance(0.2f);
        var muscle = w.Muscle(part);
        // The target comes from the drawn bone and not from the body, so a hit also shows that the
        // two are in the same place. The row's lift raises the aim on the head by 8 cm.
        var aim = w.Rig[part]!.TransformPoint(muscle.centerOffset) + new Vector3(0f, lift, 0f);

        Assert.True(Skirmish.Platform.Physics.Raycast(aim - new Vector3(0f, 0f, 5f), Vector3.UnitZ, out var hit, 10f));

        Assert.Equal(Layers.Ragdoll, hit.collider!.layer);
        Assert.Same(muscle.rigidbody, hit.rigidbody);
        // Two ways lead from a hit to its muscle: the MuscleBroadcaster on the rigid body and
        // GetMuscle on the collider. Both must give the very same object.
        var handle = hit.rigidbody!.GetComponent<MuscleBroadcaster>()!;
        Assert.Same(w.Puppet, handle.puppetMaster);
        Assert.Same(muscle, handle.muscle);
        Assert.Same(muscle, w.Puppet.GetMuscle(hit.collider));
        Assert.Equal(part == RigPart.Head, hit.collider.CompareTag(Tags.Head));
        // Shifts the ray back by 3 m in X, to where the part was before the soldier moved.
        Assert.False(Skirmish.Platform.Physics.Raycast(aim - new Vector3(3f, 0f, 5f), Vector3.UnitZ, 10f, Layers.Mask(Layers.Ragdoll)), "nothing is left where it stood before");
    }
}
