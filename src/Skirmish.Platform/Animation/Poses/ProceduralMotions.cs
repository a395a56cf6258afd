using System.Numerics;
using static Skirmish.Platform.Animation.RigPart;

namespace Skirmish.Platform.Animation;

/// <summary>
/// The procedural poses of the humanoid rig, one function per motion, each a pure function of
/// its phase (0 to 1 over a pass) and inputs. Angles follow the world convention: +X tips a
/// torso or head forward and swings a hanging limb back, so a leg or arm swings forward with -X.
/// </summary>
public static class ProceduralMotions
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    /// <summary>Walk at speed 0 blending to run at speed 1.</summary>
    public const string Locomotion = "Locomotion";
    public const string CrouchIdle = "CrouchIdle";
    public const string CrouchWalk = "CrouchWalk";
    /// <summary>Upper body holding the weapon ready (pistol at weapon 0, rifle at 1).</summary>
    public const string Hold = "Hold";
    public const string Fire = "Fire";
    public const string Reload = "Reload";
    public const string Melee = "Melee";
    public const string Hit = "Hit";
    public const string Death = "Death";
    public const string Dance = "Dance";
    public const string ZombieIdle = "ZombieIdle";
    public const string ZombieWalk = "ZombieWalk";
    public const string ZombieRun = "ZombieRun";
    public const string ZombieAttack = "ZombieAttack";
    /// <summary>Down on the ground, as at the end of a death (a body off balance).</summary>
    public const string Fallen = "Fallen";
    /// <summary>An upper layer in this state leaves the parts to the layers below.</summary>
    public const string Pass = "Pass";

    static readonly Dictionary<string, Action<float, PoseInputs, Pose>> motions = new(StringComparer.OrdinalIgnoreCase)
    {
        [Idle] = StandOrCrouch,
        [Walk] = (p, i, o) => Stride(p, i with { Speed = 0f }, o),
        [Run] = (p, i, o) => Stride(p, i with { Speed = 1f }, o),
        [Locomotion] = Stride,
        [CrouchIdle] = (p, i, o) => StandOrCrouch(p, i with { Crouch = 1f }, o),
        [CrouchWalk] = (p, i, o) => Stride(p, i with { Crouch = 1f, Speed = 0f }, o),
        [Hold] = HoldWeapon,
        [Fire] = Recoil,
        [Reload] = ReloadArms,
        [Melee] = Swing,
        [Hit] = Flinch,
        [Death] = FallOver,
        [Fallen] = (_, i, o) => FallOver(1f, i, o),
        [Dance] = DanceLoop,
        [ZombieIdle] = ZombieStand,
        [ZombieWalk] = (p, i, o) => ZombieStride(p, i with { Speed = 0f }, o),
        [ZombieRun] = (p, i, o) => ZombieStride(p, i with { Speed = 1f }, o),
        [ZombieAttack] = ZombieSlam,
        [Pass] = (_, _, o) => o.Clear(),
    };

    public static bool IsKnown(string motion) => motions.ContainsKey(motion);

    /// <summary>Writes the motion's pose at <paramref name="phase"/> into <paramref name="pose"/>; false (and the rest pose) for an unknown motion.</summary>
    public static bool Sample(string motion, float phase, PoseInputs inputs, Pose pose)
    {
        pose.Clear();
        if (!motions.TryGetValue(motion, out var f)) return false;
        f(float.IsFinite(phase) ? phase : 0f, inputs, pose);
        return true;
    }

    const float Tau = MathF.PI * 2f;

    // ---- Standing, crouching, walking ----

    /// <summary>Bends hips and knees so the pelvis sits <paramref name="drop"/> lower with the feet still on the ground.</summary>
    static void Squat(Pose o, float drop, float legSwingL = 0f, float legSwingR = 0f)
    {
        const float legLength = CharacterRigDef.ThighLength + CharacterRigDef.ShinLength;
        drop = Math.Clamp(drop, 0f, legLength * 0.6f);
        var bend = MathF.Acos(Math.Clamp((legLength - drop) / legLength, -1f, 1f)) * MathX.Rad2Deg;
        o.Move(Pelvis, new Vector3(0, -drop, 0));
        o.Rotate(UpperLegL, -bend + legSwingL);
        o.Rotate(UpperLegR, -bend + legSwingR);
        o.Rotate(LowerLegL, 2f * bend);
        o.Rotate(LowerLegR, 2f * bend);
        o.Rotate(FootL, -bend - legSwingL * 0.3f);
        o.Rotate(FootR, -bend - legSwingR * 0.3f);
    }

    static void StandOrCrouch(float p, PoseInputs i, Pose o)
    {
        var breath = MathF.Sin(p * Tau);
        var c = MathX.Clamp01(i.Crouch);
        Squat(o, 0.36f * c);
        o.Rotate(Spine, 4f + 14f * c);
        o.Rotate(Chest, 1.5f * breath + 4f * c);
        o.Move(Chest, new Vector3(0, 0.004f * breath, 0));
        o.Rotate(Head, -0.8f * breath - 14f * c);
        o.Rotate(UpperArmL, -4f, 0, -6f + breath);
        o.Rotate(UpperArmR, -4f, 0, 6f - breath);
        o.Rotate(LowerArmL, -10f);
        o.Rotate(LowerArmR, -10f);
    }

    static void Stride(float p, PoseInputs i, Pose o)
    {
        var run = MathX.Clamp01(i.Speed);
        var c = MathX.Clamp01(i.Crouch);
        var w = p * Tau;
        var s = MathF.Sin(w);
        var legAmp = MathX.Lerp(26f, 42f, run) * (1f - 0.45f * c);
        var kneeAmp = MathX.Lerp(38f, 75f, run);
        var swingL = -legAmp * s;
        var swingR = legAmp * s;

        Squat(o, 0.34f * c, swingL, swingR);
        // A knee folds while its leg swings through.
        o.AddRotation(LowerLegL, 4f + kneeAmp * MathF.Max(0f, MathF.Cos(w)));
        o.AddRotation(LowerLegR, 4f + kneeAmp * MathF.Max(0f, -MathF.Cos(w)));

        var bob = MathX.Lerp(0.018f, 0.045f, run);
        o.Move(Pelvis, new Vector3(0, bob * MathF.Cos(2f * w) - bob, 0));
        o.AddRotation(Pelvis, 0, 6f * s);
        o.Rotate(Spine, MathX.Lerp(4f, 12f, run) + 14f * c);
        o.Rotate(Chest, 2f + 4f * c, -9f * s);
        o.Rotate(Head, -MathX.Lerp(3f, 9f, run) - 12f * c, 3f * s);

        var armAmp = MathX.Lerp(20f, 48f, run);
        o.Rotate(UpperArmL, armAmp * s, 0, -6f);
        o.Rotate(UpperArmR, -armAmp * s, 0, 6f);
        o.Rotate(LowerArmL, -MathX.Lerp(15f, 75f, run));
        o.Rotate(LowerArmR, -MathX.Lerp(15f, 75f, run));
    }

    // ---- Upper body with a weapon ----

    static void HoldWeapon(float p, PoseInputs i, Pose o)
    {
        var rifle = MathX.Clamp01(i.Weapon);
        var hip = 1f - MathX.Clamp01(i.FireStyle);
        var breath = MathF.Sin(p * Tau);
        var pitch = Math.Clamp(i.AimPitch, -60f, 60f);
        // The base layers lean the spine forward (more in a crouch); the arms come up against it.
        var lean = 4f + 14f * MathX.Clamp01(i.Crouch);
        var chestX = 1.2f * breath - pitch * 0.4f;
        o.Rotate(Chest, chestX);

        // Rifle: right hand at the grip by the chest, left hand forward on the guard. Pistol: both arms out.
        var raise = 6f * hip - pitch * 0.6f - lean;
        var upperX = MathX.Lerp(-80f, -50f, rifle) + raise;
        var upperY = MathX.Lerp(-10f, -15f, rifle);
        var lowerX = MathX.Lerp(-5f, -50f, rifle);
        o.Rotate(UpperArmR, upperX, upperY);
        o.Rotate(LowerArmR, lowerX);
        // The hand takes up the rest of the chain so the gun points ahead, raised by the aim
        // pitch and dipped a little when fired from the hip.
        var gunUp = pitch - 6f * hip;
        o.Rotate(HandR, -90f - gunUp - lean - chestX - upperX - lowerX, 0, -upperY);
        o.Rotate(UpperArmL, MathX.Lerp(-78f, -60f, rifle) + raise, MathX.Lerp(22f, 38f, rifle));
        o.Rotate(LowerArmL, MathX.Lerp(-10f, -45f, rifle));
    }

    static void Recoil(float p, PoseInputs i, Pose o)
    {
        HoldWeapon(0f, i, o);
        var kick = p < 0.15f ? p / 0.15f : MathF.Max(0f, 1f - (p - 0.15f) / 0.85f);
        o.AddRotation(Chest, -3f * kick);
        o.AddRotation(UpperArmR, -6f * kick);
        o.AddRotation(UpperArmL, -5f * kick);
        o.AddRotation(HandR, -8f * kick);
    }

    static void ReloadArms(float p, PoseInputs i, Pose o)
    {
        HoldWeapon(0f, i, o);
        var s = MathF.Sin(MathX.Clamp01(p) * MathF.PI);
        // The gun tips toward the body while the free hand drops to the belt for a new clip.
        o.AddRotation(LowerArmR, 20f * s, 0, 0);
        o.AddRotation(HandR, 0, 0, 30f * s);
        var reach = MathX.Clamp01(MathF.Sin(MathX.Clamp01(p) * Tau * 0.5f) * 1.2f);
        var hold = o.rotation[(int)UpperArmL];
        o.rotation[(int)UpperArmL] = Quaternion.Slerp(hold, MathX.Euler(-10f, 15f, -10f), reach);
        o.rotation[(int)LowerArmL] = Quaternion.Slerp(o.rotation[(int)LowerArmL], MathX.Euler(-60f, 0, 0), reach);
        o.AddRotation(Head, 10f * s);
    }

    static void Swing(float p, PoseInputs i, Pose o)
    {
        p = MathX.Clamp01(p);
        float arm, twist;
        if (p < 0.35f) { var t = p / 0.35f; arm = -150f * t; twist = -20f * t; }
        else if (p < 0.6f) { var t = (p - 0.35f) / 0.25f; arm = MathX.Lerp(-150f, -30f, t); twist = MathX.Lerp(-20f, 25f, t); }
        else { var t = (p - 0.6f) / 0.4f; arm = MathX.Lerp(-30f, 0f, t); twist = MathX.Lerp(25f, 0f, t); }
        o.Rotate(Chest, 5f, twist);
        o.Rotate(UpperArmR, arm, 0, 10f);
        o.Rotate(LowerArmR, -25f);
        o.Rotate(UpperArmL, -30f, 20f);
        o.Rotate(LowerArmL, -60f);
    }

    static void Flinch(float p, PoseInputs i, Pose o)
    {
        HoldWeapon(0f, i, o);
        var s = MathF.Sin(MathX.Clamp01(p) * MathF.PI) * (1f - 0.5f * MathX.Clamp01(p));
        o.AddRotation(Chest, -10f * s, 0, 5f * s);
        o.Rotate(Head, -12f * s, 0, -6f * s);
        o.AddRotation(UpperArmL, 0, 0, -15f * s);
        o.AddRotation(UpperArmR, 0, 0, 15f * s);
    }

    // ---- Falling, dancing ----

    static void FallOver(float p, PoseInputs i, Pose o)
    {
        var t = MathX.Clamp01(p);
        var f = t * t * (3f - 2f * t);
        // Backward onto the ground; the ragdoll takes over from here when there is one.
        o.Move(Pelvis, new Vector3(0, -(CharacterRigDef.PelvisHeight - 0.16f) * f, -0.35f * f));
        o.Rotate(Pelvis, -85f * f);
        o.Rotate(UpperLegL, -25f * f);
        o.Rotate(UpperLegR, -12f * f);
        o.Rotate(LowerLegL, 20f * f);
        o.Rotate(LowerLegR, 8f * f);
        o.Rotate(Head, -20f * f, 0, 15f * f);
        o.Rotate(UpperArmL, -100f * f, 0, -35f * f);
        o.Rotate(UpperArmR, -95f * f, 0, 40f * f);
        o.Rotate(LowerArmL, -20f * f);
        o.Rotate(LowerArmR, -30f * f);
    }

    static void DanceLoop(float p, PoseInputs i, Pose o)
    {
        var w = p * Tau;
        var s = MathF.Sin(w);
        var s2 = MathF.Sin(2f * w);
        o.Move(Pelvis, new Vector3(0.04f * s, -0.05f * MathF.Abs(s2), 0));
        o.Rotate(Pelvis, 0, 20f * s);
        o.Rotate(Chest, 0, -12f * s, 8f * s);
        o.Rotate(Head, 10f * s2, 0, -6f * s);
        o.Rotate(UpperArmL, -120f + 30f * s2, 0, -20f);
        o.Rotate(UpperArmR, -120f - 30f * s2, 0, 20f);
        o.Rotate(LowerArmL, -40f);
        o.Rotate(LowerArmR, -40f);
        var lift = 30f * MathF.Max(0f, s);
        var liftR = 30f * MathF.Max(0f, -s);
        o.Rotate(UpperLegL, -lift);
        o.Rotate(LowerLegL, lift * 1.5f);
        o.Rotate(UpperLegR, -liftR);
        o.Rotate(LowerLegR, liftR * 1.5f);
    }

    // ---- Zombies ----

    static void ZombieStand(float p, PoseInputs i, Pose o)
    {
        var w = p * Tau;
        var s = MathF.Sin(w);
        Squat(o, 0.06f);
        o.Rotate(Spine, 15f);
        o.Rotate(Chest, 10f + 2f * s);
        o.Rotate(Head, 12f, 0, 10f * s);
        o.Rotate(UpperArmL, -15f + 4f * s, 0, -8f);
        o.Rotate(UpperArmR, -12f - 4f * s, 0, 8f);
        o.Rotate(LowerArmL, -15f);
        o.Rotate(LowerArmR, -20f);
    }

    static void ZombieStride(float p, PoseInputs i, Pose o)
    {
        var run = MathX.Clamp01(i.Speed);
        var w = p * Tau;
        var s = MathF.Sin(w);
        var legAmp = MathX.Lerp(18f, 36f, run);
        // The left leg drags: it swings less and its knee barely bends.
        Squat(o, 0.06f, -legAmp * 0.6f * s, legAmp * s);
        o.AddRotation(LowerLegL, 4f + 12f * MathF.Max(0f, MathF.Cos(w)));
        o.AddRotation(LowerLegR, 4f + MathX.Lerp(35f, 70f, run) * MathF.Max(0f, -MathF.Cos(w)));
        o.Move(Pelvis, new Vector3(0.02f * s, 0.03f * MathF.Cos(2f * w) - 0.03f, 0));
        o.Rotate(Spine, MathX.Lerp(15f, 25f, run));
        o.Rotate(Chest, 8f, -6f * s, 5f * s);
        o.Rotate(Head, 10f, 0, 12f * s);
        // Arms reach forward for the prey.
        o.Rotate(UpperArmL, -80f + 6f * s, 5f);
        o.Rotate(UpperArmR, -85f - 6f * s, -5f);
        o.Rotate(LowerArmL, -10f);
        o.Rotate(LowerArmR, -15f);
    }

    static void ZombieSlam(float p, PoseInputs i, Pose o)
    {
        p = MathX.Clamp01(p);
        float arm, lean;
        if (p < 0.4f) { var t = p / 0.4f; arm = MathX.Lerp(-80f, -150f, t); lean = MathX.Lerp(10f, 0f, t); }
        else if (p < 0.55f) { var t = (p - 0.4f) / 0.15f; arm = MathX.Lerp(-150f, -45f, t); lean = MathX.Lerp(0f, 28f, t); }
        else { var t = (p - 0.55f) / 0.45f; arm = MathX.Lerp(-45f, -80f, t); lean = MathX.Lerp(28f, 10f, t); }
        Squat(o, 0.08f);
        o.Rotate(Spine, 12f + lean * 0.5f);
        o.Rotate(Chest, lean * 0.5f);
        o.Rotate(Head, 8f);
        o.Rotate(UpperArmL, arm, 8f);
        o.Rotate(UpperArmR, arm, -8f);
        o.Rotate(LowerArmL, -20f);
        o.Rotate(LowerArmR, -20f);
    }
}
