/*
 * Runs the four merged-file storage services, which keep a whole database in one "db.dat" beside
 * the password file "dbp.dat". Service, Folder and Open turn a generation number into the service,
 * its folder and an opened database, and ReadContainer decodes the file independently of the
 * service so that the stored form itself is checked. The tests cover the round trip, the
 * background writer and pause flush, recovery after a failed write, and the pair-list parser.
 * RxRun must be started before Open, since it supplies the data folder.
 */
using System.Text;
using Engine;
using Ombrix.SaveGameSystem;
using Ombrix.SaveGameSystem.Security;
using Ombrix.SaveGameSystem.StorageServices;
using Ombrix.Utilities.Json;

namespace Ombrix.Tests.SaveGameSystem.Core.StorageServices;

public class StorageServiceFileMergeTests
{
    /// <summary>
    /// Numbers other than 1, 2 and 3 fall through to the fourth service, so a new generation needs
    /// its own arm here as well as in ReadContainer.
    /// </summary>
    static MergedFileStorageService Service(int generation) => generation switch
    {
        1 => new StorageService_FileMerge(),
        2 => new StorageService_FileMerge2(),
        3 => new StorageService_FileMerge3(),
        _ => new StorageService_FileMerge4(),
    };

    /// <summary>
    /// The first generation has no digit in its folder name: 1 gives "FileMerge", 3 gives
    /// "FileMerge3".
    /// </summary>
    static string Folder(string dataFolder, int generation) =>
        Path.Combine(dataFolder, "SaveGame", generation == 1 ? "FileMerge" : "FileMerge" + generation, "db.0");

    static Database Open(int generation) => Open(generation, out _);

    static Database Open(int generation, out MergedFileStorageService service)
    {
        service = Service(generation);
        var database = new Database("0", service);
        database.OpenDatabase();
        return database;
    }

    /// <summary>The entries of "db.dat" as the document texts they hold, decoded by hand as each format gives it.</summary>
    static Dictionary<string, string> ReadContainer(string folder, int generation)
    {
        // Call this after the database has been opened, when "dbp.dat" already holds the password
        // that encrypted the entries.
        byte[] key = SGAesEncrypt.GetKeyBytes(SgPassManager.GetOrCreateDbPassInFile(Path.Combine(folder, "dbp.dat"), "0"));
        string file = File.ReadAllText(Path.Combine(folder, "db.dat"));
        Assert.True(file.All(char.IsAscii));
        // Formats 1 and 3 encrypt the file as a whole; 2 and 4 leave the container readable and
        // encrypt the single values, which are decrypted at the end.
        string container = generation is 1 or 3 ? SGAesEncrypt.DecryptString(file, key)! : file;
        // Formats 2 and 3 are flat lists, "name,value,name,value", taken two at a time. Splitting
        // on commas works because the values are Base64, which has no comma. Formats 1 and 4 are
        // JSON objects.
        var entries = generation is 2 or 3
            ? container.Split(',').Chunk(2).ToDictionary(pair => pair[0], pair => pair[1])
            : JsonReader.Parse(container).Members.ToDictionary(member => member.Key, member => member.Value.Text);
        return entries.ToDictionary(entry => entry.Key, entry => generation switch
        {
            1 => entry.Value,
            3 => Encoding.UTF8.GetString(Convert.FromBase64String(entry.Value)),
            _ => SGAesEncrypt.DecryptString(entry.Value, key)!,
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_format_writes_its_documents_as_the_format_gives_and_reopens_them(int generation) => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        string folder = Folder(run.Folder, generation);
        var database = Open(generation);
        Assert.True(File.Exists(Path.Combine(folder, "dbp.dat")));
        // Opening creates the password but no container; that waits for the first change.
        Assert.False(File.Exists(Path.Combine(folder, "db.dat")));
        database["player"]!["coins"]!.IntValue = 7;
        database["gone"]!["x"]!.IntValue = 1;
        database.SaveAllChangesImmediately();
        // Object children take ids in order of creation, so "player" is n.101 and "gone" is n.102.
        // Seeing n.102 here proves that its later absence comes from the delete.
        Assert.Contains("n.102", ReadContainer(folder, generation).Keys);
        database.DeleteChild("gone");
        // No explicit save follows the delete, so closing has to write it.
        database.CloseDatabase();

        var entries = ReadContainer(folder, generation);
        Assert.Equal(["db", "n.101"], entries.Keys.Order());
        Assert.Equal("{\"cSeq\":-1,\"childs\":{\"coins\":{\"nType\":20,\"val\":7}}}", entries["n.101"]);
        Assert.Equal(database.ToJson(), entries["db"]);
        // A leftover .tmp file would mean that a write was not carried through to its end.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));

        var reopened = Open(generation);
        Assert.Equal(7, reopened["player"]!["coins"]!.IntValue);
        Assert.False(reopened.HasChild("gone"));
        reopened.CloseDatabase();
    });

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_writer_stores_a_change_within_its_turns_and_a_pause_writes_at_once(int generation) => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        string file = Path.Combine(Folder(run.Folder, generation), "db.dat");
        var database = Open(generation, out var service);
        database["a"]!.IntValue = 1;
        // The deadline keeps a stuck writer from hanging the test; the file check after the loop
        // then fails instead.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (database.HasChangesNeedWriteToStorage() && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
        Assert.True(File.Exists(file));

        run.Frames(1);
        // With the background writer stopped, the second change can reach the disk through the
        // pause alone. The sleep gives a turn already under way time to end.
        service.StopThreadUpdateToDisk();
        Thread.Sleep(100);
        database["a"]!.IntValue = 2;
        // Leaving a pause must not flush; entering one must, and before the call returns.
        run.Host.Pause(false);
        Assert.True(database.HasChangesNeedWriteToStorage());
        run.Host.Pause(true);
        Assert.False(database.HasChangesNeedWriteToStorage());
        Assert.False(database.IsStorageServiceHasRunningProcess());
    });

    [Fact]
    public void A_write_that_fails_stays_pending_and_is_written_once_the_disk_allows() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        string file = Path.Combine(Folder(run.Folder, 1), "db.dat");
        var database = Open(1);
        // A directory standing at the file's path makes the write fail until it is removed.
        Directory.CreateDirectory(file);
        database["a"]!.IntValue = 1;
        // The writer's first try may come late on a busy machine; it is the second and later that must stay quiet.
        Assert.True(SpinWait.SpinUntil(() => run.Messages(LogLevel.Exception).Any(), TimeSpan.FromSeconds(5)));
        // Leaves time for further tries, so the single logged exception below shows that repeated
        // failures stay quiet.
        Thread.Sleep(300);
        Assert.True(database.HasChangesNeedWriteToStorage());
        Assert.Single(run.Messages(LogLevel.Exception));
        Directory.Delete(file);
        // Nothing is changed or saved by hand from here on: the writer has to retry the pending
        // change by itself.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (database.HasChangesNeedWriteToStorage() && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.True(File.Exists(file));
        database.CloseDatabase();
        Assert.Equal(1, Open(1)["a"]!.IntValue);
    });

    [Fact]
    public void Pair_files_read_empty_as_empty_and_refuse_an_odd_count() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        // A plain split of an empty text gives one empty element, an odd count, so empty input
        // needs its own answer.
        Assert.Empty(MergedFileStorageService.ParseTextToDictionary(""));
        Assert.Equal("a,1,b,2", MergedFileStorageService.ParseDictToString(new() { ["a"] = "1", ["b"] = "2" }));
        string folder = Folder(run.Folder, 2);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "db.dat"), "");
        Assert.Equal(0, Open(2).ChildCount);
        // Three elements leave "n.101" without a value. The error must come out of opening the
        // database, not turn into an empty one.
        File.WriteAllText(Path.Combine(folder, "db.dat"), "db,x,n.101");
        Assert.Equal("Số lượng phần tử không chẵn -> check lại", Assert.Throws<FormatException>(() => Open(2)).Message);
    });
}
