namespace Skirmish.Game.Home;

/// <summary>The Home scene's music.</summary>
public sealed class QN_HomeBGSound : HomeMusicStarter;
