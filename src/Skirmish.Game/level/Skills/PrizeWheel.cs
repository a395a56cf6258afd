using System.Numerics;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Level.Skills;

/// <summary>
/// The prize wheel of the skill and supply screens: its active children sit evenly on a circle,
/// the first at <see cref="initAngle"/> plus <see cref="pointerAngle"/>, and the wheel turns by
/// tweening that angle. A turn goes four whole turns backwards and lands the chosen slot under
/// the pointer, clicking once per slot that passes.
/// </summary>
public sealed class PrizeWheel : Component
{
    public const float SpinSeconds = 8f;
    public const int WholeTurns = 4;

    /// <summary>The wheel's turn in degrees; slot 0 sits under the pointer at 0, 360, ...</summary>
    public float initAngle;
    public float radius = 240f;
    /// <summary>Where the pointer stands, in degrees from the wheel's right towards its top.</summary>
    public float pointerAngle = 90f;
    /// <summary>The wheel's rim turns with it (a picture of segments); optional.</summary>
    public RectTransform? rim;

    /// <summary>The slot the last click was played for.</summary>
    public int step;
    /// <summary>The last click clip played (−1: none yet).</summary>
    public int spinSoundId = -1;

    protected override void OnEnable() => CalculateRadial();

    /// <summary>Puts every active child at its place on the circle for the current angle.</summary>
    public void CalculateRadial()
    {
        var slots = Slots();
        if (slots.Count == 0) return;
        const float degrees = 0.017453292f;
        for (var i = 0; i < slots.Count; i++)
        {
            var theta = (initAngle + pointerAngle + i * 360f / slots.Count) * degrees;
            var slot = slots[i];
            slot.anchorMin = slot.anchorMax = slot.pivot = new Vector2(0.5f);
            slot.anchoredPosition = new Vector2(radius * MathF.Cos(theta), radius * MathF.Sin(theta));
        }
        if (rim is not null) rim.localRotation = Platform.MathX.Euler(0f, 0f, initAngle);
    }

    List<RectTransform> Slots()
    {
        var list = new List<RectTransform>();
        for (var i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i) is RectTransform rt && rt.gameObject.activeSelf) list.Add(rt);
        return list;
    }

    /// <summary>
    /// The angle a spin of <paramref name="slots"/> slots from start angle <paramref name="start"/>
    /// ends at when it lands on <paramref name="result"/>, for a wheel now at <paramref name="current"/>.
    /// </summary>
    public static float TargetAngle(int slots, float start, float current, int result)
    {
        var a = 360 / slots;
        var k = (int)MathF.Abs(current) / a;
        return start + a * (k % slots - k - result - WholeTurns * slots);
    }

    /// <summary>The slot under the pointer for a wheel of <paramref name="slots"/> at <paramref name="angle"/>.</summary>
    public static int SlotAt(int slots, float angle)
    {
        var a = 360f / slots;
        var turned = -angle / a;
        return ((int)MathF.Round(turned) % slots + slots) % slots;
    }

    /// <summary>Turns the wheel onto <paramref name="result"/> in eight seconds of real time, then runs <paramref name="landed"/>.</summary>
    public Tween Spin(int slots, float start, int result, AnimationCurve? curve, IReadOnlyList<AudioClip?> clicks, Action landed)
    {
        var a = 360 / slots;
        var k = (int)MathF.Abs(initAngle) / a;
        var tween = Tween.To(() => initAngle, v =>
            {
                initAngle = v;
                var j = (int)(v - start) / a;
                if (j == k || j == step) return;
                step = j;
                if (clicks.Count == 0) return;
                spinSoundId = (spinSoundId + 1) % clicks.Count;
                MySoundUtility.Play2DSound(clicks[spinSoundId]);
            }, TargetAngle(slots, start, initAngle, result), SpinSeconds)
            .SetUpdate(true)
            .SetTarget(this)
            .OnComplete(landed);
        if (curve is not null) tween.SetEase(curve);
        else tween.SetEase(Ease.OutCubic);
        return tween;
    }
}
