using Skirmish.Platform.Objects;

namespace Skirmish.Game.Kit;

/// <summary>Removes its object a set time after it is made (at the end of that frame for no delay).</summary>
public sealed class DelayDestroyObj : Component
{
    public float delayTime;

    protected override void Awake() => Destroy(gameObject, delayTime);
}
