namespace Skirmish.Game.Results;

/// <summary>The game-over title: the level just lost has not earned its star.</summary>
public sealed class GameOverTitleShow : LevelTitleShow
{
    protected override bool countsLevelPlayed => false;
}
