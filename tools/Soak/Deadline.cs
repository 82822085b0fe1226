using Engine;

namespace Soak;

/// <summary>
/// Times things that must end soon, such as a walk to a seat or a drive to a lot, on the scaled clock, since the
/// game stands still under a full-screen advert: one that is still going after the limit breaks the rule.
/// </summary>
sealed class Deadline<T>(float limitSeconds, Func<T, float, string> broken) where T : notnull
{
    readonly Dictionary<T, float> since = [];
    readonly HashSet<T> seen = [];

    /// <summary>Takes what is going now; forgets what has ended.</summary>
    public void Check(IEnumerable<T> going)
    {
        seen.Clear();
        foreach (var item in going)
        {
            seen.Add(item);
            if (!since.TryGetValue(item, out var start))
                since[item] = Clock.Time;
            else if (Clock.Time - start > limitSeconds)
                throw new InvariantBroken(broken(item, Clock.Time - start));
        }
        foreach (var item in since.Keys.Where(k => !seen.Contains(k)).ToList())
            since.Remove(item);
    }
}
