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
        Assert.False(SaveGame.IsLoggedIn("ABC"));
        SaveGame.Logout("ABC");
        SaveGame.Logout("abc");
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
        var second = SaveGame.Default;
        Assert.NotSame(first, second);
        Assert.Equal(9, second["coins"]!.IntValue);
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
}
