using System.Collections;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Kit;

/// <summary>Returns its object to the pool a fixed time after each activation.</summary>
public sealed class MyPooledObjDespawn : Component
{
    public float m_Delay = 5f;

    // Deactivation ends the routine, so an object returned early is not returned twice,
    // and each reuse starts a fresh countdown.
    protected override void OnEnable() => StartCoroutine(DespawnAfterDelay());

    IEnumerator DespawnAfterDelay()
    {
        yield return MyPoolUtility.GetWaitForSeconds(m_Delay);
        MyPoolUtility.Despawn(gameObject);
    }
}
