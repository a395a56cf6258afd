using System.Collections;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Level;

// The level timer: one step a second, its warnings, and the loss when it runs out.
public sealed partial class GameCtrl
{
    /// <summary>At this many seconds left the running-out warning sounds; below it a tick every second.</summary>
    public const int RunningOutSeconds = 10;

    IEnumerator TimeCounter()
    {
        while (leftTimeCount > 0)
        {
            yield return new WaitForSeconds(1f);
            // The clock stands still while the fallen player is offered a continue.
            if (IsContinueOfferUp) continue;
            leftTimeCount--;
            SetText(timeCounterText, LevelRules.FormatTime(leftTimeCount));
            if (isLowHealth)
            {
                MySoundUtility.Play2DSound(lowHealthSound);
                Show(lowHealthBG, true);
            }
            if (leftTimeCount == RunningOutSeconds) MySoundUtility.Play2DSound(timeIsRunOutSound);
            else if (leftTimeCount < RunningOutSeconds) MySoundUtility.Play2DSound(lowTimeSound);
            if (leftTimeCount <= 0)
            {
                isTimeOut = true;
                EndLevel(win: false);
            }
        }
    }

    void StopTimer()
    {
        StopCoroutine(timer);
        timer = null;
    }
}
