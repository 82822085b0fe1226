/*
 * Keeps float counts in two trees: by day, name and parameter under "date", and by name and
 * parameter under "total". A write normalises its keys, changes the day's count, moves the total
 * by the same difference and then emits the change. Reads normalise the same way, so names that
 * differ only in case or outer spaces share one count. Range queries pick day nodes by parsing
 * their keys, while totals are read directly. A refused name is logged, and it writes nothing and
 * adds 0 to a result.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Ombrix.RxSystem;
using Ombrix.SaveGameSystem;

namespace Ombrix.UserEventHistorySystem;

/// <summary>
/// Counts of user events by day and in total, per event name and parameter, kept in the default save database
/// under "userEventHistory". Every write is announced on <see cref="onChanged"/>.
/// </summary>
public static class UEHistory
{
    public const string userEventHistory_key = "userEventHistory";
    public const string date_key = "date";
    public const string total_key = "total";

    /// <summary>
    /// Key for counts that have no parameter; passing "_empty" as the parameter reaches the same
    /// count.
    /// </summary>
    const string emptyParameter = "_empty";
    /// <summary>
    /// Saved day keys depend on this format, and changing it would make parsing throw on keys
    /// already stored. The day comes first, so text order is not date order: the first of February
    /// sorts before the second of January.
    /// </summary>
    const string dayFormat = "dd-MM-yyyy";
    const string NullName = "EventName cannot null!";
    const string EmptyName = "EventName cannot empty!";

    public static readonly Subject<OnUEHChangedData> onChanged = new();

    public static SGNode UserEventHistoryNode => SaveGame.Default[userEventHistory_key]!;
    public static SGNode DateNode => UserEventHistoryNode[date_key]!;
    public static SGNode TotalNode => UserEventHistoryNode[total_key]!;

    public static void PlusAmountOfDate(DateTime date, string? eventName, string? eventParameter, float amount)
    {
        if (!ValidateAndTryFixNameAndParameter(ref eventName, ref eventParameter))
            return;
        // The indexer is relied on to yield a node even for a day, name or parameter not counted
        // before.
        var day = DayValue(DateToString(date), eventName, eventParameter);
        day.FloatValue = day.FloatValue + amount;
        var total = TotalValue(eventName, eventParameter);
        total.FloatValue = total.FloatValue + amount;
        // Emitted after both writes, so a listener that reads the counts finds the day and the
        // total in step.
        PostOnChanged(eventName, eventParameter);
    }

    public static void PlusAmountOfDate(DateTime date, string? eventName, float amount) => PlusAmountOfDate(date, eventName, "", amount);

    public static void SetAmountOfDate(DateTime date, string? eventName, string? eventParameter, float amount)
    {
        if (!ValidateAndTryFixNameAndParameter(ref eventName, ref eventParameter))
            return;
        var day = DayValue(DateToString(date), eventName, eventParameter);
        // Must be read before the next line overwrites it, since the total needs the difference.
        float old = day.FloatValue;
        day.FloatValue = amount;
        var total = TotalValue(eventName, eventParameter);
        // The total moves only by the day's change: setting a day from 3 to 5 with a total of 10
        // gives 5 - 3 + 10 = 12.
        total.FloatValue = amount - old + total.FloatValue;
        PostOnChanged(eventName, eventParameter);
    }

    public static void SetAmountOfDate(DateTime date, string? eventName, float amount) => SetAmountOfDate(date, eventName, "", amount);

    public static void PlusAmountToday(string? eventName, float amount) => PlusAmountOfDate(DateTime.Now, eventName, amount);

    public static void PlusAmountToday(string? eventName, string? eventParameter, float amount) => PlusAmountOfDate(DateTime.Now, eventName, eventParameter, amount);

    /// <summary>
    /// Without this overload an int argument would be ambiguous, as int converts implicitly to both
    /// float and decimal.
    /// </summary>
    public static void PlusAmountToday(string? eventName, int amount) => PlusAmountToday(eventName, (float)amount);

    public static void PlusAmountToday(string? eventName, decimal amount) => PlusAmountToday(eventName, (float)amount);

    public static float GetAmountOfDate(DateTime date, string? eventName, string? eventParameter)
    {
        if (!ValidateAndTryFixNameAndParameter(ref eventName, ref eventParameter))
            return 0;
        // A day without a node answers 0 before any indexer is used on it.
        return DateNode.TryGetChild(DateToString(date), out var day) ? day![eventName]![eventParameter]!.FloatValue : 0;
    }

    public static float GetAmountOfDate(DateTime date, string? eventName) => GetAmountOfDate(date, eventName, "");

    public static float GetAmountOfDate(DateTime date, List<UEHSearchData> listSearchData)
    {
        // Runs before the day is looked up, so refused entries are logged and accepted ones
        // rewritten even when the day has no node.
        var accepted = Normalised(listSearchData);
        if (!DateNode.TryGetChild(DateToString(date), out var day))
            return 0;
        return accepted.Sum(search => day![search.name!]![search.parameter!]!.FloatValue);
    }

    public static float GetAmountOfDate(DateTime date, List<string> listEventName)
    {
        var accepted = Normalised(listEventName);
        if (!DateNode.TryGetChild(DateToString(date), out var day))
            return 0;
        // Sums only counts stored without a parameter; those of the same name under a real
        // parameter are left out. A name listed twice counts twice.
        return accepted.Sum(name => day![name]![emptyParameter]!.FloatValue);
    }

    public static float GetAmountInDateRange(DateTime fromDate, DateTime toDate, string? eventName, string? eventParameter)
    {
        if (!ValidateAndTryFixNameAndParameter(ref eventName, ref eventParameter))
            return 0;
        return DaysInRange(fromDate, toDate).Sum(day => day[eventName]![eventParameter]!.FloatValue);
    }

    public static float GetAmountInDateRange(DateTime fromDate, DateTime toDate, string? eventName) => GetAmountInDateRange(fromDate, toDate, eventName, "");

    /// <summary>The entries are normalised again on every day in range, so a refused one is reported once a day.</summary>
    public static float GetAmountInDateRange(DateTime fromDate, DateTime toDate, List<UEHSearchData> listKeyToSearch) =>
        DaysInRange(fromDate, toDate).Sum(day => Normalised(listKeyToSearch).Sum(search => day[search.name!]![search.parameter!]!.FloatValue));

    /// <summary>
    /// Each name runs its own range query, so a refused name is reported once, but the day keys are
    /// parsed again for each accepted name.
    /// </summary>
    public static float GetAmountInDateRange(DateTime fromDate, DateTime toDate, List<string> listEventName) =>
        listEventName.Sum(name => GetAmountInDateRange(fromDate, toDate, name, ""));

    public static float GetTotalAmount(string? eventName, string? eventParameter)
    {
        if (!ValidateAndTryFixNameAndParameter(ref eventName, ref eventParameter))
            return 0;
        return TotalValue(eventName, eventParameter).FloatValue;
    }

    public static float GetTotalAmount(string? eventName) => GetTotalAmount(eventName, "");

    public static float GetTotalAmount(List<UEHSearchData> listSearchData) =>
        Normalised(listSearchData).Sum(search => TotalValue(search.name!, search.parameter!).FloatValue);

    public static float GetTotalAmount(List<string> listEventName) => listEventName.Sum(name => GetTotalAmount(name, ""));

    /// <summary>
    /// Trims and lower-cases the name and refuses it when missing or empty; then trims and lower-cases the parameter,
    /// which is "_empty" when it has nothing. The name is rewritten even when refused, the parameter only on acceptance.
    /// </summary>
    public static bool ValidateAndTryFixNameAndParameter([NotNullWhen(true)] ref string? eventName, [NotNullWhen(true)] ref string? eventParameter)
    {
        if (!ValidateAndTryFixName(ref eventName))
            return false;
        // Null, empty and blank parameters all become "_empty", while " Level1 " becomes "level1".
        eventParameter = string.IsNullOrWhiteSpace(eventParameter) ? emptyParameter : Normalise(eventParameter);
        return true;
    }

    public static bool ValidateAndTryFixName([NotNullWhen(true)] ref string? eventName)
    {
        if (eventName == null)
        {
            Log.Error(NullName);
            return false;
        }
        // Trimming comes before the length check, so a name of spaces only is refused as empty.
        eventName = Normalise(eventName);
        if (eventName.Length > 0)
            return true;
        Log.Error(EmptyName);
        return false;
    }

    public static string DateToString(DateTime date) => date.ToString(dayFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Throws a FormatException on text in any other form, so each key under the date node must be
    /// a day written by DateToString.
    /// </summary>
    public static DateTime StringToDate(string text) => DateTime.ParseExact(text, dayFormat, CultureInfo.InvariantCulture);

    static void PostOnChanged(string eventName, string eventParameter) => onChanged.Emit(new OnUEHChangedData(eventName, eventParameter));

    static SGNode DayValue(string day, string eventName, string eventParameter) => DateNode[day]![eventName]![eventParameter]!;

    static SGNode TotalValue(string eventName, string eventParameter) => TotalNode[eventName]![eventParameter]!;

    /// <summary>The day nodes whose date lies between the date parts of the bounds; every day key is parsed, in range or not.</summary>
    static List<SGNode> DaysInRange(DateTime fromDate, DateTime toDate)
    {
        // Dropping the time of day makes both bounds whole, included days: 23:00 to 01:00 the next
        // morning covers two days. Bounds in reverse order match no day, and the sum is 0.
        long from = fromDate.Date.Ticks;
        long to = toDate.Date.Ticks;
        // The matches are copied to a list, so the date node is no longer being enumerated when
        // callers read counts from its days.
        return DateNode.Where(day => StringToDate(day.Key).Ticks is var ticks && ticks >= from && ticks <= to).ToList();
    }

    /// <summary>The entries that normalise, rewritten in place; the others are reported and left out.</summary>
    static List<UEHSearchData> Normalised(List<UEHSearchData> listSearchData) =>
        listSearchData.Where(search => ValidateAndTryFixNameAndParameter(ref search.name, ref search.parameter)).ToList();

    static List<string> Normalised(List<string> listEventName)
    {
        var accepted = new List<string>();
        foreach (var name in listEventName)
        {
            // A foreach variable cannot be passed by ref, so a local is normalised and the
            // caller's list stays unchanged, unlike the search entries above.
            string? fixedName = name;
            if (ValidateAndTryFixName(ref fixedName))
                accepted.Add(fixedName);
        }
        return accepted;
    }

    static string Normalise(string text) => text.Trim().ToLower(CultureInfo.CurrentCulture);
}
