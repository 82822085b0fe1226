using Engine;

namespace Art.Sounds;

/// <summary>
/// The game's sounds, made in code and registered as assets by resource path. The effects are named after the
/// kinds of sound the game plays; each is made on its first load.
/// </summary>
public static class SoundLibrary
{
    public const string RunningCar = "Sounds/RunningCar";
    public const string CarCrash = "Sounds/CarCrash";
    public const string PassengerGetIn = "Sounds/PassengerGetIn";
    public const string Win = "Sounds/Win";
    public const string Lose = "Sounds/Lose";
    public const string OpenPopup = "Sounds/OpenPopup";
    public const string GetCoin = "Sounds/GetCoin";
    public const string PowerVipSlot = "Sounds/PowerVipSlot";
    public const string ButtonClick = "Sounds/ButtonClick";
    public const string Music = "Sounds/Music";

    static readonly (string Path, Func<AudioClip> Make)[] sounds =
    [
        (RunningCar, Effects.RunningCar),
        (CarCrash, Effects.CarCrash),
        (PassengerGetIn, Effects.PassengerGetIn),
        (Win, Effects.Win),
        (Lose, Effects.Lose),
        (OpenPopup, Effects.OpenPopup),
        (GetCoin, Effects.GetCoin),
        (PowerVipSlot, Effects.PowerVipSlot),
        (ButtonClick, Effects.ButtonClick),
        (Music, Sounds.Music.Render),
    ];

    /// <summary>Every path, effects first and the music last.</summary>
    public static IEnumerable<string> Paths => sounds.Select(s => s.Path);

    public static void Register()
    {
        foreach (var (path, make) in sounds)
            Assets.Register(path, make);
    }
}
