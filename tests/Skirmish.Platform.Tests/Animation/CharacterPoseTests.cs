/*
 * Checks the built characters end to end: CharacterBuilder makes a rig, its animator picks states
 * from the parameters, and the procedural motions move the bones. Most tests set a parameter, let
 * the game run and then measure heights or joint angles, with margins wide enough for the motion's
 * own sway. Others sample the motions directly, without a game, or feed in an unknown one to see
 * the fallback. Bones are read only after some time has passed, because a pose shows up only once
 * frames have run.
 */
using System.Numerics;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Tests.Animation;

public class CharacterPoseTests
{
    /// <summary>
    /// The theory passes names and not controllers, so that each case is a plain string that reads
    /// well in the results. ByName turns it back into the controller.
    /// </summary>
    public static TheoryData<string> StandardControllers => ["Soldier", "Zombie", "HomeCharacter"];

    /// <summary>
    /// Any other name gives HomeCharacter, so a name added to StandardControllers needs its own arm
    /// here.
    /// </summary>
    static AnimatorController ByName(string name) => name switch
    {
        "Soldier" => CharacterControllers.Soldier,
        "Zombie" => CharacterControllers.Zombie,
        _ => CharacterControllers.HomeCharacter,
    };

    [Theory]
    [MemberData(nameof(StandardControllers))]
    public void A_standard_character_builds_without_errors_and_poses_every_state_with_a_known_motion(string controllerName)
    {
        using var game = new AnimationGame();
        var controller = ByName(controllerName);
        var rig = CharacterBuilder.Build(null, CharacterLook.Zombie, controller);
        game.Host.Advance(0.5f);

        Assert.Empty(game.Log.Errors);
        Assert.Empty(game.Warnings);
        // Playing for half a second visits few of the states, so the motion of every state on
        // every layer is looked up as well.
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
                Assert.True(ProceduralMotions.IsKnown(state.Motion), $"{controllerName}.{state.Name} uses '{state.Motion}'");
        foreach (var part in Enum.GetValues<RigPart>()) Assert.NotNull(rig[part]);
        Assert.NotEmpty(rig.GetComponentsInChildren<PrimitiveRenderer>());
    }

    [Fact]
    public void Crouching_lowers_the_pelvis_and_head_and_keeps_the_feet_on_the_ground()
    {
        using var game = new AnimationGame(1f / 30f);
        var rig = CharacterBuilder.Build(null, CharacterLook.Police);
        var animator = rig.GetComponent<Animator>()!;
        // Lets the standing pose settle first, since these heights are the baseline for everything
        // below.
        game.Host.Advance(0.5f);
        var headStanding = rig.head!.position.Y;
        var pelvisStanding = rig.pelvis!.position.Y;

        animator.SetBool("Crouching", true);
        game.Host.Advance(1f);

        Assert.True(headStanding - rig.head.position.Y > 0.25f, $"head {headStanding} -> {rig.head.position.Y}");
        Assert.True(pelvisStanding - rig.pelvis.position.Y > 0.25f);
        // The pelvis sinks while the feet stay between the ground and 0.15 m, so the legs must
        // have bent and the body was not simply moved down.
        foreach (var foot in new[] { rig[RigPart.FootL]!, rig[RigPart.FootR]! })
            Assert.InRange(foot.position.Y, 0f, 0.15f);

        animator.SetBool("Crouching", false);
        game.Host.Advance(1f);
        // Compared to one decimal place, which leaves room for the small movements of the standing
        // pose.
        Assert.Equal(headStanding, rig.head.position.Y, 1);
    }

    [Fact]
    public void Walking_swings_the_legs_and_firing_kicks_the_arms_over_it()
    {
        using var game = new AnimationGame(1f / 30f);
        var rig = CharacterBuilder.Build(null, CharacterLook.Terrorist);
        var animator = rig.GetComponent<Animator>()!;
        animator.SetBool("Moving", true);
        game.Host.Advance(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));

        var thigh = rig[RigPart.UpperLegL]!;
        var before = thigh.localRotation;
        game.Host.Advance(0.3f);
        Assert.True(MathX.Angle(before, thigh.localRotation) > 10f);

        // Taken just before the shot, so the difference measured 0.1 s later covers little of the
        // walk's own motion.
        var armHeld = rig[RigPart.UpperArmR]!.localRotation;
        animator.SetTrigger("Fire");
        game.Host.Advance(0.1f);
        var upper = animator.GetLayerIndex("UpperBody");
        // So soon after the trigger the layer may still be blending into Fire, in which case it is
        // the next state and not yet the current one.
        Assert.True(animator.GetCurrentAnimatorStateInfo(upper).IsName("Fire") || animator.GetNextAnimatorStateInfo(upper).IsName("Fire"));
        Assert.True(MathX.Angle(armHeld, rig[RigPart.UpperArmR]!.localRotation) > 1f);
        game.Host.Advance(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(upper).IsName("Hold"));
        // The base layer must still be in Walk: firing plays on the upper body's layer and doesn't
        // interrupt the legs.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
    }

    [Fact]
    public void A_dead_soldier_falls_to_the_ground()
    {
        using var game = new AnimationGame(1f / 30f);
        var rig = CharacterBuilder.Build(null, CharacterLook.Police);
        rig.GetComponent<Animator>()!.SetBool("Dead", true);

        game.Host.Advance(2f);

        // Both heights are checked, because a low pelvis alone would also fit a character that
        // sits or kneels.
        Assert.InRange(rig.pelvis!.position.Y, 0f, 0.3f);
        Assert.True(rig.head!.position.Y < 0.5f);
    }

    [Fact]
    public void An_attacking_zombie_lands_one_blow_per_swing_and_finishes_the_swing_before_stopping()
    {
        using var game = new AnimationGame(1f / 30f);
        var rig = CharacterBuilder.Build(null, CharacterLook.Zombie, CharacterControllers.Zombie);
        // The recorder goes on the object that carries the animator, where the clip's OnAttackHit
        // event finds the method of that name.
        var hits = rig.gameObject.AddComponent<EventRecorder>();
        var animator = rig.GetComponent<Animator>()!;

        animator.SetBool("Attacking", true);
        game.Host.Advance(2.7f);
        Assert.Equal(["OnAttackHit", "OnAttackHit"], hits.Calls);

        // Two blows have landed by 2.7 s and a third swing has begun. Clearing the flag must not
        // cut it short, so Attack still plays at 3 s and the third blow has landed by 4 s.
        animator.SetBool("Attacking", false);
        game.Host.Advance(0.3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        game.Host.Advance(1f);
        // Idle may still be fading in at this point, so it counts as the next state too.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle") || animator.GetNextAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(3, hits.Calls.Count); // the swing under way when the flag fell still landed
        // Two more seconds would be time enough for another blow if the zombie were still
        // attacking.
        game.Host.Advance(2f);
        Assert.Equal(3, hits.Calls.Count);
    }

    [Fact]
    public void The_home_character_runs_then_dances_on_its_flags()
    {
        using var game = new AnimationGame(1f / 30f);
        var rig = CharacterBuilder.Build(null, CharacterLook.Civilian, CharacterControllers.HomeCharacter);
        var animator = rig.GetComponent<Animator>()!;

        animator.SetBool("IsRun", true);
        game.Host.Advance(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));

        // IsRun is still true, so the dance has to take over from the run while both flags are
        // set.
        animator.SetBool("IsDance", true);
        game.Host.Advance(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Dance"));
        var pelvis = rig.pelvis!.localRotation;
        game.Host.Advance(0.4f);
        Assert.True(MathX.Angle(pelvis, rig.pelvis.localRotation) > 5f);
    }

    /// <summary>
    /// The list is written out by hand, so a motion added to ProceduralMotions is covered here only
    /// once it is listed.
    /// </summary>
    public static TheoryData<string> Motions =>
    [
        ProceduralMotions.Idle, ProceduralMotions.Walk, ProceduralMotions.Run, ProceduralMotions.Locomotion,
        ProceduralMotions.CrouchIdle, ProceduralMotions.CrouchWalk, ProceduralMotions.Hold, ProceduralMotions.Fire,
        ProceduralMotions.Reload, ProceduralMotions.Melee, ProceduralMotions.Hit, ProceduralMotions.Death,
        ProceduralMotions.Dance, ProceduralMotions.ZombieIdle, ProceduralMotions.ZombieWalk, ProceduralMotions.ZombieRun,
        ProceduralMotions.ZombieAttack, ProceduralMotions.Fallen,
    ];

    [Theory]
    [MemberData(nameof(Motions))]
    public void Every_motion_gives_finite_unit_rotations_across_its_pass_and_inputs(string motion)
    {
        var pose = new Pose();
        // A crouch of 5 and an aim pitch of 80 degrees are strong inputs on purpose: they too must
        // give a usable pose.
        foreach (var crouch in new[] { 0f, 1f, 5f })
            for (var phase = 0f; phase <= 1f; phase += 0.05f)
            {
                Assert.True(ProceduralMotions.Sample(motion, phase, new PoseInputs(Speed: 1f, Crouch: crouch, Weapon: 0f, AimPitch: 80f), pose));
                // A rotation quaternion must have length 1, as any other length would distort the
                // bones it is applied to.
                foreach (var q in pose.rotation) Assert.Equal(1f, q.Length(), 3);
                // One sum tests all three coordinates, since a NaN or an infinity in any of them
                // makes the sum non-finite.
                foreach (var p in pose.position) Assert.True(float.IsFinite(p.X + p.Y + p.Z));
            }
    }

    [Fact]
    public void An_unknown_motion_warns_once_and_shows_the_rest_pose()
    {
        using var game = new AnimationGame();
        var c = new AnimatorController("Odd");
        // The motion is named separately from the clip, so the state itself is valid and only its
        // motion is unknown.
        c.AddLayer("Base").AddState("Idle", new AnimationClipDef("Idle", 1f, loop: true), motion: "Moonwalk");
        var rig = CharacterBuilder.Build(null, CharacterLook.Police, c);

        game.Host.Frames(5);

        // Five frames sample the unknown motion again and again, yet the warning comes once.
        Assert.Single(game.Warnings, w => w.Contains("'Moonwalk'"));
        Assert.Equal(CharacterRigDef.Get(RigPart.Head).RestPosition, rig.head!.localPosition);
        Assert.Equal(new Vector3(0, CharacterRigDef.PelvisHeight, 0), rig.pelvis!.localPosition);
    }
}
