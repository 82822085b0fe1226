using Art.Fonts;
using Art.Meshes;
using Art.Models;
using Art.Sounds;
using Art.Sprites;

namespace Art;

/// <summary>Registers everything the art makes: fonts, sprites, meshes and materials, model templates and sounds.</summary>
public static class ArtLibrary
{
    public static void Register()
    {
        FontLibrary.Register();
        SpriteLibrary.Register();
        MeshLibrary.Register();
        ModelLibrary.Register();
        SoundLibrary.Register();
    }
}
