/*
 * Exercises the save store, the cipher, the JSON reader and writer and dictionary keys, with each
 * timed test handing its work as a delegate to Timed, which logs the result. The tests share state
 * through SaveGame.Default and through files in the data folder, so some need another to have run
 * first: a read test needs the files of its matching write test, and the node file tests need
 * documents already saved by the split-file service. Helpers such as SetLevels, ForEachText and
 * TimeKeys hold the work that several tests have in common. Inputs that should not count are built
 * before the delegate is passed on.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Ombrix.RxSystem;
using Ombrix.SaveGameSystem.Security;
using Ombrix.Utilities;
using Ombrix.Utilities.Json;

namespace Ombrix.SaveGameSystem.Examples;

/// <summary>
/// Shows the save store in use and measures it: each public operation times one piece of work on the main thread
/// and logs its label with the elapsed milliseconds. It belongs in an example scene or a benchmark run with a data
/// folder of its own, never in a player's.
/// </summary>
public sealed class TestSaveGame : SceneComponent
{
    const string settingsSection = "saveExample";
    const string cipherKeySetting = "cipherKey";
    const string encryptTypeKeySetting = "encryptTypeKey";
    const string defaultCipherKey = "50918273";
    const string defaultEncryptTypeKey = "640271583926";
    const string greeting = "hello các bạn nhé";
    const string levelText = "hello các bạn";
    const string generatedValue = "hello các bạn nhé ahihihihi";
    const string encryptTypeText = "hello các bạn nhé, dài chút nào";
    const string longKeyPrefix = "zjenyspakrlugnrpkqsfxrlwilqyqmvsvmayxtrzlewrt";
    /// <summary>
    /// Repeats the folder that StorageService_FileSplit forms from its own format for database id
    /// 0; the two must change together, or the node file tests look in the wrong place.
    /// </summary>
    const string fileSplitFolder = "SaveGame/FileSplit/db.0";
    const int keyCount = 10_000;
    const int readBackRounds = 1000;
    const int jsonRounds = 120;
    const int firstNodeId = 101;
    const int lastNodeId = 10101;

    /// <summary>
    /// Matched by index with textNames and with the texts built in ForEachText, so the three must
    /// keep the same length and order.
    /// </summary>
    static readonly string[] textFiles = ["smallJson.dat", "bigJson.dat", "hugeJson.dat"];
    static readonly string[] textNames = ["Small", "Big", "Huge"];

    /// <summary>
    /// Looked up again on each use, so a test that names it inside its timed delegate also times
    /// the settings lookup.
    /// </summary>
    static string CipherKey => Settings.GetString(settingsSection, cipherKeySetting, defaultCipherKey);
    static string EncryptTypeKey => Settings.GetString(settingsSection, encryptTypeKeySetting, defaultEncryptTypeKey);
    static string DataFolder => Application.PersistentDataPath;

    protected override void OnStart()
    {
        SaveGame.Login();
        SaveGame.Default["cmn"]!["cc"]!.IntValue = 2;
        Log.Info(SaveGame.Default["cmn"]!["cc"]!.IntValue.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Runs the work synchronously and logs whole milliseconds, so anything under one shows as 0.
    /// Work handed to another thread and not waited for falls outside the figure, and an exception
    /// leaves through here with no line logged.
    /// </summary>
    static void Timed(string label, Action work)
    {
        var clock = Stopwatch.StartNew();
        work();
        clock.Stop();
        Log.Info(label + clock.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture));
    }

    public void Login() => Timed("Login time: ", () => SaveGame.Login());

    public void Logout() => SaveGame.Logout();

    public void TestSaveGame10kKey_1File() => Timed("Save 10k key trong 1 file: ", () =>
    {
        // The clock covers the assignments alone. A service with a background writer does its file
        // writes on its own thread, so they can still be going on after the time is logged.
        for (int i = 0; i < keyCount; i++)
            SaveGame.Default["hello"]!["key_" + i]!.StringValue = greeting;
    });

    public void TestSaveGame100kKey_10kFile() => Timed("Save 100k key trong 10k file: ", () =>
    {
        // 10,000 parents, A_0 to A_9999, with 10 values each make the 100,000 assignments.
        for (int i = 0; i < keyCount; i++)
            for (int j = 0; j < 10; j++)
                SaveGame.Default["A_" + i]!["B_" + j]!.StringValue = greeting;
    });

    public void TestSaveGame10kKey_10kFile() => Timed("Save 10k key trong 10k file: ", () =>
    {
        // Uses the same A_ parents as the 100k test, so the time can depend on whether that test
        // has already run on this database.
        for (int i = 0; i < keyCount; i++)
            SaveGame.Default["A_" + i]!["B_1"]!.StringValue = greeting;
    });

    public void TestSet100Level() => Timed("Set 100 level: ", () => SetLevels(100));

    public void TestGet100Level() => Timed("Get 100 level: ", () => GetLevels(100));

    /// <summary>
    /// Works on keyCount levels, 10,000 as the label says, whatever the method's name suggests.
    /// </summary>
    public void TestSet1000Level() => Timed("Set 10000 level: ", () => SetLevels(keyCount));

    public void TestGet1000Level() => Timed("Get 10000 level: ", () => GetLevels(keyCount));

    public void TestInitialize1000Level() => Timed("Initialize 10000 level: ", () => SaveGame.Default["campaign_level"]!.InitializeAllChild());

    /// <summary>
    /// Levels are numbered from 1, and GetLevels relies on the same numbering and field name. Each
    /// level takes 8 assignments, two numbers and six texts, so 100 levels make 800.
    /// </summary>
    static void SetLevels(int count)
    {
        var campaign = SaveGame.Default["campaign_level"]!;
        for (int i = 1; i <= count; i++)
        {
            var level = campaign[i]!;
            level["isCompleted"]!.IntValue = 1;
            level["starReached"]!.IntValue = 3;
            for (int d = 1; d <= 6; d++)
                level["data_" + d]!.StringValue = levelText;
        }
    }

    static void GetLevels(int count)
    {
        // Walks down from Default for every level, so the time includes finding campaign_level
        // again, which SetLevels does only once.
        for (int i = 1; i <= count; i++)
            _ = SaveGame.Default["campaign_level"]![i]!["starReached"]!.IntValue;
    }

    public void TestWriteFile() => ForEachText("Write ", "", (path, text) => File.WriteAllText(path, text, Encoding.UTF8));

    public void TestReadFile() => ForEachText("Read ", "", (path, _) => File.ReadAllText(path, Encoding.UTF8));

    /// <summary>
    /// Writes to the same three paths as TestWriteFile, replacing the plain texts there.
    /// </summary>
    public void TestWriteFileWithEncrypt() =>
        ForEachText("Write ", " Encrypt", (path, text) => File.WriteAllText(path, SGAesEncrypt.EncryptString(text, CipherKey)));

    /// <summary>
    /// Needs TestWriteFileWithEncrypt to have been the last to write these files, under the same
    /// cipher key; after TestWriteFile they hold plain JSON.
    /// </summary>
    public void TestReadFileWithDecrypt() =>
        ForEachText("Read ", " Decrypt", (path, _) => SGAesEncrypt.DecryptString(File.ReadAllText(path), CipherKey));

    /// <summary>Builds the three texts untimed, then times the work on each, labelled by the text's size.</summary>
    static void ForEachText(string verb, string suffix, Action<string, string> work)
    {
        // All three are built even for the read tests, which ignore the text they are given.
        string[] texts = [GenerateSmallString(), GenerateBigString(), GenerateHugeString()];
        for (int i = 0; i < texts.Length; i++)
        {
            string path = Path.Combine(DataFolder, textFiles[i]);
            string text = texts[i];
            Timed(verb + textNames[i] + suffix + ": ", () => work(path, text));
        }
    }

    public void TestBase64Performance()
    {
        string huge = GenerateHugeString();
        // Times the UTF-8 encoding together with the Base64 conversion, as both stand inside the
        // delegate.
        Timed("To Base 64: ", () => Convert.ToBase64String(Encoding.UTF8.GetBytes(huge)));
    }

    public void TestReadBinaryVsBase64()
    {
        string small = GenerateSmallString();
        string base64Path = Path.Combine(DataFolder, "base64.dat");
        string binaryPath = Path.Combine(DataFolder, "binary.dat");
        // Both files hold the same text under the same key and are written before either clock
        // starts, so the loops differ in the stored form and its decoding.
        File.WriteAllText(base64Path, SGAesEncrypt.EncryptString(small, CipherKey));
        File.WriteAllBytes(binaryPath, SGAesEncrypt.EncryptStringToBytes(small, CipherKey)!);
        Timed("Base64: ", () =>
        {
            for (int i = 0; i < readBackRounds; i++)
                SGAesEncrypt.DecryptString(File.ReadAllText(base64Path), CipherKey);
        });
        Timed("Binary: ", () =>
        {
            // The decrypted bytes are turned into a string as well, so that this loop also ends
            // with text.
            for (int i = 0; i < readBackRounds; i++)
                Encoding.UTF8.GetString(SGAesEncrypt.DecryptBytes(File.ReadAllBytes(binaryPath), CipherKey));
        });
    }

    public void TestReadFileNormal() => Timed("Read file normal: ", () =>
    {
        // Both ends are included, so ids 101 to 10101 make 10,001 reads. The first missing file
        // throws and ends the test without a time.
        for (int id = firstNodeId; id <= lastNodeId; id++)
            File.ReadAllText(NodeFile(id));
    });

    /// <summary>
    /// Parallel.For returns only when its reads have ended, so the time covers them all; a missing
    /// file surfaces as an AggregateException.
    /// </summary>
    public void TestReadFileParallel() => Timed("Read file parallel: ", () => Parallel.For(firstNodeId, lastNodeId, id => File.ReadAllText(NodeFile(id))));

    static string NodeFile(int nodeId) => Path.Combine(DataFolder, fileSplitFolder) + string.Format(CultureInfo.InvariantCulture, "/n.{0}.dat", nodeId);

    public void TestEncryptTypePerformance()
    {
        // Fetched once before the clock starts, which keeps the settings lookup out of the 10,000
        // encryptions.
        string key = EncryptTypeKey;
        Timed("AES: ", () =>
        {
            for (int i = 0; i < keyCount; i++)
                SGAesEncrypt.EncryptString(encryptTypeText, key);
        });
    }

    public void TestJsonReaderWriter()
    {
        // jsonRounds is both the number of levels in the document and the number of repeats, so
        // the work grows with its square: 120 rounds over 120 levels handle 14,400 level objects.
        var levels = Enumerable.Range(0, jsonRounds).ToDictionary(i => "level_" + i, _ => LevelTexts());
        string text = JsonSerializer.Serialize(levels);
        var parsed = JsonReader.Parse(text);
        Timed("To Json: ", () =>
        {
            for (int i = 0; i < jsonRounds; i++)
                JsonWriter.Write(parsed);
        });
        Timed("From Json: ", () =>
        {
            for (int i = 0; i < jsonRounds; i++)
                JsonReader.Parse(text);
        });
    }

    /// <summary>
    /// Has the same field names as a level in SetLevels, but the numbers are strings here because
    /// the map holds only strings.
    /// </summary>
    static Dictionary<string, string> LevelTexts()
    {
        var texts = new Dictionary<string, string> { ["isCompleted"] = "1", ["starReached"] = "3" };
        for (int d = 1; d <= 6; d++)
            texts["data_" + d] = levelText;
        return texts;
    }

    public void TestKeyDaiNgan2()
    {
        // The key is concatenated inside the timed loop, so these figures include building the
        // strings; TestKeyDaiNgan3 builds them beforehand to leave only the dictionary's cost.
        TimeKeys("", i => "a" + i, "Ngắn");
        TimeKeys("", i => longKeyPrefix + i, "Dài");
    }

    public void TestKeyDaiNgan3()
    {
        var shortKeys = Enumerable.Range(0, keyCount).Select(i => "a" + i).ToArray();
        var longKeys = Enumerable.Range(0, keyCount).Select(i => longKeyPrefix + i).ToArray();
        TimeKeys(" cached", i => shortKeys[i], "Ngắn");
        TimeKeys(" cached", i => longKeys[i], "Dài");
    }

    static void TimeKeys(string suffix, Func<int, string> key, string length)
    {
        // One map serves both timings: the first fills it, growing it from empty, and the second
        // finds every key there. Reading first would throw KeyNotFoundException.
        var map = new Dictionary<string, int>();
        Timed("Set Key " + length + suffix + ": ", () =>
        {
            for (int i = 0; i < keyCount; i++)
                map[key(i)] = i;
        });
        Timed("Get Key " + length + suffix + ": ", () =>
        {
            for (int i = 0; i < keyCount; i++)
                _ = map[key(i)];
        });
    }

    public void TestMultiThreadReadWrite()
    {
        var tasks = new[] { 1, 2 }.Select(n => new Task(() => ReadAndWrite(n))).ToArray();
        for (int n = 0; n < tasks.Length; n++)
        {
            // Built inside the loop so that each continuation captures its own text; capturing n
            // instead would show the value it has when the continuation runs.
            string completed = $"Task {n + 1} completed";
            tasks[n].ContinueWith(task =>
            {
                if (task.IsFaulted)
                    Log.Exception(task.Exception!);
                else
                    Log.Info(completed);
            }, TaskScheduler.Default);
        }
        // Nothing waits for the tasks, so the method returns while they run and the continuations
        // report the outcome later.
        foreach (var task in tasks)
            task.Start();
    }

    static void ReadAndWrite(int taskNumber)
    {
        for (int i = 0; i < keyCount; i++)
        {
            // Both tasks walk the same 10,000 nodes, writing at even i and reading at odd. At i =
            // 4 each writes its own text, and the later write stays.
            var node = SaveGame.Default["test_multi_thread"]!["i" + i]!["value nhe"]!;
            if (i % 2 == 0)
                node.StringValue = $"task_{taskNumber} write: {i}";
            else
                _ = node.StringValue;
        }
    }

    /// <summary>An example routine: waits for a task that fails and reports how it ended.</summary>
    IEnumerator WaitTask()
    {
        var wait = new WaitForTaskEnd(() =>
        {
            Thread.Sleep(1000);
            throw new InvalidOperationException("nonono");
        });
        yield return wait;
        // Logs True when the routine resumes after the task has ended, because the task's
        // exception makes it faulted.
        Log.Info("Task end: " + wait.task.IsFaulted);
    }

    /// <summary>Shows that a stopwatch span with no work in it costs nothing, whatever the keys of a map.</summary>
    void TestKeyDaiNgan()
    {
        var map = new Dictionary<string, int>();
        int counter = 0;
        void Fill()
        {
            // counter lives outside the function, so each call continues where the last stopped:
            // three calls add linh_tinh_0 to linh_tinh_2999, which with the two extra keys makes
            // 3,002 entries.
            for (int end = counter + 1000; counter < end; counter++)
                map["linh_tinh_" + counter] = Random.Shared.Next(0, 10_000);
        }
        Fill();
        map["a" + new string('1', 27)] = 1000;
        Fill();
        map["a"] = 999;
        Fill();
        foreach (var label in new[] { "Key ngắn: ", "Key dài: " })
        {
            var clock = Stopwatch.StartNew();
            clock.Stop();
            Log.Info(label + clock.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture));
        }
    }

    static string GenerateSmallString() => Generate(100, 10);

    static string GenerateBigString() => Generate(1000, 100);

    static string GenerateHugeString() => Generate(1000, 1000);

    static string Generate(int outer, int inner) => JsonSerializer.Serialize(Enumerable.Range(0, outer).ToDictionary(
        i => "key_" + i, _ => Enumerable.Range(0, inner).ToDictionary(j => "key_" + j, _ => generatedValue)));
}
