using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>
/// The skull's motion, drawn from its state: it hovers and bobs, lunges and snaps its jaw while
/// biting, and drops to the ground tilted when dead. Looks only; the logic never reads it.
/// </summary>
public sealed class SkullLook : Component
{
    public const float HoverHeight = 1.2f;

    public SkullAI? skull;
    public Transform? head;
    public Transform? jaw;

    protected override void LateUpdate()
    {
        if (skull is null || head is null) return;
        var t = Time.time;
        if (skull.isDie)
        {
            head.localPosition = Vector3.Lerp(head.localPosition, new Vector3(0f, 0.35f, 0f), MathX.Clamp01(Time.deltaTime * 4f));
            head.localRotation = MathX.Euler(-70f, 0f, 25f);
            if (jaw is not null) jaw.localRotation = MathX.Euler(30f, 0f, 0f);
            return;
        }
        var biting = skull.enemyState == SkullState.attack;
        var phase = t % OtherAIControllers.BiteSeconds / OtherAIControllers.BiteSeconds;
        var snap = biting ? MathF.Max(0f, MathF.Sin(phase * MathF.PI * 2f)) : 0f;
        head.localPosition = new Vector3(0f, HoverHeight + MathF.Sin(t * 2.3f) * 0.08f, snap * 0.45f);
        head.localRotation = MathX.Euler(biting ? -snap * 15f : MathF.Sin(t * 1.7f) * 4f, 0f, 0f);
        if (jaw is not null) jaw.localRotation = MathX.Euler(biting ? 35f * (1f - snap) : 6f + MathF.Sin(t * 3f) * 4f, 0f, 0f);
    }
}
