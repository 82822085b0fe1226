namespace Services;

/// <summary>One loaded app-open advert.</summary>
public interface IAppOpenAdvert
{
    /// <summary>The loaded response, as text for the log.</summary>
    string ResponseInfo { get; }

    string AdSourceId { get; }

    string AdSourceName { get; }

    event Action<AdValue>? Paid;

    /// <summary>Impression recorded, clicked, opened, closed and failed to show.</summary>
    event Action<AdvertEvent>? AdvertEvents;

    bool CanShow();

    void Show();

    void Destroy();
}
