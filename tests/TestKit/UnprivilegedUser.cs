using System.ComponentModel;
using System.Text.RegularExpressions;

namespace TestKit;

/// <summary>
/// The user "nobody", whom file permissions stop. A test of them that runs privileged switches the game to this
/// user with util-linux's setpriv, after handing it the folders the game must write.
/// </summary>
public static partial class UnprivilegedUser
{
    public const int Id = 65534;
    const string Switcher = "setpriv";
    static readonly string SwitchArguments = $"--reuid={Id} --regid={Id} --clear-groups --";
    static readonly TimeSpan TestLimit = TimeSpan.FromMinutes(15), SwitchLimit = TimeSpan.FromSeconds(30);
    static readonly Lazy<string?> whyNot = new(TrySwitch);

    /// <summary>Whether this process is privileged, so that the game must be switched to this user.</summary>
    public static bool MustSwitch => Environment.IsPrivilegedProcess;

    /// <summary>Why the switch cannot be made here; null when it can, or when none is needed.</summary>
    public static string? CannotSwitch => MustSwitch ? whyNot.Value : null;

    /// <summary>The program and arguments that run <paramref name="program"/> as this user when a switch is needed.</summary>
    public static (string Program, string Arguments) Command(string program, string arguments) =>
        MustSwitch ? (Switcher, $"{SwitchArguments} \"{program}\" {arguments}") : (program, arguments);

    /// <summary>Hands a folder and all it holds to this user when a switch is needed, so that the switched game can write it.</summary>
    public static void Own(string folder)
    {
        if (MustSwitch)
            Programs.Run("chown", $"-R {Id}:{Id} \"{folder}\"");
    }

    /// <summary>
    /// Runs one test of the calling test assembly again, as this user, through the test runner, and fails when it
    /// does not pass there: for a test that plays the game in its own process rather than starting it.
    /// </summary>
    public static void RunTestAgain(Type testClass, string method)
    {
        using var home = new TempFolder();
        Own(home.Path);
        var (program, arguments) = Command("dotnet",
            $"test \"{testClass.Assembly.Location}\" --filter \"FullyQualifiedName={testClass.FullName}.{method}\" --results-directory \"{home.Path}\"");
        var said = Programs.Run(program, arguments, new Dictionary<string, string>
        {
            ["HOME"] = home.Path,
            ["DOTNET_CLI_HOME"] = home.Path,
            ["DOTNET_NOLOGO"] = "1",
            ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1",
        }, TestLimit);
        if (!OnePassed().IsMatch(said))
            throw new InvalidOperationException($"{method} did not pass as user {Id}:\n{said}");
    }

    [GeneratedRegex(@"Failed:\s+0, Passed:\s+1, Skipped:\s+0, Total:\s+1")]
    private static partial Regex OnePassed();

    static string? TrySwitch()
    {
        if (!OperatingSystem.IsLinux())
            return "the switch is made with setpriv, which only Linux has";
        // The user must also reach the built tests and the runtime: a checkout in a folder only its owner may
        // enter, or a runtime installed in one, stops it.
        var tests = typeof(UnprivilegedUser).Assembly.Location;
        try
        {
            var (program, arguments) = Command("test", $"-r \"{tests}\"");
            Programs.Run(program, arguments, limit: SwitchLimit);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return $"{Switcher} could not run a program as user {Id}, or that user may not read {tests} ({e.Message.Trim()})";
        }
        try
        {
            var (program, arguments) = Command("dotnet", "--list-runtimes");
            Programs.Run(program, arguments, new Dictionary<string, string> { ["DOTNET_CLI_HOME"] = Path.GetTempPath() }, SwitchLimit);
            return null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return $"user {Id} cannot run dotnet ({e.Message.Trim()})";
        }
    }
}
