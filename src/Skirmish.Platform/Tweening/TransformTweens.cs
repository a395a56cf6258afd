using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tweening;

/// <summary>How a rotation tween turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Through the Euler angles as given, so 720 turns twice.</summary>
    FastBeyond360,
}

/// <summary>Tweens of a transform's position, scale and rotation; each replaces a running tween of the same property.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        Tween.For(t, "position", () => t.position, v => t.position = v, end, duration);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.For(t, "position", () => t.localPosition, v => t.localPosition = v, end, duration);

    public static Tweener<float> DOMoveX(this Transform t, float end, float duration) =>
        Tween.For(t, "position.x", () => t.position.X, x => { var p = t.position; t.position = p with { X = x }; }, end, duration);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration) =>
        Tween.For(t, "position.y", () => t.position.Y, y => { var p = t.position; t.position = p with { Y = y }; }, end, duration);

    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration) =>
        Tween.For(t, "position.z", () => t.position.Z, z => { var p = t.position; t.position = p with { Z = z }; }, end, duration);

    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        Tween.For(t, "position.x", () => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, end, duration);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        Tween.For(t, "position.y", () => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, end, duration);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration) =>
        Tween.For(t, "position.z", () => t.localPosition.Z, z => t.localPosition = t.localPosition with { Z = z }, end, duration);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Tween.For(t, "scale", () => t.localScale, v => t.localScale = v, end, duration);

    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Turns the world rotation to the Euler angles (degrees).</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tween.For(t, "rotation", TweenMath.Quaternion, () => t.rotation, q => t.rotation = q, MathX.Euler(endEuler), duration)
            : Tween.For(t, "rotation", () => t.eulerAngles, e => t.rotation = MathX.Euler(e), endEuler, duration);

    /// <summary>Turns the local rotation to the Euler angles (degrees).</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tween.For(t, "rotation", TweenMath.Quaternion, () => t.localRotation, q => t.localRotation = q, MathX.Euler(endEuler), duration)
            : Tween.For(t, "rotation", () => t.localEulerAngles, e => t.localRotation = MathX.Euler(e), endEuler, duration);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Tween.For(t, "rotation", TweenMath.Quaternion, () => t.localRotation, q => t.localRotation = q, end, duration);

    /// <summary>
    /// Turns the local rotation by the Euler angles, adding to whatever else turns it: two of these on
    /// one transform add up, and they never replace other tweens.
    /// </summary>
    public static Tweener<float> DOBlendableLocalRotateBy(this Transform t, Vector3 byEuler, float duration)
    {
        var applied = Quaternion.Identity;
        var tween = Tween.To(() => 0f, p =>
        {
            var now = MathX.Euler(byEuler * p);
            t.localRotation = t.localRotation * Quaternion.Inverse(applied) * now;
            applied = now;
        }, 1f, duration);
        tween.Target = t;
        return tween;
    }

    /// <summary>Punches the scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tweener<Vector3> DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Tween.For(t, "scale", () => t.localScale, v => t.localScale = v, Vector3.Zero, duration).SetEase(Ease.Linear);
        tween.Evaluator = (start, _, p) => start + punch * Oscillation.Punch(p, vibrato, elasticity);
        return tween;
    }

    /// <summary>Punches the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tweener<Vector3> DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Tween.For(t, "position", () => t.localPosition, v => t.localPosition = v, Vector3.Zero, duration).SetEase(Ease.Linear);
        tween.Evaluator = (start, _, p) => start + punch * Oscillation.Punch(p, vibrato, elasticity);
        return tween;
    }

    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position randomly (from the game's seeded random) and ends where it was.</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var path = Oscillation.ShakePath(Engine.Current.Random, duration, strength, vibrato, randomness, fadeOut);
        var tween = Tween.For(t, "position", () => t.localPosition, v => t.localPosition = v, Vector3.Zero, duration).SetEase(Ease.Linear);
        tween.Evaluator = (start, _, p) => start + Oscillation.Sample(path, p);
        return tween;
    }
}
