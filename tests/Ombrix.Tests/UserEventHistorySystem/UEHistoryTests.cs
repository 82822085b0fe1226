/*
 * Checks how amounts of named events are kept per day and in total. The tests run inside
 * Isolated.Run with an RxRun started first, write through the Plus and Set calls of UEHistory, and
 * read back through its getters, its DateNode and TotalNode trees or the save tree itself. Names
 * and parameters are trimmed and lower-cased on the way in and on queries alike, and a blank
 * parameter is kept under "_empty". Day nodes are keyed day-month-year, so 7 March 2025 is
 * "07-03-2025". Refused names show up as error messages that the run collects.
 */
using Engine;
using Ombrix.RxSystem;
using Ombrix.SaveGameSystem;
using Ombrix.UserEventHistorySystem;

namespace Ombrix.Tests.UserEventHistorySystem;

public class UEHistoryTests
{
    static readonly DateTime March7 = new(2025, 3, 7, 21, 30, 0);

    /// <summary>
    /// Reads the save tree by its exact keys, so nothing is normalised on the way. A missing path
    /// gives NaN, which equals no expected amount, so an absent node can't pass for a stored zero.
    /// </summary>
    static float Stored(params string[] path) =>
        SaveGame.Default.TryGetChild(out var node, path) ? node!.FloatValue : float.NaN;

    [Fact]
    public void A_plus_is_stored_by_day_and_in_total_under_the_normalised_name_and_announced() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var heard = new List<OnUEHChangedData>();
        GlobalStream.UserEventHistory.onChanged.Subscribe(heard.Add);

        UEHistory.PlusAmountOfDate(March7, "  Level_Win ", 1f);
        // The blank parameter lands in the same "_empty" slot as the call without one, so the slot
        // holds 1 + 2 = 3.
        UEHistory.PlusAmountOfDate(March7, "level_win", "   ", 2f);

        Assert.Equal(3f, Stored("userEventHistory", "date", "07-03-2025", "level_win", "_empty"));
        Assert.Equal(3f, Stored("userEventHistory", "total", "level_win", "_empty"));
        Assert.Equal([new("level_win", "_empty"), new("level_win", "_empty")], heard);

        SaveGame.Logout();
        // The amount must outlive the logout. The query uses midnight where the writes used 21:30,
        // as only the date part picks the day.
        Assert.Equal(3f, UEHistory.GetAmountOfDate(March7.Date, "LEVEL_WIN"));
    });

    [Fact]
    public void Parameters_are_trimmed_and_lower_cased_and_blank_ones_are_empty() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        UEHistory.PlusAmountOfDate(March7, "shop", "Coins", 1f);
        UEHistory.PlusAmountOfDate(March7, "shop", "coins ", 2f);
        UEHistory.PlusAmountOfDate(March7, "shop", null, 4f);
        UEHistory.PlusAmountOfDate(March7, "shop", "", 8f);

        Assert.Equal(3f, UEHistory.GetTotalAmount("shop", " COINS"));
        // Without a parameter only the "_empty" slot is read: null and "" gave 4 + 8 = 12, and the
        // 3 under "coins" is not added.
        Assert.Equal(12f, UEHistory.GetTotalAmount("shop"));
        // Keys come back in the order they were first written.
        Assert.Equal(["coins", "_empty"], UEHistory.TotalNode["shop"]!.Select(node => node.Key));
    });

    [Fact]
    public void Refused_names_are_reported_and_change_nothing() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        int heard = 0;
        UEHistory.onChanged.Subscribe(_ => heard++);

        UEHistory.PlusAmountOfDate(March7, "", 1f);
        UEHistory.SetAmountOfDate(March7, "  ", "p", 1f);
        UEHistory.PlusAmountToday(null, 1f);
        // A query with a blank name answers 0 and reports too, which makes the fourth message
        // below.
        Assert.Equal(0f, UEHistory.GetTotalAmount(" "));

        Assert.Equal(0, heard);
        Assert.Equal(0, UEHistory.DateNode.ChildCount);
        Assert.Equal(0, UEHistory.TotalNode.ChildCount);
        // Null has a message of its own; the messages follow the order of the four calls.
        Assert.Equal(["EventName cannot empty!", "EventName cannot empty!", "EventName cannot null!", "EventName cannot empty!"], run.Messages(LogLevel.Error));

        string? name = " Shop ", parameter = " Gold ";
        Assert.True(UEHistory.ValidateAndTryFixNameAndParameter(ref name, ref parameter));
        Assert.Equal(("shop", "gold"), (name, parameter));
        name = "   ";
        Assert.False(UEHistory.ValidateAndTryFixNameAndParameter(ref name, ref parameter));
        // A refused call still rewrites its arguments: the blank name comes back as "".
        Assert.Equal(("", "gold"), (name, parameter));
    });

    [Fact]
    public void Set_moves_the_total_by_the_change_of_the_day_and_negative_amounts_subtract() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        UEHistory.PlusAmountOfDate(March7.AddDays(-1), "coins", 8f);
        UEHistory.PlusAmountOfDate(March7, "coins", 2f);

        // The day goes from 2 to 5, so the total moves by 3, from 10 to 13, and not by 5.
        UEHistory.SetAmountOfDate(March7, "coins", 5f);
        Assert.Equal((5f, 13f), (UEHistory.GetAmountOfDate(March7, "coins"), UEHistory.GetTotalAmount("coins")));

        // A day never written counts as 0 before the set, so the whole 5 is added: 13 + 5 = 18.
        UEHistory.SetAmountOfDate(March7.AddDays(1), "coins", 5f);
        Assert.Equal(18f, UEHistory.GetTotalAmount("coins"));

        // Nothing is clamped at zero: the day becomes 5 - 7 = -2 and the total 18 - 7 = 11.
        UEHistory.PlusAmountOfDate(March7, "coins", -7f);
        Assert.Equal((-2f, 11f), (UEHistory.GetAmountOfDate(March7, "coins"), UEHistory.GetTotalAmount("coins")));
    });

    [Fact]
    public void Today_takes_whole_and_decimal_amounts() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        UEHistory.PlusAmountToday("Ads", 2);
        UEHistory.PlusAmountToday("Ads", 1.5m);
        UEHistory.PlusAmountToday("Ads", "Banner", 0.25f);

        // Totals are read instead of a day's amount, so a run that crosses midnight gives the same
        // result. The amounts are exact in binary, which allows a comparison without tolerance.
        Assert.Equal(3.5f, UEHistory.GetTotalAmount("ads"));
        Assert.Equal(0.25f, UEHistory.GetTotalAmount("ads", "banner"));
    });

    [Fact]
    public void A_day_query_on_a_day_never_written_answers_zero_and_adds_no_day() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        UEHistory.PlusAmountOfDate(March7, "win", 1f);
        UEHistory.PlusAmountOfDate(March7, "lose", 2f);
        var day = March7.AddDays(3);

        Assert.Equal(0f, UEHistory.GetAmountOfDate(day, "win"));
        Assert.Equal(0f, UEHistory.GetAmountOfDate(day, ["win", "lose"]));
        Assert.Equal(0f, UEHistory.GetAmountOfDate(day, [new UEHSearchData { name = "win" }]));
        // Reading must not create the day's node; only the day that was written is there.
        Assert.Equal(["07-03-2025"], UEHistory.DateNode.Select(node => node.Key));

        // The blank entry adds 0 and is reported, while the others still count: 1 + 2 = 3.
        Assert.Equal(3f, UEHistory.GetAmountOfDate(March7, [" WIN", "", "lose"]));
        // An entry created without a name has a null one, hence the second message.
        Assert.Equal(1f, UEHistory.GetAmountOfDate(March7, [new UEHSearchData { name = "Win ", parameter = " " }, new UEHSearchData()]));
        Assert.Equal(["EventName cannot empty!", "EventName cannot null!"], run.Messages(LogLevel.Error));
    });

    [Fact]
    public void A_range_counts_whole_days_between_the_date_parts_of_its_bounds() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        // Each amount is the day's number counted from 1 February: 28 is 28 February, 29 to 31 are
        // 1 to 3 March, and 32 is 4 March. A sum therefore shows which days were included.
        for (int day = 28; day <= 32; day++)
            UEHistory.PlusAmountOfDate(new DateTime(2025, 2, 1).AddDays(day - 1), "play", "Level", day);
        var from = new DateTime(2025, 3, 1, 10, 0, 0);
        var to = new DateTime(2025, 3, 3);

        // Both end days count in full: 1 March was written at midnight, before the 10:00 of the
        // lower bound, and is still included.
        Assert.Equal(29f + 30f + 31f, UEHistory.GetAmountInDateRange(from, to, "Play", "level"));
        // A range whose start lies after its end is empty and gives 0, not an error.
        Assert.Equal(0f, UEHistory.GetAmountInDateRange(to.AddDays(1), from, "play", "level"));
        Assert.Equal(0f, UEHistory.GetAmountInDateRange(from, to, "play"));
        Assert.Equal(0f, UEHistory.GetAmountInDateRange(from, to, ""));
    });

    [Fact]
    public void Range_lists_sum_their_entries_and_report_a_refused_one_on_each_day() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        UEHistory.PlusAmountOfDate(March7, "win", 1f);
        UEHistory.PlusAmountOfDate(March7.AddDays(1), "win", 2f);
        UEHistory.PlusAmountOfDate(March7.AddDays(1), "shop", "gold", 4f);
        var search = new List<UEHSearchData> { new() { name = " Shop", parameter = "GOLD " }, new() { name = "win" }, new() { name = " " } };

        // The wins give 1 + 2 and the gold 4. The blank third entry adds nothing.
        Assert.Equal(7f, UEHistory.GetAmountInDateRange(March7, March7.AddDays(1), search));
        // The query normalises the caller's own entries in place.
        Assert.Equal(("shop", "gold"), (search[0].name, search[0].parameter));
        // "win" and "Win" are the same event and are counted twice, 3 + 3 = 6; "shop" adds 0
        // because its amount sits under "gold".
        Assert.Equal(6f, UEHistory.GetAmountInDateRange(March7, March7.AddDays(1), ["win", "shop", "Win"]));
        // The blank entry is checked once for each of the two days in the range.
        Assert.Equal(2, run.Messages(LogLevel.Error).Count(m => m == "EventName cannot empty!"));
    });

    [Fact]
    public void Totals_over_lists_read_the_normalised_entries_and_leave_them_normalised() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        UEHistory.PlusAmountOfDate(March7, "shop", "gold", 4f);
        UEHistory.PlusAmountOfDate(March7, "win", 2f);
        var entry = new UEHSearchData { name = " Shop ", parameter = " Gold " };

        Assert.Equal(4f, UEHistory.GetTotalAmount([entry, new UEHSearchData { name = "" }]));
        Assert.Equal(("shop", "gold"), (entry.name, entry.parameter));
        // Duplicates count again, 2 + 2, and "shop" without its parameter adds 0.
        Assert.Equal(4f, UEHistory.GetTotalAmount(["win", "WIN", "shop"]));
    });

    [Fact]
    public void A_day_key_that_is_not_a_date_fails_a_range_query() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        UEHistory.PlusAmountOfDate(March7, "win", 1f);
        // Plants a day key in another format straight in the tree, which the UEHistory calls would
        // not write.
        UEHistory.DateNode["2025-03-08"]!["win"]!["_empty"]!.FloatValue = 1f;

        // The range covers only 7 March, yet the planted key fails it, so stored day keys are
        // parsed even when they lie outside the range.
        Assert.Throws<FormatException>(() => UEHistory.GetAmountInDateRange(March7, March7, "win"));
        Assert.Equal(new DateTime(2025, 3, 7), UEHistory.StringToDate("07-03-2025"));
    });
}
