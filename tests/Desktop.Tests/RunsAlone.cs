namespace Desktop.Tests;

/// <summary>
/// Tests that build and run the whole game load the machine; they run alone, after the others, so that the
/// timing tests beside them are not starved.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
