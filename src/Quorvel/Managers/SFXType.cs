namespace Quorvel;

/// <summary>The game's sound effects; the value is the index into the effect list.</summary>
public enum SFXType
{
    RunningCar = 0,
    CarCrash = 1,
    PassengerGetIn = 2,
    Win = 3,
    Lose = 4,
    OpenPopup = 5,
    GetCoin = 6,
    PowerVipSlot = 7,
}
