using Xunit;

namespace TestKit;

/// <summary>A test of file permissions, which do not stop a privileged user: skipped when run as one.</summary>
public sealed class UnlessPrivilegedFactAttribute : FactAttribute
{
    public UnlessPrivilegedFactAttribute()
    {
        if (Environment.IsPrivilegedProcess)
            Skip = "Run as a privileged user, whom file permissions do not stop";
    }
}
