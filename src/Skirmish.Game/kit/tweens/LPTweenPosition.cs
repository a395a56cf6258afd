using System.Numerics;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Kit;

/// <summary>
/// Moves its element's anchored position between two points. A placement sets all three
/// components, the move itself only x and y, so z keeps the placed value.
/// </summary>
public sealed class LPTweenPosition : DoTweener
{
    public Vector3 fromPos;
    public Vector3 toPos;
    public float Time = 1f;

    RectTransform? my;

    public RectTransform? myTransform => my != null ? my : my = transform as RectTransform;

    public override void PlayForward() => StyleFunction(fromPos, toPos);

    public override void PlayReverse() => StyleFunction(toPos, fromPos);

    public override void StartValue()
    {
        if (myTransform is { } rt) fromPos = new Vector3(rt.anchoredPosition, 0f);
    }

    public override void EndValue()
    {
        if (myTransform is { } rt) toPos = new Vector3(rt.anchoredPosition, 0f);
    }

    void StyleFunction(Vector3 from, Vector3 to)
    {
        if (myTransform is not { } rt) return;
        // The way back of Repeatedly keeps the default ease whatever the designer chose.
        var ease = style == TweenStyle.Repeatedly ? DefaultEase : ChosenEase;
        RunStyle<Vector3>(style, from, to, (a, b, place) =>
        {
            if (place) rt.anchoredPosition3D = a;
            return rt.DOAnchorPos(new Vector2(b.X, b.Y), Time).From(new Vector2(a.X, a.Y)).SetEase(ease);
        }, completes: false);
    }
}
