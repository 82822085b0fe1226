using Engine;
using Quorvel;

namespace Screens;

/// <summary>Player files made for a tour. Each call must run in a launch of its own (<c>Isolated</c>).</summary>
static class PlayerFiles
{
    const string NoSettings = "{}";

    /// <summary>Leaves player files in <paramref name="home"/> that open on <paramref name="level"/> under the player's <paramref name="settings"/>.</summary>
    public static void StartAt(string home, int level, string settings = NoSettings)
    {
        var data = Path.Combine(home, Application.ProductName);
        Directory.CreateDirectory(data);
        File.Delete(Path.Combine(data, "settings.json"));
        using (new Shadow(data, 540, 960, inPlace: true))
            LevelDI.SetLevel(level - 1);
        File.WriteAllText(Path.Combine(data, "settings.json"), settings);
    }
}
