using System.Collections;
using System.Numerics;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Network;
using Skirmish.Platform.Tweening;

namespace ZuntoSDK;

/// <summary>Older helpers kept for the scenes that carry them; all on game time.</summary>
public sealed class MyTools : Component
{
    public static float Round(float f) => MyDelayUtility.Round(f);

    /// <summary>
    /// Whether the network can be reached. The game has no online services, so this asks the
    /// device's network state rather than reading an outside page.
    /// </summary>
    public static bool CheckForInternetConnection() =>
        Engine.Current.TryGetService<IReachability>()?.IsReachable ?? true;

    /// <summary>
    /// <paramref name="count"/> icons burst from <paramref name="fromPos"/>, pause, fly to
    /// <paramref name="toPos"/> and are removed there, each with <paramref name="endSound"/> as it lands.
    /// </summary>
    public static void BombIcon(Transform? objParents, Template fromObj, Vector3 fromPos, Vector3 toPos, int count, int range, AudioClip? endSound) =>
        IconBurst.Fly(fromObj, objParents, fromPos, toPos, count, range, IconBurst.ToolsTiming, unscaled: false, (_, _) =>
        {
            if (endSound is not null) MySoundUtility.Play2DSound(endSound);
        });

    public void DelayToDo(Action action, float delay) => StartCoroutine(Delay(action, delay));

    static IEnumerator Delay(Action action, float delay)
    {
        yield return MyPoolUtility.GetWaitForSeconds(delay);
        action();
    }

    /// <summary>Grows to one and a half and back to one, then runs the action.</summary>
    public static void ShakeObjDoAction(Transform shakeObj, Action? action) => Shake(shakeObj, 0.1f, 0.2f, action);

    /// <summary>Grows to one and a half in <paramref name="grow"/> seconds and back to one in <paramref name="settle"/>, then runs the action.</summary>
    internal static void Shake(Transform shakeObj, float grow, float settle, Action? action) =>
        Tween.Sequence()
            .Append(shakeObj.DOScale(MyUiAnimUtility.BigShakeScale, grow))
            .Append(shakeObj.DOScale(1f, settle))
            .AppendCallback(() => action?.Invoke());
}
