using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.OtherAI;

public enum WayPointAction { None = 0, Idle = 1, Idle2 = 2, Idle3 = 3, Dance = 4 }

/// <summary>A mark on a waypoint saying what a walker plays there; it does nothing itself.</summary>
public sealed class WayPointEvent : Component
{
    public WayPointAction Animation;
}
