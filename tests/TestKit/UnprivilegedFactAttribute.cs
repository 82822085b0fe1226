using Xunit;

namespace TestKit;

/// <summary>
/// A test of file permissions, which do not stop a privileged user: run privileged, as on a fresh CI machine, it
/// runs the game as <see cref="UnprivilegedUser"/>, and is skipped only when that switch cannot be made.
/// </summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (UnprivilegedUser.CannotSwitch is { } why)
            Skip = $"Run as a privileged user, whom file permissions do not stop, and the switch to an unprivileged one failed: {why}";
    }
}
