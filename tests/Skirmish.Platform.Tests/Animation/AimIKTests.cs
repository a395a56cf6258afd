/*
 * Checks that AimIK turns a soldier's bones until the gun's muzzle points at a target, and that it
 * keeps to its limits while doing so. Each test builds the same armed soldier, sets a fixed or
 * moving target, steps the game at 30 frames a second and then measures the aim error or the
 * bones' angles. The target's weight fades in and out over several frames, so a test must let time
 * pass before it reads a settled result.
 */
using System.Numerics;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Animation;

public class AimIKTests
{
    /// <summary>A soldier at the origin facing +Z holding a 0.5 m gun whose muzzle is the aim transform.</summary>
    static (CharacterRig rig, AimIK aim, Transform muzzle) ArmedSoldier()
    {
        var rig = CharacterBuilder.Build(null, CharacterLook.Police);
        var muzzle = GameObject.Create("Muzzle", rig.weaponSocket).transform;
        muzzle.localPosition = new Vector3(0, 0.06f, 0.5f);
        var aim = rig.GetComponent<AimIK>()!;
        // The solver aims this transform, so the error is measured along the gun's muzzle and not
        // along the hand that holds it.
        aim.aimTransform = muzzle;
        return (rig, aim, muzzle);
    }

    /// <summary>
    /// The targets lie ahead, to both sides, low and high. The widest is the last, at x -6 and z 4,
    /// about 56 degrees off straight ahead.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.4f, 10f)]
    [InlineData(4f, 1.4f, 8f)]
    [InlineData(-3f, 0.3f, 6f)]
    [InlineData(1f, 4f, 5f)]
    [InlineData(-6f, 2f, 4f)]
    public void The_muzzle_points_at_a_target_in_front_within_a_few_degrees(float x, float y, float z)
    {
        using var game = new AnimationGame(1f / 30f);
        var (_, aim, _) = ArmedSoldier();

        aim.SetTarget(new Vector3(x, y, z));
        game.Host.Advance(0.5f);

        Assert.Equal(1f, aim.weight);
        Assert.True(aim.AimError() < 3f, $"off by {aim.AimError():0.0} degrees");
    }

    [Fact]
    public void The_aim_follows_a_moving_target_while_the_body_walks()
    {
        using var game = new AnimationGame(1f / 30f);
        var (rig, aim, _) = ArmedSoldier();
        var target = new GameObject("Target").transform;
        target.position = new Vector3(-2, 1, 8);
        // The offset lifts the aim point half a metre above the target's own position, from 1 m to
        // 1.5 m.
        aim.SetTarget(target, new Vector3(0, 0.5f, 0));
        rig.GetComponent<Animator>()!.SetBool("Moving", true);

        for (var i = 0; i < 30; i++)
        {
            // The target moves before the frame runs, so the solver has seen its latest place when
            // the error is read. Thirty steps of 0.15 m carry it 4.5 m, from x -2 across the front
            // to x 2.5.
            target.position += new Vector3(0.15f, 0, 0);
            game.Host.Frame();
        }

        Assert.True(aim.AimError() < 3f, $"off by {aim.AimError():0.0} degrees");
    }

    [Fact]
    public void A_target_behind_turns_no_bone_past_its_limit()
    {
        using var game = new AnimationGame(1f / 30f);
        var (rig, aim, _) = ArmedSoldier();
        game.Host.Advance(0.3f);
        var animated = aim.bones.Select(b => b.transform.localRotation).ToArray();

        aim.SetTarget(new Vector3(0, 1.4f, -10f));
        game.Host.Advance(0.5f);

        // Turns are measured from the pose captured before the target was set. The animation plays
        // on after that, so 4 degrees are allowed on top of each bone's limit.
        for (var i = 0; i < aim.bones.Count; i++)
            Assert.True(MathX.Angle(animated[i], aim.bones[i].transform.localRotation) <= aim.bones[i].maxAngle + 4f,
                $"{aim.bones[i].transform.name} turned {MathX.Angle(animated[i], aim.bones[i].transform.localRotation):0} degrees");
        // A positive dot product means the chest is still less than 90 degrees from where it faced
        // at the start, although the target is straight behind.
        Assert.True(Vector3.Dot(rig.chest!.forward, Vector3.UnitZ) > 0f);
    }

    [Fact]
    public void Clearing_the_target_fades_the_aim_out_and_gives_the_pose_back()
    {
        using var game = new AnimationGame(1f / 30f);
        var (_, aim, muzzle) = ArmedSoldier();
        game.Host.Advance(0.3f);
        var restingAim = muzzle.forward;

        aim.SetTarget(new Vector3(5f, 3f, 5f));
        game.Host.Advance(0.1f);
        // Three frames in, the weight must be part way: neither still at 0 nor jumped to 1.
        Assert.InRange(aim.weight, 0.2f, 0.8f);
        game.Host.Advance(0.5f);
        Assert.True(MathX.Angle(restingAim, muzzle.forward) > 20f);

        aim.ClearTarget();
        game.Host.Advance(0.5f);
        Assert.Equal(0f, aim.weight);
        Assert.True(MathX.Angle(restingAim, muzzle.forward) < 1f);
    }

    [Fact]
    public void Without_a_pose_sampler_the_solver_does_not_pile_its_turns_up_frame_after_frame()
    {
        using var game = new AnimationGame(1f / 30f);
        var (rig, aim, muzzle) = ArmedSoldier();
        // With the sampler off nothing rewrites the bones between frames, so a solver that started
        // from its own last result would add the same turn again each time.
        rig.GetComponent<PoseSampler>()!.enabled = false;
        var chestRest = rig.chest!.localRotation;

        aim.SetTarget(new Vector3(3f, 1.4f, 6f));
        game.Host.Advance(1f);
        var settled = rig.chest.localRotation;
        game.Host.Advance(1f);

        // A second full second with the same target must leave the chest where the first one put
        // it.
        Assert.True(MathX.Angle(settled, rig.chest.localRotation) < 0.5f);
        Assert.True(MathX.Angle(chestRest, settled) <= 35f + 1e-3f);
        Assert.True(aim.AimError() < 3f);
        Assert.NotNull(muzzle);
    }
}
