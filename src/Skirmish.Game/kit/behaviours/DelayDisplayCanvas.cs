using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Kit;

/// <summary>Turns on the canvas of its object a while after the object starts, in game time.</summary>
public sealed class DelayDisplayCanvas : Component
{
    public float m_Delay = 1f;

    protected override void Start() => MyDelayUtility.DelayToDo(this, m_Delay, () =>
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.enabled = true;
    });
}
