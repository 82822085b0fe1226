using Engine;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// The sentence with which the game stops, told where the player will see it: standard error, and a message box
/// when there is a display, since a game started from a desktop menu has no terminal and would simply never appear.
/// </summary>
static unsafe class FatalMessage
{
    /// <summary>
    /// Set to "1" by automation that runs the game on a screen of its own and reads standard error: nobody is there
    /// to close the box, which would keep the run waiting.
    /// </summary>
    public const string NoBoxVariable = "QUORVEL_NO_MESSAGE_BOX";

    /// <summary>The box does not wrap its text, and a sentence with a long path would run off a small screen.</summary>
    const int LineLength = 72;

    /// <summary>Writes the sentence to standard error and shows it in a box.</summary>
    public static void Tell(string sentence)
    {
        Console.Error.WriteLine(sentence);
        Show(sentence);
    }

    /// <summary>Shows the sentence in a box and waits for the player to close it; with no display to show it on, does nothing.</summary>
    public static void Show(string sentence)
    {
        if (Environment.GetEnvironmentVariable(NoBoxVariable) == "1" || !HasDisplay())
            return;
        // Standard error already holds the sentence, so a box that cannot be shown needs no word of its own.
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Application.ProductName, Wrap(sentence), null);
        SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Breaks the sentence into lines at spaces, and a word longer than a line, such as a path, wherever it must.</summary>
    internal static string Wrap(string sentence)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in sentence.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0)
                line.Append(' ');
            line.Append(word);
            while (line.Length > LineLength)
            {
                lines.Add(line.ToString(0, LineLength));
                line.Remove(0, LineLength);
            }
        }
        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    /// <summary>Whether a display is named and can be reached; the box is never tried without one, so a run without a screen cannot wait on it.</summary>
    static bool HasDisplay() =>
        (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) &&
        SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
}
