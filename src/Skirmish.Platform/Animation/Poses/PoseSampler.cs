using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Animation;

/// <summary>
/// Poses the <see cref="CharacterRig"/> on its object from what the <see cref="Animator"/> there
/// plays: each layer's state names a procedural motion (<see cref="AnimatorStateDef.Motion"/>),
/// sampled at the state's time, cross-faded into the next state and laid over the layers below
/// by the layer's weight and mask. Runs after the animators each frame. While the animator is
/// off (a ragdoll has the body) the last pose stays.
/// </summary>
public sealed class PoseSampler : Component, IAnimationStep
{
    readonly Pose result = new();
    readonly Pose layer = new();
    readonly Pose scratch = new();
    Animator? animator;
    CharacterRig? rig;
    float crouch;

    /// <summary>Walk (0) to run (1) for the locomotion motion.</summary>
    public string speedParameter { get; set; } = "Forwards";
    /// <summary>A bool (or a float 0 to 1) that crouches the body.</summary>
    public string crouchParameter { get; set; } = "Crouching";
    /// <summary>An int: 0 holds a pistol, 1 or more a rifle.</summary>
    public string weaponParameter { get; set; } = "WeaponID";
    /// <summary>A float: 0 fires from the hip, 1 from the shoulder.</summary>
    public string fireStyleParameter { get; set; } = "FireStyleID";
    /// <summary>Degrees the arms and chest raise the weapon (negative lowers it).</summary>
    public float aimPitch { get; set; }
    /// <summary>Seconds to go down into a crouch or stand up from one.</summary>
    public float crouchBlendTime { get; set; } = 0.25f;
    /// <summary>How far down the body is, 0 standing to 1 crouched.</summary>
    public float crouchAmount => crouch;

    /// <summary>The pose written last frame, as offsets from the rest pose.</summary>
    public Pose currentPose => result;


    protected internal override void OnEnable()
    {
        animator = GetComponent<Animator>();
        rig = GetComponent<CharacterRig>();
        AnimationSystem.For(this).Add(this);
    }

    protected internal override void OnDisable() => AnimationSystem.For(this).Remove(this);

    AnimationStage IAnimationStep.Stage => AnimationStage.Poses;
    void IAnimationStep.StepAnimation(AnimationSystem system, float scaledDelta) =>
        Sample(system.DeltaFor(animator?.updateMode ?? AnimatorUpdateMode.Normal, scaledDelta));

    /// <summary>Poses the rig now; the crouch blend moves by <paramref name="deltaTime"/>.</summary>
    public void Sample(float deltaTime)
    {
        if (animator is null || !animator.IsAlive) animator = GetComponent<Animator>();
        if (rig is null || !rig.IsAlive) rig = GetComponent<CharacterRig>();
        if (animator is null || rig is null || !animator.isActiveAndEnabled || animator.layerCount == 0) return;

        var inputs = ReadInputs(animator, deltaTime);
        for (var l = 0; l < animator.layerCount; l++)
        {
            var playback = animator.GetLayerPlayback(l);
            SampleLayer(playback, inputs, layer);
            if (l == 0) result.CopyFrom(layer);
            else result.BlendToward(layer, playback.LayerWeight, playback.Mask);
        }
        rig.Apply(result);
    }

    PoseInputs ReadInputs(Animator a, float deltaTime)
    {
        var wanted = 0f;
        if (a.HasParameter(crouchParameter))
            wanted = ParameterType(a, crouchParameter) == AnimatorControllerParameterType.Float ? MathX.Clamp01(a.GetFloat(crouchParameter)) : (a.GetBool(crouchParameter) ? 1f : 0f);
        crouch = crouchBlendTime > 0f ? MathX.MoveTowards(crouch, wanted, deltaTime / crouchBlendTime) : wanted;
        return new PoseInputs(
            Speed: FloatOr(a, speedParameter, 0f),
            Crouch: crouch,
            Weapon: a.HasParameter(weaponParameter) && ParameterType(a, weaponParameter) == AnimatorControllerParameterType.Int ? Math.Clamp(a.GetInteger(weaponParameter), 0, 1) : 1f,
            FireStyle: FloatOr(a, fireStyleParameter, 1f),
            AimPitch: aimPitch);
    }

    static AnimatorControllerParameterType? ParameterType(Animator a, string name)
    {
        foreach (var p in a.parameters)
            if (p.Name == name) return p.Type;
        return null;
    }

    static float FloatOr(Animator a, string name, float fallback) =>
        a.HasParameter(name) && ParameterType(a, name) == AnimatorControllerParameterType.Float ? a.GetFloat(name) : fallback;

    void SampleLayer(AnimatorLayerPlayback playback, PoseInputs inputs, Pose into)
    {
        SampleState(playback.Current, playback.CurrentNormalizedTime, inputs, into);
        if (playback.Next is null || playback.Blend <= 0f) return;
        SampleState(playback.Next, playback.NextNormalizedTime, inputs, scratch);
        into.BlendToward(scratch, playback.Blend);
    }

    void SampleState(AnimatorStateDef? state, float normalizedTime, PoseInputs inputs, Pose into)
    {
        if (state is null) { into.Clear(); return; }
        if (string.Equals(state.Motion, ProceduralMotions.Pass, StringComparison.OrdinalIgnoreCase))
        {
            // Leaves the parts as the layers below have them.
            into.CopyFrom(result);
            return;
        }
        var phase = state.Loop ? normalizedTime - MathF.Floor(normalizedTime) : MathX.Clamp01(normalizedTime);
        if (!ProceduralMotions.Sample(state.Motion, phase, inputs, into))
            AnimationSystem.For(this).WarnOnce($"motion|{state.Motion}", $"No procedural motion '{state.Motion}' (state '{state.Name}' on '{gameObject.name}'); the rest pose is shown");
    }
}
