/*
 * Measures what an emission allocates, then what setting and flushing saved values costs, and
 * prints each figure through Report. Run boots a headless host on a temporary folder and takes the
 * store's figures beside a bare loop that writes equally many files. It then hands the same host
 * to RunSaveExample, which turns the example's log lines into figures. The steps share the store
 * and its folder, so their order matters.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Ombrix.RxSystem;
using Ombrix.SaveGameSystem;
using Ombrix.SaveGameSystem.Examples;
using Ombrix.SaveGameSystem.Security;
using Ombrix.SaveGameSystem.StorageServices;
using Ombrix.Utilities.Json;
using static Benchmarks.Report;

namespace Benchmarks;

/// <summary>The reactive runtime and the save store, on the headless host.</summary>
static class SaveMeasurements
{
    const int Emissions = 100_000;
    const int Documents = 1000;
    const int ValuesSet = 10_000;

    public static void Run()
    {
        string data = Path.Combine(Path.GetTempPath(), "quorvel-bench-" + Guid.NewGuid().ToString("N")[..8]);
        var host = new HeadlessHost(data, data);
        // An empty scene gives the host something to boot without adding work of its own.
        Scenes.Register("Bench", () => { });
        // The runtime loads an assembly only when something in it is needed; naming this type
        // brings it in before the boot.
        _ = typeof(OmbrixRx).Assembly;
        host.Boot("Bench");
        host.Frames(1);
        try
        {
            Print("emit_alloc_bytes_per_emission", EmissionAllocation());
            var db = SaveGame.Login();
            var service = (StorageService_FileSplit)db.StorageService;
            // Stops the background writing, so that the values set below wait for the explicit,
            // timed flush.
            service.StopThreadUpdateToDisk();
            Thread.Sleep(50);

            var nodes = Enumerable.Range(0, Documents).Select(i => db["doc" + i]!).ToArray();
            foreach (var node in nodes)
                node["v"]!.IntValue = 0;
            // Saves each document once beforehand, so that creating them falls outside the
            // measurements.
            db.SaveAllChangesImmediately();

            string folder = Path.Combine(data, "SaveGame", "FileSplit", "db.0");
            int filesBefore = Directory.GetFiles(folder).Length;
            var setClock = Stopwatch.StartNew();
            // Goes round the documents ten times: document 3 gets 3, 1003 and so on up to 9003.
            // Each ends at a value other than the saved 0, so the flush has a change in every one.
            for (int i = 0; i < ValuesSet; i++)
                nodes[i % Documents]["v"]!.IntValue = i;
            setClock.Stop();
            Print("set_value_ns", setClock.Elapsed.TotalNanoseconds / ValuesSet);
            // The number of files added, plus one if any .tmp file is present.
            Print("set_value_files_touched", Directory.GetFiles(folder).Length - filesBefore + (Directory.GetFiles(folder).Any(f => f.EndsWith(".tmp", StringComparison.Ordinal)) ? 1 : 0));

            // Serialised and encrypted before either clock starts, so the bare run times only the
            // writing of these payloads.
            var bytes = nodes.Select(n => SGAesEncrypt.EncryptStringToBytes(JsonWriter.Write(n.ToJsonNode()!), SGAesEncrypt.GetKeyBytes("benchmark key"))!).ToArray();
            var flushClock = Stopwatch.StartNew();
            db.SaveAllChangesImmediately();
            flushClock.Stop();

            string bare = Path.Combine(data, "bare");
            Directory.CreateDirectory(bare);
            var bareClock = Stopwatch.StartNew();
            for (int i = 0; i < Documents; i++)
                AtomicFile.WriteAllBytes(Path.Combine(bare, i.ToString(CultureInfo.InvariantCulture)), bytes[i]);
            bareClock.Stop();
            Print("flush_1000_documents_ms", flushClock.Elapsed.TotalMilliseconds);
            Print("bare_write_flush_rename_1000_ms", bareClock.Elapsed.TotalMilliseconds);
            // A ratio of 2 means that the store's flush took twice as long as the bare writes.
            Print("save_flush_ratio", flushClock.Elapsed.TotalMilliseconds / bareClock.Elapsed.TotalMilliseconds);
            RunSaveExample(host);
        }
        finally
        {
            // The host quits before its data folder is deleted, also when a measurement throws.
            host.Quit();
            Directory.Delete(data, recursive: true);
        }
    }

    // The save example's own measurements, in an order in which each finds what it reads; each logs "label: ms".
    static void RunSaveExample(HeadlessHost host)
    {
        var example = new SceneObject("Save example").AddComponent<TestSaveGame>();
        host.Frames(2);
        Action[] operations =
        [
            example.Login, example.TestSaveGame10kKey_1File, example.TestSaveGame100kKey_10kFile, example.TestSaveGame10kKey_10kFile,
            example.TestSet100Level, example.TestGet100Level, example.TestSet1000Level, example.TestGet1000Level,
            SaveGame.Default.SaveAllChangesImmediately, example.TestInitialize1000Level, example.TestReadFileNormal, example.TestReadFileParallel,
            example.TestWriteFile, example.TestReadFile, example.TestWriteFileWithEncrypt, example.TestReadFileWithDecrypt,
            example.TestBase64Performance, example.TestReadBinaryVsBase64, example.TestEncryptTypePerformance, example.TestJsonReaderWriter,
            example.TestKeyDaiNgan2, example.TestKeyDaiNgan3,
        ];
        // Entries logged up to here belong to the setup and are passed over.
        int seen = host.LogEntries.Count;
        foreach (var operation in operations)
        {
            operation();
            foreach (var entry in host.LogEntries.Skip(seen))
            {
                // Splits at the last separator, so a label may itself contain one. "Set 100 Level:
                // 12.5" prints example_set_100_level_ms with 12.5; entries without a label or a
                // number after it are ignored.
                int split = entry.Message.LastIndexOf(": ", StringComparison.Ordinal);
                if (entry.Level == LogLevel.Info && split > 0 && double.TryParse(entry.Message[(split + 2)..], CultureInfo.InvariantCulture, out double ms))
                    Print("example_" + Slug(entry.Message[..split]) + "_ms", ms);
            }
            // Moves past this operation's entries so that the next one does not print them again.
            seen = host.LogEntries.Count;
        }
    }

    /// <summary>A label as a name: its letters and digits in lower case, words joined by underscores.</summary>
    static string Slug(string label) =>
        string.Join("_", new string([.. label.Select(c => char.IsLetterOrDigit(c) ? char.ToLowerInvariant(c) : ' ')]).Split(' ', StringSplitOptions.RemoveEmptyEntries));

    static double EmissionAllocation()
    {
        var subject = new Subject<int>();
        int sum = 0;
        subject.Subscribe(v => sum += v);
        subject.Subscribe(v => sum -= v);
        // Warms up first, so that one-time allocations of the early emissions stay out of the
        // count.
        for (int i = 0; i < 1000; i++)
            subject.Emit(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Emissions; i++)
            subject.Emit(i);
        // The counter covers this thread alone. The cast comes before the division and keeps
        // fractions: 50,000 bytes over 100,000 emissions give 0.5.
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Emissions;
    }
}
