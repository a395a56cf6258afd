namespace Skirmish.Game.Home;

/// <summary>The second starter of Home music, for screens that carry their own music source.</summary>
public sealed class QN_HomeMusicManager : HomeMusicStarter;
