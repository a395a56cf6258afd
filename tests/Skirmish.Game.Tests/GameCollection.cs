namespace Skirmish.Game.Tests;

/// <summary>Game tests share the process-wide game state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
