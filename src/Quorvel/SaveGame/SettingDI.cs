/*
 * Keeps three switches in the default save, each reading as on until a value is stored. The Set
 * and Toggle methods funnel into two private helpers that write the save first and then emit the
 * new state on the switch's subject. Assigning a state property directly writes the save without
 * telling subscribers.
 */
using Ombrix.RxSystem;
using Ombrix.SaveGameSystem;

namespace Quorvel;

/// <summary>The sound, music and vibration switches in the save tree, each announcing its changes.</summary>
public static class SettingDI
{
    public const string FIELD_KEY = "setting";
    public const string SOUND_KEY = "sound";
    public const string MUSIC_KEY = "music";
    public const string VIBRATION_KEY = "vibration";
    public const bool STATE_DEFAULT = true;

    public static readonly Subject<bool> ChangeSound = new();
    public static readonly Subject<bool> ChangeMusic = new();
    public static readonly Subject<bool> ChangeVibration = new();

    public static SGNode Setting => SaveGame.Default[FIELD_KEY]!;

    public static bool SoundSettingState
    {
        get => Setting[SOUND_KEY]!.GetBool(STATE_DEFAULT);
        set => Setting[SOUND_KEY]!.BoolValue = value;
    }

    public static bool MusicSettingState
    {
        get => Setting[MUSIC_KEY]!.GetBool(STATE_DEFAULT);
        set => Setting[MUSIC_KEY]!.BoolValue = value;
    }

    public static bool VibrationSettingState
    {
        get => Setting[VIBRATION_KEY]!.GetBool(STATE_DEFAULT);
        set => Setting[VIBRATION_KEY]!.BoolValue = value;
    }

    public static void SetSound(bool status) => Set(SOUND_KEY, status, ChangeSound);
    public static void SetMusic(bool status) => Set(MUSIC_KEY, status, ChangeMusic);
    public static void SetVibr(bool status) => Set(VIBRATION_KEY, status, ChangeVibration);

    public static void ToggleSound() => Toggle(SOUND_KEY, ChangeSound);
    public static void ToggleMusic() => Toggle(MUSIC_KEY, ChangeMusic);
    public static void ToggleVibration() => Toggle(VIBRATION_KEY, ChangeVibration);

    static void Set(string key, bool status, Subject<bool> changed)
    {
        // An unchanged state is neither written nor announced. On a fresh save SetSound(true) does
        // nothing, because the missing value already reads as true.
        if (status == Setting[key]!.GetBool(STATE_DEFAULT))
            return;
        Setting[key]!.BoolValue = status;
        // Emitted after the write, so a handler that reads the property sees the same state it was
        // passed.
        changed.Emit(Setting[key]!.GetBool(STATE_DEFAULT));
    }

    static void Toggle(string key, Subject<bool> changed)
    {
        // A missing value counts as on, so the first toggle on a fresh save stores false and emits
        // false.
        Setting[key]!.BoolValue = !Setting[key]!.GetBool(STATE_DEFAULT);
        changed.Emit(Setting[key]!.GetBool(STATE_DEFAULT));
    }
}
