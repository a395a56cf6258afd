/*
 * Runs the object's local scale from Form to To, or back with the ends swapped, by handing both
 * ends and a tween factory to RunStyle; StartValue and EndValue record the current scale as an
 * end.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;

namespace Skirmish.Game.Kit;

/// <summary>Grows or shrinks its object's local scale between two sizes.</summary>
public sealed class LPTweenScale : DoTweener
{
    public Vector3 Form;
    public Vector3 To;
    public float Time = 1f;

    Transform? tr;

    public Transform myTransform
    {
        get => tr != null ? tr : tr = transform;
        set => tr = value;
    }

    public Vector3 Scale => myTransform.localScale;

    public override void PlayForward() => StyleFunction(Form, To);

    public override void PlayReverse() => StyleFunction(To, Form);

    public override void StartValue() => Form = myTransform.localScale;

    public override void EndValue() => To = myTransform.localScale;

    void StyleFunction(Vector3 from, Vector3 to)
    {
        var t = myTransform;
        RunStyle(style, from, to, (a, b, place) =>
        {
            // Jumps to the start size only when asked; otherwise the present scale stays.
            if (place) t.localScale = a;
            return t.DOScale(b, Time);
        });
    }
}
