namespace Engine;

/// <summary>The state of the running application as the host reports it.</summary>
public static class Application
{
    public const string Identifier = "com.quorvel.game";
    public const string ProductName = "Quorvel";

    internal static IPlatform Platform { get; set; } = null!;

    static string? deviceUniqueIdentifier;

    public static bool IsPaused { get; private set; }
    public static bool HasFocus { get; private set; } = true;
    public static bool IsQuitting { get; private set; }

    /// <summary>Why the game cannot go on here, in one sentence, once <see cref="Abort"/> has been called; the host then ends with 1.</summary>
    public static string? AbortReason { get; private set; }

    /// <summary>The frame rate the host paces to; 0 or less leaves pacing to the display.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static string PersistentDataPath => Platform.DataFolder;

    /// <summary>This installation's identifier, kept in the data folder; read or made on first use.</summary>
    public static string DeviceUniqueIdentifier => deviceUniqueIdentifier ??= Engine.DeviceIdentifier.ReadOrMake(Platform.DataFolder);
    public static string ContentPath => Platform.ContentFolder;
    public static bool IsNetworkReachable => Platform.IsNetworkReachable;

    /// <summary>The display's refresh rate rounded to a whole number; an unknown rate reads as 60.</summary>
    public static int RefreshRate => (int)Math.Round(RefreshRateRatio);
    public static double RefreshRateRatio => Platform.RefreshRate > 0 ? Platform.RefreshRate : 60;

    public static bool OpenLink(string url) => Platform.OpenLink(url);

    public static event Action<bool>? Paused;
    public static event Action<bool>? FocusChanged;
    public static event Action? Quitting;

    /// <summary>
    /// Ends the run because the game cannot go on: the sentence is logged as an error and the host stops after
    /// this frame with exit code 1. The first reason given is the one kept.
    /// </summary>
    public static void Abort(string sentence)
    {
        if (AbortReason != null)
            return;
        AbortReason = sentence;
        Log.Error(sentence);
    }

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Guard(() => Paused?.Invoke(paused));
        foreach (var c in Lifecycle.Live.ToArray())
            if (c.IsActiveAndEnabled)
                Lifecycle.Guard(c, x => x.OnPause(paused));
    }

    internal static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Guard(() => FocusChanged?.Invoke(focused));
        foreach (var c in Lifecycle.Live.ToArray())
            if (c.IsActiveAndEnabled)
                Lifecycle.Guard(c, x => x.OnFocus(focused));
    }

    internal static void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Guard(() => Quitting?.Invoke());
    }

    static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
