using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Kit;

/// <summary>Shows an object a while after this one starts, in game time.</summary>
public sealed class DelayDisplayObj : Component
{
    public float m_Delay = 1f;
    public GameObject? Obj;

    protected override void Start() => MyDelayUtility.DelayToDo(this, m_Delay, () =>
    {
        if (Obj != null) Obj.SetActive(true);
    });
}
