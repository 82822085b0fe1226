namespace Services;

/// <summary>The service of app-open adverts. Its callbacks and events arrive on the main thread.</summary>
public interface IAppOpenService
{
    /// <summary>The service's name, as it appears in impression events.</summary>
    string Name { get; }

    void Initialize(Action completed);

    /// <summary>Loads an advert for a unit; the callback receives the advert, or none and the error.</summary>
    void Load(string unitId, Action<IAppOpenAdvert?, string?> loaded);
}
