using System.Globalization;

namespace Soak;

/// <summary>The player's last actions, each with the game time it was taken at, for the report of a fault.</summary>
public sealed class Trail
{
    const int Length = 40;

    readonly Queue<string> actions = new();

    public void Add(double gameSeconds, string action)
    {
        if (actions.Count == Length)
            actions.Dequeue();
        actions.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{gameSeconds,10:F2}s  {action}"));
    }

    public override string ToString() => string.Join('\n', actions);
}
