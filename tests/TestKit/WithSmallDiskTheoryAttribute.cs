using Xunit;

namespace TestKit;

/// <summary>A table of cases that each need a <see cref="SmallDisk"/>: skipped, saying why, only where mounting one is refused.</summary>
public sealed class WithSmallDiskTheoryAttribute : TheoryAttribute
{
    public WithSmallDiskTheoryAttribute() => Skip = SmallDisk.WhyNot;
}
