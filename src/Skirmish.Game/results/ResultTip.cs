using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Results;

/// <summary>A short notice (no video is ready) that pops in when shown and takes itself away after a moment of real time.</summary>
public sealed class ResultTip : Component
{
    public const float HoldSeconds = 1.5f;

    Coroutine? hiding;

    /// <summary>Shows the notice again from the start, also when it is already up.</summary>
    public void Show()
    {
        if (hiding is not null && gameObject.activeSelf) StopCoroutine(hiding);
        gameObject.SetActive(true);
        MyUiAnimUtility.ShowObj(transform);
        hiding = StartCoroutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(HoldSeconds);
        hiding = null;
        gameObject.SetActive(false);
    }
}
