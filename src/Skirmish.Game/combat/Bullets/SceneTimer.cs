using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// Delayed calls of scaled game time that outlive the object that asked for them (a respawn
/// must fire while its object is switched off). They run on one hidden object of the active
/// scene, so they end with the level.
/// </summary>
public sealed class SceneTimer : Component
{
    const string ObjectName = "CombatTimers";

    static SceneTimer? current;

    static SceneTimer() => Boot.StaticState.OnReset(() => current = null);

    public static void After(float seconds, Action action)
    {
        if (!current || !current!.gameObject.activeInHierarchy)
            current = new GameObject(ObjectName).AddComponent<SceneTimer>();
        current.StartCoroutine(Wait(MathF.Max(0f, seconds), action));
    }

    static IEnumerator Wait(float seconds, Action action)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        else yield return null;
        action();
    }
}
