namespace Quorvel.Tests.Endurance;

/// <summary>Tests that measure the whole process's memory run alone, after the others, so no other test's launch is counted.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
