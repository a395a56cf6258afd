using System.Collections;
using System.Globalization;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Network;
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
    public void ShakeObjDoAction(Transform shakeObj, Action? action) => MyTools.Shake(shakeObj, 0.2f, 0.3f, action);

    /// <summary>The label counts up from <paramref name="startCount"/> through <paramref name="addCount"/> numbers, one a step.</summary>
    public IEnumerator StartAddCount(Text addText, int startCount, int addCount) => Count(addText, startCount, addCount, 1);

    /// <summary>The label counts down from <paramref name="startCount"/> by tens while any of <paramref name="reduceCount"/> is left.</summary>
    public IEnumerator StartReduceCount(Text reduceText, int startCount, int reduceCount) => Count(reduceText, startCount, reduceCount, -ReduceStep);

    // Shows the number, waits a step, then moves it by the step while any of the amount is left.
    static IEnumerator Count(Text label, int number, int amount, int step)
    {
        for (var left = amount; left > 0; number += step, left -= Math.Abs(step))
        {
            label.text = number.ToString(CultureInfo.InvariantCulture);
            yield return MyPoolUtility.GetWaitForSeconds(CountStepSeconds);
        }
    }

    public static float Round(float f) => MyDelayUtility.Round(f);

    /// <summary>The game has no online services: this asks the device's (simulated) network state.</summary>
    public static bool CheckForInternetConnection() => MyTools.CheckForInternetConnection();

    /// <summary>Kept for the layout's old hook; the video offers hide themselves.</summary>
    public void HideVideoAddRewardBtns() { }
}
