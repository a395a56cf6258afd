using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Animation;

/// <summary>One bone an <see cref="AimIK"/> turns: how much of the correction it takes and how far it may leave its animated pose.</summary>
public sealed class AimBone(Transform bone, float weight = 1f, float maxAngle = 45f)
{
    public Transform transform { get; } = bone;
    public float weight { get; set; } = weight;
    /// <summary>Degrees this bone may turn away from its animated rotation.</summary>
    public float maxAngle { get; set; } = maxAngle;

    internal Quaternion animated;
    internal Quaternion written;
    internal bool hasWritten;
}

/// <summary>
/// Turns a chain of bones (spine, chest, then the hand or weapon) so that
/// <see cref="aimTransform"/>'s aim axis (the weapon's muzzle) points at the target, after the pose
/// is sampled. The result is blended over the animated pose by <see cref="weight"/>, which fades
/// toward 1 while there is a target and toward 0 once it is cleared. Each bone is held within
/// its angle limit so a target behind the body does not twist it absurdly.
/// </summary>
public sealed class AimIK : Component, IAnimationStep
{
    readonly List<AimBone> chain = [];
    Vector3 targetPoint;
    Transform? targetTransform;
    Vector3 targetOffset;
    bool hasTarget;

    /// <summary>The transform that should point at the target: the weapon's muzzle.</summary>
    public Transform? aimTransform { get; set; }
    /// <summary>The aim transform's local axis that points (its +Z by default).</summary>
    public Vector3 axis { get; set; } = Vector3.UnitZ;
    /// <summary>How much of the solution shows, 0 to 1; moved toward <see cref="targetWeight"/> over <see cref="fadeTime"/>.</summary>
    public float weight { get; set; }
    public float targetWeight { get; private set; }
    public float fadeTime { get; set; } = 0.25f;
    /// <summary>Passes over the chain per frame; the offset of the muzzle from the bones needs a few.</summary>
    public int iterations { get; set; } = 4;

    public IReadOnlyList<AimBone> bones => chain;
    public bool hasAimTarget => hasTarget;

    /// <summary>Where the aim goes now (world).</summary>
    public Vector3 targetPosition => targetTransform is not null && targetTransform.IsAlive ? targetTransform.TransformPoint(targetOffset) : targetPoint;

    /// <summary>Sets the chain, from the root (spine) outward.</summary>
    public void SetBones(params AimBone[] newBones)
    {
        chain.Clear();
        chain.AddRange(newBones);
    }

    public void SetTarget(Vector3 worldPoint)
    {
        targetTransform = null;
        targetPoint = worldPoint;
        hasTarget = true;
        targetWeight = 1f;
    }

    /// <summary>Follows a transform; <paramref name="localOffset"/> is in its space (a point above a soldier's feet).</summary>
    public void SetTarget(Transform target, Vector3 localOffset = default)
    {
        targetTransform = target;
        targetOffset = localOffset;
        hasTarget = true;
        targetWeight = 1f;
    }

    /// <summary>Fades the aim out; the last target point holds while it fades.</summary>
    public void ClearTarget()
    {
        if (targetTransform is not null && targetTransform.IsAlive) targetPoint = targetPosition;
        targetTransform = null;
        hasTarget = false;
        targetWeight = 0f;
    }

    protected internal override void OnEnable() => AnimationSystem.For(this).Add(this);
    protected internal override void OnDisable() => AnimationSystem.For(this).Remove(this);

    AnimationStage IAnimationStep.Stage => AnimationStage.Aim;
    void IAnimationStep.StepAnimation(AnimationSystem system, float scaledDelta) => Solve(scaledDelta);

    /// <summary>Fades the weight by <paramref name="deltaTime"/> and turns the chain; the animation system calls it after the pose.</summary>
    public void Solve(float deltaTime)
    {
        if (targetTransform is not null && !targetTransform.IsAlive) ClearTarget();
        weight = fadeTime > 0f ? MathX.MoveTowards(weight, targetWeight, deltaTime / fadeTime) : targetWeight;

        // A bone that still holds what we wrote last frame was not re-posed; start from its animated rotation again.
        foreach (var b in chain)
        {
            if (!b.transform.IsAlive) continue;
            var now = b.transform.localRotation;
            b.animated = b.hasWritten && now == b.written ? b.animated : now;
            b.transform.localRotation = b.animated;
            b.hasWritten = false;
        }
        if (weight <= 0f || aimTransform is null || !aimTransform.IsAlive || chain.Count == 0) return;

        var target = targetPosition;
        for (var pass = 0; pass < Math.Max(1, iterations); pass++)
            foreach (var b in chain)
            {
                if (!b.transform.IsAlive) continue;
                var from = aimTransform.position;
                var want = target - from;
                var have = aimTransform.TransformDirection(axis);
                if (want.LengthSquared() < 1e-8f || have.LengthSquared() < 1e-8f) continue;
                var turn = Quaternion.Slerp(Quaternion.Identity, MathX.FromToRotation(have, want), MathX.Clamp01(b.weight));
                b.transform.rotation = turn * b.transform.rotation;
                Limit(b);
            }

        foreach (var b in chain)
        {
            if (!b.transform.IsAlive) continue;
            if (weight < 1f) b.transform.localRotation = Quaternion.Slerp(b.animated, b.transform.localRotation, weight);
            b.written = b.transform.localRotation;
            b.hasWritten = true;
        }
    }

    static void Limit(AimBone b)
    {
        var offset = Quaternion.Inverse(b.animated) * b.transform.localRotation;
        var angle = MathX.Angle(Quaternion.Identity, offset);
        if (angle <= b.maxAngle || angle < 1e-4f) return;
        b.transform.localRotation = b.animated * Quaternion.Slerp(Quaternion.Identity, offset, b.maxAngle / angle);
    }

    /// <summary>Degrees between the aim axis and the line from the aim transform to the target.</summary>
    public float AimError()
    {
        if (aimTransform is null) return 180f;
        return MathX.Angle(aimTransform.TransformDirection(axis), targetPosition - aimTransform.position);
    }
}
