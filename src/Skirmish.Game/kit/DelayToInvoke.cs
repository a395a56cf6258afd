using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Kit;

/// <summary>Builds a timed step that waits scaled seconds and then runs an action; the caller starts it.</summary>
public sealed class DelayToInvoke : Component
{
    public static IEnumerator DelayToInvokeDo(Action action, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        action();
    }
}
