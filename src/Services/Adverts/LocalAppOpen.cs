namespace Services;

/// <summary>
/// House app-open cards through the app-open contract: a card that closes itself after about a second and
/// earns 0. Tests script no fill and a show that fails.
/// </summary>
public sealed class LocalAppOpen(AdvertStage stage) : IAppOpenService
{
    public const float ShowSeconds = 1;

    public string Name => "HouseAppOpen";

    public bool Fill { get; set; } = true;

    public bool FailShow { get; set; }

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.3f;

    public int Loads { get; private set; }

    public void Initialize(Action completed) => Reply.Later(completed);

    public void Load(string unitId, Action<IAppOpenAdvert?, string?> loaded)
    {
        Loads++;
        Reply.Later(() =>
        {
            if (Fill)
                loaded(new HouseAppOpenAdvert(stage, () => FailShow), null);
            else
                loaded(null, "No fill");
        }, LoadSeconds);
    }
}
