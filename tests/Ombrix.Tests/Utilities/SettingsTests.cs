/*
 * Checks how Settings finds a text by section and key: first in the player's file in the data
 * folder, then in the packaged "settings" content, then in the caller's fallback. A player's file
 * that can't be used is logged as an error and the packaged value is used instead.
 */
using Engine;
using Ombrix.Utilities;

namespace Ombrix.Tests.Utilities;

public class SettingsTests
{
    [Fact]
    public void The_players_file_overrides_the_packaged_one_key_by_key() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content("settings", """{ "store": { "address": "" }, "consent": { "required": "false" } }""");
        File.WriteAllText(Path.Combine(run.DataFolder, Settings.FileName), """{ "consent": { "required": "true" } }""");
        Assert.Equal("true", Settings.GetString("consent", "required", "x"));
        // The player's file has no "store" section, so the packaged one stands. Its empty text is
        // a value like any other and does not bring in the fallback.
        Assert.Equal("", Settings.GetString("store", "address", "x"));
        Assert.Equal("fallback", Settings.GetString("missing", "key", "fallback"));
        Assert.Empty(run.Logged(LogLevel.Error));
    });

    [Fact]
    public void A_read_before_the_engine_starts_finds_the_defaults_and_spoils_no_later_read() => Isolated.Run(() =>
    {
        // Read before any run exists. The fallback answered here must not be remembered, or the
        // packaged "true" would be missed below.
        Assert.Equal("fallback", Settings.GetString("consent", "required", "fallback"));
        using var run = ContentRun.Start().Content("settings", """{ "consent": { "required": "true" } }""");
        Assert.Equal("true", Settings.GetString("consent", "required", "fallback"));
    });

    /// <summary>
    /// The cases go inwards: text that doesn't parse, a root that is no object, a section that is
    /// no object, and a value that is true and not "true".
    /// </summary>
    [Theory]
    [InlineData("{ not json", "cannot be read")]
    [InlineData("[ 1, 2 ]", "not a JSON object")]
    [InlineData("""{ "consent": 3 }""", "\"consent\" is not an object")]
    [InlineData("""{ "consent": { "required": true } }""", "\"consent.required\" must be a text")]
    public void A_bad_players_file_is_reported_by_file_and_key_and_the_packaged_value_stands(string players, string problem) => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content("settings", """{ "consent": { "required": "false" } }""");
        var file = Path.Combine(run.DataFolder, Settings.FileName);
        File.WriteAllText(file, players);
        Assert.Equal("false", Settings.GetString("consent", "required", "x"));
        // The message has to start with the file's path, so the player can tell which file to
        // mend.
        Assert.Contains(run.Logged(LogLevel.Error), m => m.StartsWith(file, StringComparison.Ordinal) && m.Contains(problem, StringComparison.Ordinal));
    });

    [Fact]
    public void A_players_file_nested_hundreds_of_thousands_deep_is_reported_and_the_packaged_value_stands() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start().Content("settings", """{ "consent": { "required": "false" } }""");
        var file = Path.Combine(run.DataFolder, Settings.FileName);
        // Recursion without a limit would overflow the stack here, which .NET code can't catch and
        // which would end the whole test process. The reader has to stop at its depth limit
        // instead.
        File.WriteAllText(file, new string('[', 300_000));
        Assert.Equal("false", Settings.GetString("consent", "required", "x"));
        Assert.Contains(run.Logged(LogLevel.Error), m => m.StartsWith(file, StringComparison.Ordinal) && m.Contains("nested deeper", StringComparison.Ordinal));
    });
}
