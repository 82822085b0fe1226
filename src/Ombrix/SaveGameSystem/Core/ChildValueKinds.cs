/*
 * Builds one shared ChildValueKind per kind of value, so that code working on child lists need not
 * know the type it handles. Each entry joins a node getter and setter with a default, an equality
 * test and a flag that limits deletion to text children.
 */
namespace Ombrix.SaveGameSystem;

/// <summary>The nine kinds of value that a node or a database can hold as a list of children.</summary>
static class ChildValueKinds
{
    /// <summary>The smallest positive single-precision value, as denormals are kept.</summary>
    const float smallestFloat = float.Epsilon;
    const float relativeTolerance = 0.000001f;
    const float absoluteToleranceSteps = 8;

    public static readonly ChildValueKind<string> Text = new((n, d) => n.GetString(d), "", (n, v) => n.SetString(v), string.Equals, true);
    public static readonly ChildValueKind<int> Int = new((n, d) => n.GetInt(d), 0, (n, v) => n.SetInt(v), (a, b) => a == b, false);
    public static readonly ChildValueKind<float> Float = new((n, d) => n.GetFloat(d), 0, (n, v) => n.SetFloat(v), Approximately, false);
    public static readonly ChildValueKind<long> Long = new((n, d) => n.GetLong(d), 0, (n, v) => n.SetLong(v), (a, b) => a == b, false);
    public static readonly ChildValueKind<decimal> Decimal = new((n, d) => n.GetDecimal(d), 0, (n, v) => n.SetDecimal(v), (a, b) => a == b, false);
    public static readonly ChildValueKind<bool> Bool = new((n, d) => n.GetBool(d), false, (n, v) => n.SetInt(v ? 1 : 0), (a, b) => a == b, false);

    public static readonly ChildValueKind<DateTime> DateTime =
        new((n, d) => n.GetDateTime(d), SGNode.DefaultDateTime, (n, v) => n.SetDateTime(v), (a, b) => a.Ticks == b.Ticks, true);

    /// <summary>
    /// Deleting by 5 May 14:30 looks for 5 May 00:00, as the target is cut to midnight while the
    /// comparison uses full ticks.
    /// </summary>
    public static readonly ChildValueKind<DateTime> Date =
        new((n, d) => n.GetDate(d), SGNode.DefaultDate, (n, v) => n.SetDate(v), (a, b) => a.Ticks == b.Ticks, true, value => value.Date);

    public static readonly ChildValueKind<DateTime> Time = new((n, d) => n.GetTime(d), SGNode.DefaultTime, (n, v) => n.SetTime(v), SameTimeOfDay, true);

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude: 1000 and 1000.0005 match, 1000 and
    /// 1000.01 do not. The comparison is strict, so 0 and 0 match only thanks to the tiny absolute
    /// floor.
    /// </summary>
    static bool Approximately(float a, float b) =>
        Math.Abs(a - b) < Math.Max(relativeTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), absoluteToleranceSteps * smallestFloat);

    /// <summary>
    /// The day and fractions of a second are ignored, so 08:30:15 on two different dates is the
    /// same time.
    /// </summary>
    static bool SameTimeOfDay(DateTime a, DateTime b) => a.Hour == b.Hour && a.Minute == b.Minute && a.Second == b.Second;
}
