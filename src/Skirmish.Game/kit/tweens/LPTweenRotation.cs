using System.Numerics;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Kit;

/// <summary>
/// Turns its element by a set of Euler angles, on top of whatever else turns it: a Loop is a
/// steady spin, a PingPong a swing back and forth.
/// </summary>
public sealed class LPTweenRotation : DoTweener
{
    public Vector3 rotationValue;
    public float Time = 1f;

    RectTransform? my;

    public RectTransform? myTransform => my != null ? my : my = transform as RectTransform;

    public override void PlayForward() => StyleFunction(rotationValue);

    public override void PlayReverse() => StyleFunction(-rotationValue);

    void StyleFunction(Vector3 by)
    {
        if (myTransform is not { } rt) return;
        // A turn has no way back of its own: Repeatedly turns once, as Once does.
        var playStyle = style == TweenStyle.Repeatedly ? TweenStyle.Once : style;
        RunStyle<Vector3>(playStyle, -by, by, (_, turn, _) =>
            rt.DOBlendableLocalRotateBy(turn, Time).SetEase(Ease.Linear), completes: false);
    }
}
