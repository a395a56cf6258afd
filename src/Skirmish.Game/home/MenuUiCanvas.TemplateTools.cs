using System.Collections;
using System.Globalization;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Network;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

// Small effects the menu's layout can hook to its own events; the menu's code does not call them.
public sealed partial class MenuUiCanvas
{
    /// <summary>How long each number of a counting label stays.</summary>
    public const float CountStepSeconds = 0.01f;
    /// <summary>A counting-down label drops by this much a step.</summary>
    public const int ReduceStep = 10;

    /// <summary>Icons burst from where they start, pause and fly to <paramref name="toPos"/>, each landing with <paramref name="endSound"/>.</summary>
    public void BombIcon(Transform? objParents, Template fromObj, Transform fromPos, Transform toPos, int count, int range, AudioClip? endSound) =>
        MyTools.BombIcon(objParents, fromObj, fromPos.position, toPos.position, count, range, endSound);

    /// <summary>Runs the action after <paramref name="delay"/> seconds of game time.</summary>
    public void DelayToDo(Action action, float delay) => MyDelayUtility.DelayToDo(this, delay, action);

    /// <summary>Grows to one and a half in 0.2 s and back to one in 0.3 s, then runs the action.</summary>
    public void ShakeObjDoAction(Transform shakeObj, Action? action) =>
        Tween.Sequence()
            .Append(shakeObj.DOScale(MyUiAnimUtility.BigShakeScale, 0.2f))
            .Append(shakeObj.DOScale(1f, 0.3f))
            .AppendCallback(() => action?.Invoke());

    /// <summary>The label counts up from <paramref name="startCount"/> through <paramref name="addCount"/> numbers, one a step.</summary>
    public IEnumerator StartAddCount(Text addText, int startCount, int addCount)
    {
        for (var (number, left) = (startCount, addCount); left > 0; number++, left--)
        {
            addText.text = number.ToString(CultureInfo.InvariantCulture);
            yield return MyPoolUtility.GetWaitForSeconds(CountStepSeconds);
        }
    }

    /// <summary>The label counts down from <paramref name="startCount"/> by tens while any of <paramref name="reduceCount"/> is left.</summary>
    public IEnumerator StartReduceCount(Text reduceText, int startCount, int reduceCount)
    {
        for (var (number, left) = (startCount, reduceCount); left > 0; number -= ReduceStep, left -= ReduceStep)
        {
            reduceText.text = number.ToString(CultureInfo.InvariantCulture);
            yield return MyPoolUtility.GetWaitForSeconds(CountStepSeconds);
        }
    }

    public static float Round(float f) => MyDelayUtility.Round(f);

    /// <summary>The game has no online services: this asks the device's (simulated) network state.</summary>
    public static bool CheckForInternetConnection() => MyTools.CheckForInternetConnection();

    /// <summary>Kept for the layout's old hook; the video offers hide themselves.</summary>
    public void HideVideoAddRewardBtns() { }
}
