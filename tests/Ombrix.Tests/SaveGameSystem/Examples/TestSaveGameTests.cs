/*
 * Drives the TestSaveGame example component inside a running host and checks what it leaves in the
 * log, the database and the data folder. Start attaches the component and lets frames pass, the
 * tests then call its methods directly, and Timings reduces its measurement messages to their
 * labels because the measured times differ from run to run. Settings are read from the data
 * folder, so a test that needs its own writes them before RxRun starts.
 */
using System.Text;
using Engine;
using Ombrix.SaveGameSystem;
using Ombrix.SaveGameSystem.Examples;
using Ombrix.SaveGameSystem.Security;

namespace Ombrix.Tests.SaveGameSystem.Examples;

public class TestSaveGameTests
{
    static TestSaveGame Start(RxRun run)
    {
        var example = new SceneObject("Example").AddComponent<TestSaveGame>();
        // Frames must pass before the example is used, so that the host can run the component's
        // start-up.
        run.Frames(2);
        return example;
    }

    /// <summary>
    /// Keeps info messages that contain ": " and end in a digit, cut after the last ": ". "Get
    /// 10000 level: 12" becomes "Get 10000 level: ", while "Task 1 completed" is left out.
    /// </summary>
    static IEnumerable<string> Timings(RxRun run) =>
        run.Messages(LogLevel.Info).Where(m => m.Contains(": ", StringComparison.Ordinal) && char.IsDigit(m[^1])).Select(m => m[..(m.LastIndexOf(": ", StringComparison.Ordinal) + 2)]);

    [Fact]
    public void After_ten_thousand_levels_are_written_every_node_file_reads_back_one_by_one_and_in_parallel() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var example = Start(run);
        Assert.Contains("2", run.Messages(LogLevel.Info));
        example.TestSet1000Level();
        example.TestGet1000Level();
        // The file readers below work on what is on disk, so the levels have to be written out
        // first.
        SaveGame.Default.SaveAllChangesImmediately();
        // Object ids begin at 101, so file 10101 lies ten thousand ids further on and shows that
        // the long run of nodes was written to its end.
        Assert.True(File.Exists(Path.Combine(run.Folder, "SaveGame/FileSplit/db.0/n.10101.dat")));
        example.TestReadFileNormal();
        example.TestReadFileParallel();
        example.TestInitialize1000Level();
        // The labels must come in the order of the calls above, without extra or missing
        // measurements.
        Assert.Equal(["Set 10000 level: ", "Get 10000 level: ", "Read file normal: ", "Read file parallel: ", "Initialize 10000 level: "], Timings(run));
        Assert.Empty(run.Host.Problems);
    });

    [Fact]
    public void Two_tasks_share_the_default_database_and_a_logout_is_undone_by_the_next_use() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var example = Start(run);
        example.TestMultiThreadReadWrite();
        // The example's tasks go on after the call has returned, so the test polls the log for
        // both messages, for at most 20 seconds.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (run.Messages(LogLevel.Info).Count(m => m.EndsWith(" completed", StringComparison.Ordinal)) < 2 && DateTime.UtcNow < deadline)
            Thread.Sleep(20);
        // Either task may finish first, hence the sorting.
        Assert.Equal(["Task 1 completed", "Task 2 completed"], run.Messages(LogLevel.Info).Where(m => m.EndsWith(" completed", StringComparison.Ordinal)).Order());
        // Both tasks write to the same entries and either may be last, so just the common
        // beginning of the value is certain.
        Assert.StartsWith("task_", SaveGame.Default["test_multi_thread"]!["i0"]!["value nhe"]!.StringValue, StringComparison.Ordinal);

        example.Logout();
        Assert.False(SaveGame.IsLoggedIn("0"));
        // The value does not matter: reading through Default is what logs the database in again.
        _ = SaveGame.Default["cmn"];
        Assert.True(SaveGame.IsLoggedIn("0"));
        Assert.Empty(run.Host.Problems);
    });

    [Fact]
    public void The_cipher_key_is_a_setting_and_the_map_timings_log_their_labels() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        // Has to be in place before the run starts, or the example would use its default key and
        // the decryption below would fail.
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), "{\"saveExample\":{\"cipherKey\":\"another key\"}}");
        using var run = RxRun.Start(folder.Path);
        var example = Start(run);
        example.TestReadBinaryVsBase64();
        string written = File.ReadAllText(Path.Combine(folder.Path, "base64.dat"));
        Assert.StartsWith("{\"key_0\":", SGAesEncrypt.DecryptString(written, "another key"), StringComparison.Ordinal);
        // The binary and the Base64 file must hold the same plain bytes; they differ in how the
        // cipher bytes are stored.
        Assert.Equal(SGAesEncrypt.DecryptBytes(File.ReadAllBytes(Path.Combine(folder.Path, "binary.dat")), "another key"),
            Encoding.UTF8.GetBytes(SGAesEncrypt.DecryptString(written, "another key")!));

        example.TestKeyDaiNgan3();
        example.TestJsonReaderWriter();
        Assert.Equal(["Base64: ", "Binary: ", "Set Key Ngắn cached: ", "Get Key Ngắn cached: ", "Set Key Dài cached: ", "Get Key Dài cached: ", "To Json: ", "From Json: "], Timings(run));
    });
}
