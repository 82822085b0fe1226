namespace Desktop.Tests;

public class FatalMessageTests
{
    /// <summary>The box does not wrap its text: a sentence with a long path must still fit a small screen, and lose nothing.</summary>
    [Fact]
    public void A_long_sentence_is_broken_into_short_lines_that_keep_every_word()
    {
        var path = "/home/player/" + string.Concat(Enumerable.Repeat("deeper/", 30)) + "Quorvel/SaveGame/FileSplit/db.0";
        var sentence = $"Quorvel cannot keep its save in {path} (File name too long).";
        var lines = FatalMessage.Wrap(sentence).Split('\n');
        Assert.True(lines.Length > 3);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, 72));
        Assert.Equal(sentence.Replace(" ", "", StringComparison.Ordinal), string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
        Assert.Equal("Quorvel needs a display.", FatalMessage.Wrap("Quorvel needs a display."));
    }
}
