/*
 * Covers the static SaveGame entry points: logging databases in and out by id, the Default and
 * Shared databases, and the device identifier. A login hands back the open database if there is
 * one, and a logout closes it, so object identity shows whether a database was reused or opened
 * again. The identifier tests use temporary folders to tell what is kept on disk from what is kept
 * in memory.
 */
using Engine;
using Ombrix.SaveGameSystem;

namespace Ombrix.Tests.SaveGameSystem.Core;

public class SaveGameTests
{
    [Fact]
    public void Login_lower_cases_its_id_and_the_other_operations_do_not() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var abc = SaveGame.Login("ABC");
        Assert.Same(abc, SaveGame.Login("abc"));
        // The database was registered as abc. This query and the logout below use ABC as given, so
        // they do not find it, and that logout only logs a message.
        Assert.False(SaveGame.IsLoggedIn("ABC"));
        SaveGame.Logout("ABC");
        SaveGame.Logout("abc");
        // The filter keeps the messages that contain "log" in either case, so unrelated info lines
        // cannot break the exact comparison.
        Assert.Equal(
            ["<color=green>Login thành công: abc</color>", "<color=green>Đã login trước đó rồi</color>", "Database chưa login nên không cần logout: ABC", "<color=green>Logout thành công: abc</color>"],
            run.Messages(LogLevel.Info).Where(m => m.Contains("log", StringComparison.OrdinalIgnoreCase)));
        Assert.True(abc.IsDatabaseClosed);
    });

    [Fact]
    public void The_default_comes_back_after_a_logout_with_what_the_close_wrote() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var first = SaveGame.Default;
        Assert.Same(first, SaveGame.Default);
        first["coins"]!.IntValue = 9;
        SaveGame.Logout();
        // The logout closed the first database, so this opens a new object, and the 9 can come
        // only from what the close wrote.
        var second = SaveGame.Default;
        Assert.NotSame(first, second);
        Assert.Equal(9, second["coins"]!.IntValue);
        // An unknown id logs an error and leaves the current default as it was.
        SaveGame.SetDefaultDatabase("nobody");
        Assert.Same(second, SaveGame.Default);
        Assert.Contains("Chưa login database với id này nên không thể set làm default: nobody", run.Messages(LogLevel.Error));
    });

    [Fact]
    public void Shared_and_a_login_of_shared_are_one_database() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        Assert.Same(SaveGame.Shared, SaveGame.Login("shared"));
        Assert.Same(SaveGame.Shared, SaveGame.Shared);
    });

    [Fact]
    public void The_device_identifier_is_made_once_for_a_data_folder_and_kept_there()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();
        string first = IdentifierIn(folder.Path);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, File.ReadAllText(Path.Combine(folder.Path, DeviceIdentifier.FileName)));
        Assert.Equal(first, IdentifierIn(folder.Path));
        Assert.NotEqual(first, IdentifierIn(other.Path));
    }

    /// <summary>
    /// Reads the identifier in a launch of its own, so an equal answer from two calls must come
    /// from the folder and not from static state.
    /// </summary>
    static string IdentifierIn(string data) => Isolated.Launch(() =>
    {
        using var run = RxRun.Start(data);
        return SaveGame.deviceUniqueIdentifier;
    });

    [Theory]
    [InlineData("not an id")]
    [InlineData("")]
    [InlineData(null)]
    public void A_damaged_device_identifier_is_made_afresh_logged_and_the_old_one_kept_aside(string? damaged) => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, DeviceIdentifier.FileName);
        // Null stands for a path that cannot be read as a file at all: a folder is put in its
        // place.
        if (damaged == null)
            Directory.CreateDirectory(file);
        else
            File.WriteAllText(file, damaged);
        using var run = RxRun.Start(folder.Path);
        Assert.Matches("^[0-9a-f]{32}$", SaveGame.deviceUniqueIdentifier);
        Assert.Equal(SaveGame.deviceUniqueIdentifier, File.ReadAllText(file));
        var warning = Assert.Single(run.Messages(LogLevel.Warning), m => m.StartsWith(file, StringComparison.Ordinal));
        // Looks for files and folders alike, because in the null case what was set aside is a
        // folder. The warning must name the place where it is kept.
        var keptAs = Assert.Single(Directory.GetFileSystemEntries(folder.Path, DeviceIdentifier.FileName + ".damaged.*"));
        Assert.Contains(keptAs, warning);
    });
}
