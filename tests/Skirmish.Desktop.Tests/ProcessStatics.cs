namespace Skirmish.Desktop.Tests;

/// <summary>Tests that touch process-wide state (the console log, Program.Main's console) run here, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process-wide statics";
}
