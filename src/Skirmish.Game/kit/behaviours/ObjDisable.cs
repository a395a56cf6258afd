using Skirmish.Platform.Objects;

namespace Skirmish.Game.Kit;

/// <summary>Turns its object off when an animation event or a button asks.</summary>
public sealed class ObjDisable : Component
{
    public void DisableObj() => gameObject.SetActive(false);
}
