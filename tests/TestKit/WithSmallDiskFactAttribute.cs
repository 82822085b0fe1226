using Xunit;

namespace TestKit;

/// <summary>A test that needs a <see cref="SmallDisk"/>: skipped, saying why, only where mounting one is refused.</summary>
public sealed class WithSmallDiskFactAttribute : FactAttribute
{
    public WithSmallDiskFactAttribute() => Skip = SmallDisk.WhyNot;
}
