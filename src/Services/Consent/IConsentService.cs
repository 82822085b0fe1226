namespace Services;

/// <summary>
/// The consent service: it learns whether this player must be asked, shows its form when required and
/// remembers the answer. Its callbacks arrive on the main thread and carry an error text or none.
/// </summary>
public interface IConsentService
{
    /// <summary>Forgets the stored consent, for debugging.</summary>
    void Reset();

    void RequestInfoUpdate(ConsentRequest request, Action<string?> updated);

    /// <summary>Shows the form when consent is required and not yet given; may throw when no form can be made.</summary>
    void LoadAndShowFormIfRequired(Action<string?> dismissed);

    bool CanRequestAds { get; }
}
