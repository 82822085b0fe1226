namespace Desktop.Tests;

/// <summary>Runs a command-line tool and returns what it printed, failing the test when the tool fails.</summary>
static class Tools
{
    public static string Run(string tool, string arguments, IReadOnlyDictionary<string, string>? environment = null) =>
        Programs.Run(tool, arguments, environment);

    /// <summary>The repository's top folder, found above the test folder.</summary>
    public static string RepositoryFolder()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Quorvel.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The repository is not above the test folder");
        return root.FullName;
    }

    /// <summary>Drives the screen's windows with xdotool.</summary>
    public static string Xdotool(this VirtualScreen screen, string arguments) =>
        Run("xdotool", arguments, new Dictionary<string, string> { ["DISPLAY"] = screen.Display });
}
