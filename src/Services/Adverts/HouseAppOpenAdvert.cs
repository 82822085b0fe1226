/*
 * Presents one card on the shared stage and turns what happens to it into events. Show either
 * reports a failure through a delayed reply or presents the card, raises its opening events before
 * returning, and sets a timer whose End leads to Closed.
 */
namespace Services;

/// <summary>One house app-open card: shown once, it reports opening, the impression and its value of 0, any tap on it, and later its close.</summary>
sealed class HouseAppOpenAdvert(AdvertStage stage, Func<bool> failShow) : IAppOpenAdvert
{
    const string Network = "House";
    const string Currency = "USD";
    bool used;

    public string ResponseInfo => "house card " + AdSourceId;
    public string AdSourceId => "house-app-open";
    public string AdSourceName => Network;

    public event Action<AdValue>? Paid;
    public event Action<AdvertEvent>? AdvertEvents;

    public bool CanShow() => !used;

    public void Show()
    {
        if (used)
            return;
        // Set before the checks, so a failed show spends the card too, and a second call does
        // nothing.
        used = true;
        if (failShow() || stage.FullScreen != null)
        {
            Reply.Later(() => Raise(AdvertEventKind.ShowFailed, "The card could not take the screen"));
            return;
        }
        // With float.MaxValue the card never becomes closable by the player; the timer below calls
        // End, which skips that check.
        var card = stage.Present(AdvertFormat.AppOpen, float.MaxValue, 0, () => Raise(AdvertEventKind.Closed), () => Raise(AdvertEventKind.Clicked));
        Raise(AdvertEventKind.Opened);
        Raise(AdvertEventKind.ImpressionRecorded);
        Paid?.Invoke(new AdValue(0, Currency));
        Reply.Later(card.End, LocalAppOpen.ShowSeconds);
    }

    public void Destroy() => used = true;

    void Raise(AdvertEventKind kind, string? error = null) => AdvertEvents?.Invoke(new AdvertEvent(AdvertFormat.AppOpen, kind, Network, error));
}
