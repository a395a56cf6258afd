using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The kit's delayed calls: an action after a delay of scaled seconds (standing still while the
/// game is paused) or of real seconds. A timer belongs to a component and ends with its object.
/// </summary>
public static class KitTimer
{
    public sealed class Handle
    {
        internal Coroutine? routine;
        internal Component? owner;

        public bool isActive => routine is { IsDone: false };

        public void Cancel()
        {
            if (routine is not null && owner is not null && owner.IsAlive) owner.StopCoroutine(routine);
            routine = null;
        }
    }

    /// <summary>Calls the action once the delay has passed; a delay of 0 waits for the next frame.</summary>
    public static Handle In(Component owner, float delay, Action action, bool realtime = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        var handle = new Handle { owner = owner };
        if (!owner.IsAlive || !owner.gameObject.activeInHierarchy) return handle;
        handle.routine = owner.StartCoroutine(Wait(delay, action, realtime));
        return handle;
    }

    static IEnumerator Wait(float delay, Action action, bool realtime)
    {
        if (delay <= 0f) yield return null;
        else if (realtime) yield return new WaitForSecondsRealtime(delay);
        else yield return new WaitForSeconds(delay);
        action();
    }
}
