using Engine;
using OrvaneSDK;

namespace Quorvel;

/// <summary>
/// Builds the current level: its jam and tunnels, then the wait line, and sends the level-start events. A level
/// whose file cannot be played is not built and not counted as started: the player is shown why instead.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    const int LastThreeDigitLevel = 100;
    static readonly int[] ClearMilestones = [5, 10, 20, 30, 40];
    static readonly int[] RatingLevelIndices = [2, 9];

    public Transform levelContainer = null!;

    public LevelData? CurrentLevelData { get; private set; }

    int _countNumCarsMovingToParking;

    int LevelNumber => LevelDI.CurrentLevel + 1;

    /// <summary>Why the current level could not be built, when it could not.</summary>
    public ContentException? LevelFault { get; private set; }

    public void Init()
    {
        _countNumCarsMovingToParking = 0;
        LoadCars();
        if (LevelFault != null)
        {
            GUIManager.Instance.unplayableLevelPopup.Show(LevelFault);
            return;
        }
        if (LevelNumber <= LastThreeDigitLevel)
            SDKManager.AddTrackingEvent("start_level_" + LevelNumber.ToString("000", System.Globalization.CultureInfo.InvariantCulture));
        SDKManager.AddTrackingEvent("ev_start_level_" + LevelNumber);
    }

    public void LoadCars()
    {
        if (!Instantiate())
            return;
        WaitLineManager.Instance.InitWaitLine();
        GlobalStream.GamePlay.OnFinishInitLevel.Emit();
        if (RatingLevelIndices.Contains(LevelDI.CurrentLevel))
        {
            Log.Info("ShowPopupRating");
            ShowPopupRating();
        }
    }

    public void ReloadCars()
    {
        if (CurrentLevelData != null)
            Withdraw.Now(CurrentLevelData.Object);
        WaitLineManager.Instance.ClearWaitLine();
        if (Instantiate())
            WaitLineManager.Instance.InitWaitLine();
    }

    /// <summary>Copies the current level's template under the level container; a level file that cannot be played is logged by name and kept as the fault.</summary>
    bool Instantiate()
    {
        SceneObject? template;
        LevelFault = null;
        try
        {
            template = LevelDI.CurrentLevelRow().LevelPrefab;
        }
        catch (ContentException e)
        {
            LevelFault = e;
            Log.Error(e.InnerException is { } cause ? $"{e.Message} ({cause.Message})" : e.Message);
            return false;
        }
        if (template == null)
        {
            LevelFault = new ContentException(Assets.ContentFile("Levels/Level_" + LevelDI.CurrentLevelRow().id), "", "the level file is missing");
            Log.Error(LevelFault.Message);
            return false;
        }
        CurrentLevelData = SceneObject.Copy(template, levelContainer).GetComponent<LevelData>();
        return CurrentLevelData != null;
    }

    public void ShowPopupRating()
    {
        if (!OV_Data.GetBoolData("rating_popup") || PlayerDI.RateGame)
            return;
        int count = LevelDI.CurrentLevelPlayCount;
        LevelDI.CurrentLevelPlayCount = count + 1;
        if (count > 0)
            return;
        SDKManager.AddTrackingEvent("ev_open_popup_ratings");
        GUIManager.Instance.RateUsPopup.OpenPopup(0);
    }

    public void LogEventCarsClear()
    {
        if (LevelNumber < 2 || LevelNumber > 5)
            return;
        _countNumCarsMovingToParking++;
        if (CanLogEventCarsClear())
            SDKManager.AddTrackingEvent("ev_clear_" + _countNumCarsMovingToParking + "_car_level_" + LevelNumber);
    }

    public bool CanLogEventCarsClear() => ClearMilestones.Contains(_countNumCarsMovingToParking);
}
