using Engine;

namespace Art.Sprites;

/// <summary>
/// Every picture of the screens, drawn by code and found as the asset "Sprites/&lt;Name&gt;". The interface
/// sprites share one texture and the adverts another, so a screen draws in few batches. Nothing is drawn until
/// the first sprite is loaded; after that, a change of the display's density redraws the textures in place.
/// </summary>
public static class SpriteLibrary
{
    public const string Folder = "Sprites";

    static bool registered;

    /// <summary>Registers every sprite; calling it again changes nothing, so sprites already handed out stay the only ones.</summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        Register("Interface", [.. PanelArt.All(), .. ButtonArt.All(), .. IconArt.All(), .. BarArt.All()]);
        Register("Adverts", [.. AdvertArt.All()]);
    }

    static void Register(string atlasName, IReadOnlyList<SpriteArt> arts)
    {
        var atlas = new Lazy<Atlas>(() => new Atlas(Folder + "/" + atlasName, arts));
        foreach (var art in arts)
            Assets.Register(Folder + "/" + art.Name, () => atlas.Value.Sprites[art.Name]);
    }
}
