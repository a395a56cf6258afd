namespace Skirmish.Game.Debug;

/// <summary>Intentionally empty.</summary>
public sealed class BlankClass
{
}
