using System.Globalization;
using Ombrix.SaveGameSystem;

namespace Quorvel;

/// <summary>The player's launch count, login day, resume-advert flag and rated flag in the save tree.</summary>
public static class PlayerDI
{
    public const string PLAYER_DATA_KEY = "player_data";
    public const string OPEN_GAME_KEY = "open_game_key";
    public const string CAN_SHOW_RESUME_ADS = "can_show_resume_ads";
    public const string DAY_LOGIN = "day_login";
    public const string RATE_GAME_KEY = "rate_game";

    public static SGNode PlayerData => SaveGame.Default[PLAYER_DATA_KEY]!;

    public static int OpenGameCount
    {
        get => PlayerData[OPEN_GAME_KEY]!.GetInt(0);
        set => PlayerData[OPEN_GAME_KEY]!.IntValue = value;
    }

    public static void AddOpenGame() => OpenGameCount += 1;

    public static bool CanShowResumeAds
    {
        get => PlayerData[CAN_SHOW_RESUME_ADS]!.GetBool(false);
        set => PlayerData[CAN_SHOW_RESUME_ADS]!.BoolValue = value;
    }

    public static DateTime DayLogin
    {
        get => PlayerData[DAY_LOGIN]!.DateTimeValue;
        set => PlayerData[DAY_LOGIN]!.DateTimeValue = value;
    }

    public static bool RateGame
    {
        get => PlayerData[RATE_GAME_KEY]!.GetBool(false);
        set => PlayerData[RATE_GAME_KEY]!.BoolValue = value;
    }

    public static void SetRatedGame() => RateGame = true;

    /// <summary>The first launch ever, or the first launch on a later calendar day than the stored login day.</summary>
    public static bool IsNewDay()
    {
        if (OpenGameCount == 1)
            return true;
        return (DateTime.Now.Date - DayLogin.Date).Days > 0;
    }
}
