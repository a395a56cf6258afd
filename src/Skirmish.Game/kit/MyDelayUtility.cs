using System.Collections;
using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>Timed actions on scaled game time, and the two-decimal cut.</summary>
public static class MyDelayUtility
{
    /// <summary>Runs the action after a scaled delay; the wait ends with the component's object.</summary>
    public static Skirmish.Platform.Timing.Coroutine? DelayToDo(Component monoBehaviour, float delay, Action? action)
    {
        if (monoBehaviour == null || !monoBehaviour.gameObject.activeInHierarchy) return null;
        return monoBehaviour.StartCoroutine(Wait(delay, action));
    }

    static IEnumerator Wait(float delay, Action? action)
    {
        yield return MyPoolUtility.GetWaitForSeconds(delay);
        action?.Invoke();
    }

    /// <summary>Cuts toward zero at two decimals: 2.999 gives 2.99, -1.257 gives -1.25.</summary>
    public static float Round(float f)
    {
        if (float.IsNaN(f) || float.IsInfinity(f)) return f;
        // Decimal keeps the hundredths exact, so 0.29 stays 0.29 instead of becoming 0.28.
        var d = (decimal)f;
        return (float)(decimal.Truncate(d * 100m) / 100m);
    }
}
