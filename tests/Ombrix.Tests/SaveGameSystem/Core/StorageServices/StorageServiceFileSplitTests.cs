/*
 * Exercises the storage that gives the database index ("db.dat"), the password ("dbp.dat") and
 * each object child ("n.<id>.dat") a file of its own under SaveGame/FileSplit/db.0. Most tests
 * prepare that folder through CopyFixture or an earlier login, harm a file or block its path, log
 * in again, and then compare values, files and log messages. Where a test needs two or more
 * logins, each has its own Isolated.Launch, so values must come back from disk. Files are harmed
 * after Logout, when the writer can no longer replace them.
 */
using Engine;
using Ombrix.SaveGameSystem;
using Ombrix.SaveGameSystem.Security;

namespace Ombrix.Tests.SaveGameSystem.Core.StorageServices;

public class StorageServiceFileSplitTests
{
    static string DbFolder(string data) => Path.Combine(data, "SaveGame", "FileSplit", "db.0");

    /// <summary>
    /// Run this before SaveGame.Login: a login creates "dbp.dat", and File.Copy refuses to
    /// overwrite an existing file.
    /// </summary>
    static string CopyFixture(string data)
    {
        string target = DbFolder(data);
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "SaveGameSystem", "Fixtures", "db.0")))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        return target;
    }

    [Fact]
    public void A_database_written_by_a_standard_aes_tool_opens_with_its_values() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        CopyFixture(folder.Path);
        using var run = RxRun.Start(folder.Path);
        var db = SaveGame.Login();
        Assert.Equal(5, db["currency"]!["coin"]!.IntValue);
        // This value is beyond 2^53 (9007199254740992), so passing it through a double on the way
        // in would change its last digits.
        Assert.Equal(1234567890123456789, db["currency"]!["big"]!.LongValue);
        Assert.Empty(run.Host.Problems);
    });

    [Fact]
    public void A_new_installation_has_only_a_password_until_the_first_change_is_written() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var db = SaveGame.Login();
        Assert.Equal(["dbp.dat"], Directory.GetFiles(DbFolder(run.Folder)).Select(Path.GetFileName));
        // A 32-character password gains a full block of padding, 48 bytes in all, and Base64 turns
        // each 3 bytes into 4 characters: 48 / 3 * 4 = 64.
        Assert.Equal(64, File.ReadAllText(Path.Combine(DbFolder(run.Folder), "dbp.dat")).Length);
        db["player"]!["level"]!.IntValue = 3;
        // Pausing writes pending changes before it returns, so the next check needs no wait.
        run.Host.Pause(true);
        Assert.False(db.HasChangesNeedWriteToStorage());
        // The background writer may still be finishing a write it began before the pause.
        SpinWait.SpinUntil(() => !db.IsStorageServiceHasRunningProcess(), TimeSpan.FromSeconds(5));
        // The first object child takes id 101, and its file appears together with the index.
        Assert.Equal(["db.dat", "dbp.dat", "n.101.dat"], Directory.GetFiles(DbFolder(run.Folder)).Select(Path.GetFileName).Order());
    });

    /// <summary>
    /// The damages fall into two groups. Content that cannot be decrypted or parsed is logged as an
    /// exception and kept in a "damaged" copy; an empty or missing file simply reads as a node
    /// without values, with no exception and no copy.
    /// </summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("flipped")]
    [InlineData("empty")]
    [InlineData("missing")]
    [InlineData("not json")]
    public void A_damaged_node_file_reads_as_empty_and_the_other_documents_keep_their_values(string damage)
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        Isolated.Launch(() =>
        {
            using var first = RxRun.Start(data);
            var db = SaveGame.Login();
            db["a"]!["v"]!.IntValue = 1;
            db["b"]!["v"]!.IntValue = 2;
            db["top"]!.IntValue = 3;
            // Closing, unlike a pause, also waits out a writer flush that may still be writing the same snapshot again.
            SaveGame.Logout();
            // "a" was created first, so n.101.dat is its file and "b" has the next one.
            Damage(Path.Combine(DbFolder(data), "n.101.dat"), damage);
        });
        Isolated.Launch(() =>
        {
            string file = Path.Combine(DbFolder(data), "n.101.dat");
            using var second = RxRun.Start(data);
            var db = SaveGame.Login();
            // The child "v" is gone with its document, so GetInt gives back the default passed in.
            Assert.Equal(-1, db["a"]!["v"]!.GetInt(-1));
            Assert.Equal(2, db["b"]!["v"]!.IntValue);
            Assert.Equal(3, db["top"]!.IntValue);
            bool unreadable = damage is "cut" or "flipped" or "not json";
            Assert.Equal(unreadable ? 1 : 0, second.Messages(LogLevel.Exception).Count());
            Assert.Equal(unreadable ? 1 : 0, Directory.GetFiles(DbFolder(data), "n.101.dat.damaged.*").Length);
        });
    }

    /// <summary>
    /// Rewrites one stored file in the way the name asks for; names without a case of their own
    /// fall to the "not json" branch. The file must exist and no database may be writing to it.
    /// </summary>
    static void Damage(string file, string damage)
    {
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut":
                // Ten bytes are less than one 16-byte cipher block, so decryption cannot succeed.
                File.WriteAllBytes(file, bytes[..10]);
                break;
            case "flipped":
                // The last block carries the padding, so changing its final byte spoils the
                // padding or the end of the text.
                bytes[^1] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "missing":
                File.Delete(file);
                break;
            default:
                // The password is random for each installation, so it is read from the folder. The
                // text is then encrypted correctly and broken off in the middle: decryption works
                // and the parser is what fails.
                var password = SgPassManager.GetOrCreateDbPassInFile(Path.Combine(Path.GetDirectoryName(file)!, "dbp.dat"), "0");
                File.WriteAllBytes(file, SGAesEncrypt.EncryptStringToBytes("{\"childs\":", SGAesEncrypt.GetKeyBytes(password))!);
                break;
        }
    }

    [Fact]
    public void A_password_file_that_does_not_decode_starts_afresh_and_keeps_the_old_folder_aside() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        string db0 = CopyFixture(folder.Path);
        // The "!" is outside the Base64 alphabet, so the password is lost before any decryption is
        // tried.
        File.WriteAllText(Path.Combine(db0, "dbp.dat"), "not base64 at all!");
        using var run = RxRun.Start(folder.Path);
        var db = SaveGame.Login();
        Assert.Equal(0, db.ChildCount);
        // The new folder holds a fresh password and nothing else; no old node file may stay where
        // the new password would be used on it.
        Assert.Equal(["dbp.dat"], Directory.GetFiles(db0).Select(Path.GetFileName));
        Assert.Contains("Get DB Pass Error -> Delete database and re-create", run.Messages(LogLevel.Error));
        var aside = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(db0)!, "db.0.damaged.*"));
        // The node files are unreadable without their password but must still be kept, not
        // deleted.
        Assert.True(File.Exists(Path.Combine(aside, "n.101.dat")));
    });

    [Fact]
    public void A_password_file_that_cannot_be_read_starts_a_fresh_database_and_keeps_the_old_folder() => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        string db0 = CopyFixture(folder.Path);
        File.Delete(Path.Combine(db0, "dbp.dat"));
        // A directory under that name exists but cannot be read as a file, which gives a read
        // error, not a bad password.
        Directory.CreateDirectory(Path.Combine(db0, "dbp.dat"));
        using var run = RxRun.Start(folder.Path);
        SaveGame.Login();
        Assert.True(SaveGame.IsLoggedIn("0"));
        Assert.Equal(["dbp.dat"], Directory.GetFiles(db0).Select(Path.GetFileName));
        // The kept folder is found as the one that is not db.0, so this test does not fix its
        // name.
        var kept = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(db0)!), d => d != db0);
        // GetFiles leaves out directories, so the "dbp.dat" directory is not in this list even if
        // it was moved along.
        Assert.Equal(["db.dat", "n.101.dat"], Directory.GetFiles(kept).Select(Path.GetFileName).Order());
        // One and the same warning has to name both the cause and the place where the old save now
        // lies.
        Assert.Contains(run.Messages(LogLevel.Warning), m => m.Contains("dbp.dat", StringComparison.Ordinal) && m.Contains(kept, StringComparison.Ordinal));
    });

    /// <summary>Password files that decrypt cleanly under the wrap key into something that is not a password.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("ééééééééééééééééééééééééééééééé")]
    [InlineData("short")]
    public void A_password_file_that_decrypts_to_no_usable_password_starts_afresh_and_keeps_the_old_folder_aside(string held) => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        string db0 = CopyFixture(folder.Path);
        // Encrypting with the real wrap key gets the text past Base64 and decryption, so the check
        // of the password itself has to refuse it.
        File.WriteAllText(Path.Combine(db0, "dbp.dat"),
            Convert.ToBase64String(SGAesEncrypt.EncryptBytes(System.Text.Encoding.UTF8.GetBytes(held), SgPassManager.GetP("0"))));
        using var run = RxRun.Start(folder.Path);
        var db = SaveGame.Login();
        Assert.Equal(0, db.ChildCount);
        Assert.Equal(["dbp.dat"], Directory.GetFiles(db0).Select(Path.GetFileName));
        var aside = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(db0)!, "db.0.damaged.*"));
        // All three files move together, the refused password file among them.
        Assert.Equal(["db.dat", "dbp.dat", "n.101.dat"], Directory.GetFiles(aside).Select(Path.GetFileName).Order());
    });

    /// <summary>A fault in the cipher settings is the player's to correct: it is named, and no save is moved or made.</summary>
    [Theory]
    [InlineData("passwordKey", "{1}")]
    [InlineData("passwordKey", "")]
    [InlineData("defaultIV", "")]
    public void A_cipher_setting_that_makes_no_key_is_named_and_the_save_is_left_as_it_was(string key, string value) => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        string db0 = CopyFixture(folder.Path);
        // Taken before the login so that the bytes can be compared after the fault.
        var before = Directory.GetFiles(db0).ToDictionary(file => file, File.ReadAllBytes);
        var settings = Path.Combine(folder.Path, "settings.json");
        // With two dollar signs, double braces insert a value and single ones are plain text, so
        // the JSON braces need no escaping.
        File.WriteAllText(settings, $$"""{ "saveCipher": { "{{key}}": "{{value}}" } }""");
        using var run = RxRun.Start(folder.Path);
        // The fault has to leave Login as an exception. If it were handled like a bad password
        // file, an intact save would be set aside because of a typing mistake in the settings.
        var fault = Assert.Throws<SaveCipherSettingException>(() => SaveGame.Login());
        Assert.Contains($"{settings} gives \"saveCipher.{key}\"", fault.Message);
        Assert.False(SaveGame.IsLoggedIn("0"));
        // No second folder means that nothing was moved aside or newly made.
        Assert.Equal([db0], Directory.GetDirectories(Path.GetDirectoryName(db0)!));
        foreach (var (file, bytes) in before)
            Assert.Equal(bytes, File.ReadAllBytes(file));
        // These phrases belong to the recovery paths, which must not have run, not even in part.
        Assert.DoesNotContain(run.Host.LogEntries, e => e.Message.Contains("starts empty", StringComparison.Ordinal) || e.Message.Contains("re-create", StringComparison.Ordinal));
    });

    [Fact]
    public void A_damaged_database_document_keeps_every_node_file_and_new_nodes_take_ids_above_them()
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        string db0 = DbFolder(data);
        Isolated.Launch(() =>
        {
            using var first = RxRun.Start(data);
            var db = SaveGame.Login();
            db["a"]!["v"]!.IntValue = 1;
            db["b"]!["v"]!.IntValue = 2;
            SaveGame.Logout();
            // Just the index is damaged; both node files stay intact, but nothing readable refers
            // to them any more.
            Damage(Path.Combine(db0, "db.dat"), "flipped");
        });
        // Keyed by file name, to be compared after the second run has written its own files.
        var before = Directory.GetFiles(db0, "n.*.dat").ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        Assert.Equal(["n.101.dat", "n.102.dat"], before.Keys.Order());
        Isolated.Launch(() =>
        {
            using var second = RxRun.Start(data);
            var db = SaveGame.Login();
            db["c"]!["v"]!.IntValue = 3;
            SaveGame.Logout();
            // The highest file on disk is 102, so the next id is 103. Counting again from 101
            // would give "c" the file of "a" and overwrite it.
            Assert.Equal(103, db["c"]!.NodeId);
            // The warning lists the node files that the lost index no longer reaches, so that they
            // can be found.
            Assert.Contains(second.Messages(LogLevel.Warning), m => m.Contains("n.101.dat, n.102.dat", StringComparison.Ordinal));
        });
        foreach (var (name, bytes) in before)
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(db0, name)));
        Assert.True(File.Exists(Path.Combine(db0, "n.103.dat")));
        Assert.Single(Directory.GetFiles(db0, "db.dat.damaged.*"));
    }

    /// <summary>
    /// A cipher setting tried and taken out again makes the index read as damaged twice: the first copy is the only
    /// intact index, so the second must not take its place.
    /// </summary>
    [Fact]
    public void Two_damages_of_the_index_in_a_row_keep_both_damaged_files_byte_for_byte()
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        string index = Path.Combine(DbFolder(data), "db.dat");
        var damaged = new List<byte[]>();
        // Launches 0 and 1 write a value and then damage the index; launches 1 and 2 meet that
        // damage and set the file aside. The third launch stops before doing new damage, which
        // leaves two damaged versions to find.
        for (int launch = 0; launch < 3; launch++)
        {
            WriteOneValue(data, launch);
            if (launch == 2)
                break;
            Damage(index, "flipped");
            // Read after the damage, since those are the bytes that the next launch will find and
            // must keep.
            damaged.Add(File.ReadAllBytes(index));
        }
        // The pattern allows any ending, so the test depends on the contents of the copies and not
        // on how they are numbered or in which order they are listed.
        var kept = Directory.GetFiles(DbFolder(data), "db.dat.damaged*").Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, kept.Count);
        foreach (var bytes in damaged)
            Assert.Contains(kept, copy => copy.SequenceEqual(bytes));
    }

    /// <summary>
    /// Runs one full login and logout. A new child name per value changes the index in each launch,
    /// so it is written again after having been set aside.
    /// </summary>
    static void WriteOneValue(string data, int value) => Isolated.Launch(() =>
    {
        using var run = RxRun.Start(data);
        var db = SaveGame.Login();
        db[$"n{value}"]!["v"]!.IntValue = value;
        SaveGame.Logout();
    });

    [Fact]
    public void A_failed_write_stays_pending_is_logged_once_and_is_written_once_it_can_be() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var db = SaveGame.Login();
        db["a"]!["v"]!.IntValue = 1;
        // The directory takes the place of the node's file, so both saves below fail on it.
        string blocker = Path.Combine(DbFolder(run.Folder), "n.101.dat");
        Directory.CreateDirectory(blocker);
        db.SaveAllChangesImmediately();
        db["a"]!["v"]!.IntValue = 2;
        db.SaveAllChangesImmediately();
        Assert.True(db.HasChangesNeedWriteToStorage());
        // Two failed flushes give one message: a streak of failures is logged at its start, not at
        // each try.
        Assert.Single(run.Messages(LogLevel.Exception));

        Directory.Delete(blocker);
        // No further save is asked for, so the background writer has to pick up the pending change
        // by itself.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (db.HasChangesNeedWriteToStorage() && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.False(db.HasChangesNeedWriteToStorage());
        // File.Exists is false for a directory, so this holds once a real file stands where the
        // blocker was.
        Assert.True(File.Exists(blocker));
    });

    /// <summary>
    /// A full disk fails every file of every flush: one streak, logged once with its cause, with nothing part-written
    /// left behind; once there is room the writer catches up by itself, and a quit while it cannot says what is lost.
    /// </summary>
    [WithSmallDiskFact]
    public void On_a_full_disk_the_writes_fail_as_one_streak_and_catch_up_once_there_is_room()
    {
        using var disk = new SmallDisk();
        string data = disk.Path;
        Isolated.Launch(() =>
        {
            using var run = RxRun.Start(data);
            var db = SaveGame.Login();
            db["a"]!["v"]!.IntValue = 1;
            db.SaveAllChangesImmediately();
            // Assert.Same compares references: a healthy database returns the shared Ok instance,
            // not an equal copy.
            Assert.Same(WriteStatus.Ok, db.WriteStatus);

            SmallDisk.Fill(data);
            // Three flushes with two changed nodes each bring several failing writes, yet the
            // checks below allow one exception and one disk-full warning for all of them.
            for (int round = 2; round <= 4; round++)
            {
                db["a"]!["v"]!.IntValue = round;
                db["b"]!["v"]!.IntValue = round;
                db.SaveAllChangesImmediately();
            }
            Assert.Equal(WriteFault.DiskFull, db.WriteStatus.Fault);
            Assert.Single(run.Messages(LogLevel.Exception));
            Assert.Single(run.Messages(LogLevel.Warning), m => m.Contains("cannot be written: the disk is full", StringComparison.Ordinal));
            // A partly written temporary file would take up the little room there is, so failed
            // writes must remove theirs.
            Assert.Empty(Directory.GetFiles(DbFolder(data), "*.tmp"));

            SmallDisk.Free(data);
            // Making room is all that happens here; the writer must notice it and store round 4
            // without a new change or save call.
            Assert.True(SpinWait.SpinUntil(() => !db.HasChangesNeedWriteToStorage(), TimeSpan.FromSeconds(5)));
            Assert.Same(WriteStatus.Ok, db.WriteStatus);

            SmallDisk.Fill(data);
            // Set while the disk is full again, so this value cannot be stored and the quit has to
            // report it.
            db["a"]!["v"]!.IntValue = 5;
            run.Host.Quit();
            Assert.Single(run.Messages(LogLevel.Warning), m => m.StartsWith("Quitting with the progress since", StringComparison.Ordinal) &&
                m.Contains(DbFolder(data), StringComparison.Ordinal) && m.Contains("the disk is full", StringComparison.Ordinal));
            // The process would end here; closing stops the writer, which would otherwise write once there is room.
            SaveGame.Logout();
            // Room is made after the logout on purpose: a writer still running could otherwise
            // store the 5 and spoil the check below.
            SmallDisk.Free(data);
        });
        Isolated.Launch(() =>
        {
            using var reopened = RxRun.Start(data);
            var db = SaveGame.Login();
            // Round 4 was caught up in full for both nodes, while the 5 given to "a" was lost at
            // the quit, so both read 4.
            Assert.Equal((4, 4), (db["a"]!["v"]!.IntValue, db["b"]!["v"]!.IntValue));
        });
    }

    [Fact]
    public void Threads_writing_while_the_writer_and_pause_flushes_overlap_leave_the_last_values_on_disk()
    {
        const int threads = 4;
        const int rounds = 400;
        using var folder = new TempFolder();
        string data = folder.Path;
        Isolated.Launch(() =>
        {
            using var run = RxRun.Start(data);
            var db = SaveGame.Login();
            // Every thread has its own names, so no two set the same value and the expected end is
            // known: the last round, 400.
            var writers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
            {
                for (int r = 1; r <= rounds; r++)
                {
                    // Two kinds of change are mixed: a value inside an object child and a value
                    // placed directly under the database.
                    db["t" + t]!["v"]!.IntValue = r;
                    db["last" + t]!.IntValue = r;
                }
            })).ToList();
            writers.ForEach(w => w.Start());
            // Going in and out of pause for as long as a thread is alive makes pause flushes meet
            // both the background writer and fresh changes. The frames let the host run in
            // between.
            while (writers.Any(w => w.IsAlive))
                run.Host.Pause(true).Frames(1).Pause(false).Frames(1);
            writers.ForEach(w => Assert.True(w.Join(TimeSpan.FromSeconds(30))));
            // The loop ends unpaused, so this is a real change into pause and stores whatever the
            // threads set last. No logout follows that could do it instead.
            run.Host.Pause(true);
        });
        Isolated.Launch(() =>
        {
            using var reopened = RxRun.Start(data);
            var db = SaveGame.Login();
            // A stale snapshot written after a newer one would show here as a number below 400.
            for (int t = 0; t < threads; t++)
                Assert.Equal((rounds, rounds), (db["t" + t]!["v"]!.IntValue, db["last" + t]!.IntValue));
        });
    }
}
