namespace Skirmish.Game.Results;

/// <summary>The pass-level title: the level just passed has earned its star.</summary>
public sealed class PassLevelTitleShow : LevelTitleShow
{
    protected override bool countsLevelPlayed => true;
}
