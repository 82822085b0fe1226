namespace Services;

/// <summary>What an advert service reports about one of its adverts.</summary>
public enum AdvertEventKind
{
    Loaded,
    LoadFailed,
    Opened,
    ShowSucceeded,
    ShowFailed,
    Clicked,
    Rewarded,
    Closed,
    ScreenPresented,
    ScreenDismissed,
    LeftApplication,
    ImpressionRecorded,
}
