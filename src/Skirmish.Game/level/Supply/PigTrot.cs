using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Level.Supply;

/// <summary>The pig's trot while its "Moving" flag is up: legs swing in diagonal pairs and the tail wags; at rest they settle.</summary>
public sealed class PigTrot : Component
{
    public const float StepsPerSecond = 2.4f;
    public const float LegSwing = 28f;

    public Animator? animator;
    /// <summary>Front left, front right, back left, back right: each leg's hip joint.</summary>
    public Transform?[] legs = [];
    public Transform? tail;

    float phase;
    float weight;

    protected override void Update()
    {
        var moving = animator?.GetBool(PigTemplate.MovingFlag) ?? false;
        weight = MathX.MoveTowards(weight, moving ? 1f : 0f, 4f * Time.deltaTime);
        phase += Time.deltaTime * StepsPerSecond * 2f * MathF.PI;
        var swing = MathF.Sin(phase) * LegSwing * weight;
        for (var i = 0; i < legs.Length; i++)
        {
            // Front left with back right, front right with back left.
            var sign = i is 0 or 3 ? 1f : -1f;
            if (legs[i] is { } leg) leg.localRotation = MathX.Euler(sign * swing, 0f, 0f);
        }
        if (tail is not null) tail.localRotation = MathX.Euler(0f, MathF.Sin(phase * 1.7f) * (15f + 25f * weight), 0f);
    }
}
