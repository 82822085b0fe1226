/*
 * Turns a colour or a SharedMaterial value into a material and registers a factory for it under a
 * path. The path methods are the link between the two sides: Register stores under them, and
 * CarModels.MaterialPaths asks for the same strings. Car and Character vary only in colour, while
 * Shared picks the settings of each kind in one switch. Each factory call builds a new Material,
 * and the class itself keeps no state.
 */
using Engine;

namespace Art;

/// <summary>
/// Builds the materials of the world. Colours are given as they should be seen: the renderer keeps them true
/// under the light, so nothing here lightens or greys them.
/// </summary>
public static class Materials
{
    const float CarGloss = 0.8f;
    const float CharacterGloss = 0.1f;
    /// <summary>
    /// Opacity of the black shadow material: 0 would be invisible, 1 solid black.
    /// </summary>
    const float ShadowAlpha = 0.32f;

    /// <summary>
    /// Red gives "CarMaterials/RedCar"; the part after the slash equals the name that Car gives the
    /// material, so change both together.
    /// </summary>
    public static string CarPath(ColorName colour) => $"CarMaterials/{colour}Car";

    /// <summary>
    /// Red gives "CharacterMaterials/RedCharacter", again ending in the material's own name.
    /// </summary>
    public static string CharacterPath(ColorName colour) => $"CharacterMaterials/{colour}Character";

    /// <summary>
    /// The enum member's name becomes part of the path, so renaming a member also changes the path
    /// it is registered under.
    /// </summary>
    public static string SharedPath(SharedMaterial material) => $"Materials/{material}";

    /// <summary>Glossy paint for a car's body.</summary>
    public static Material Car(ColorName colour) => new($"{colour}Car", Palette.Of(colour)) { Gloss = CarGloss };

    /// <summary>Matte colour for a passenger, a seated passenger and a tunnel's next-car sign.</summary>
    public static Material Character(ColorName colour) => new($"{colour}Character", Palette.Of(colour)) { Gloss = CharacterGloss };

    /// <summary>
    /// Every SharedMaterial value needs an arm here, because Register loops over the whole enum: a
    /// new member without one is still registered, but its factory throws. Trim, Lights and
    /// Interior are plain white because CarShapes passes a Palette colour along with each part it
    /// puts in those slots. Opacity comes from two places: Pane's is already in its Palette colour,
    /// while Shadow's and Smoke's are set here.
    /// </summary>
    public static Material Shared(SharedMaterial material) => material switch
    {
        SharedMaterial.Glass => new(nameof(SharedMaterial.Glass), Palette.Glass) { Gloss = 0.95f },
        SharedMaterial.Trim => new(nameof(SharedMaterial.Trim), Color.White) { Gloss = 0.3f },
        SharedMaterial.Lights => new(nameof(SharedMaterial.Lights), Color.White) { Unlit = true, CastsShadow = false },
        SharedMaterial.Arrow => new(nameof(SharedMaterial.Arrow), Color.White) { Unlit = true, CastsShadow = false },
        SharedMaterial.Shadow => new(nameof(SharedMaterial.Shadow), Color.Black.WithAlpha(ShadowAlpha)) { Unlit = true, Transparent = true, CastsShadow = false },
        SharedMaterial.Interior => new(nameof(SharedMaterial.Interior), Color.White) { Gloss = 0.1f },
        SharedMaterial.Asphalt => new(nameof(SharedMaterial.Asphalt), Palette.Asphalt) { Gloss = 0, CastsShadow = false },
        SharedMaterial.Paint => new(nameof(SharedMaterial.Paint), Palette.Paint) { Gloss = 0, CastsShadow = false },
        SharedMaterial.Kerb => new(nameof(SharedMaterial.Kerb), Palette.Kerb) { Gloss = 0.1f },
        SharedMaterial.Pavement => new(nameof(SharedMaterial.Pavement), Palette.Pavement) { Gloss = 0, CastsShadow = false },
        SharedMaterial.Grass => new(nameof(SharedMaterial.Grass), Palette.Grass) { Gloss = 0, CastsShadow = false },
        SharedMaterial.Foliage => new(nameof(SharedMaterial.Foliage), Palette.Foliage) { Gloss = 0 },
        SharedMaterial.Bark => new(nameof(SharedMaterial.Bark), Palette.Bark) { Gloss = 0 },
        SharedMaterial.Gold => new(nameof(SharedMaterial.Gold), Palette.Gold) { Gloss = 0.9f },
        SharedMaterial.Steel => new(nameof(SharedMaterial.Steel), Palette.Steel) { Gloss = 0.7f },
        SharedMaterial.Concrete => new(nameof(SharedMaterial.Concrete), Palette.Concrete) { Gloss = 0.1f },
        SharedMaterial.Shade => new(nameof(SharedMaterial.Shade), Palette.Shade) { Gloss = 0, Unlit = true },
        SharedMaterial.Board => new(nameof(SharedMaterial.Board), Palette.Board) { Gloss = 0.2f },
        SharedMaterial.Pane => new(nameof(SharedMaterial.Pane), Palette.Pane) { Gloss = 0.9f, Transparent = true, CastsShadow = false },
        SharedMaterial.TunnelSign => new(nameof(SharedMaterial.TunnelSign), Palette.Steel) { Gloss = 0.2f },
        SharedMaterial.Transparent => new(nameof(SharedMaterial.Transparent), Color.Clear) { Unlit = true, Transparent = true, CastsShadow = false },
        SharedMaterial.Smoke => new(nameof(SharedMaterial.Smoke), Palette.Smoke.WithAlpha(0.85f)) { Gloss = 0, Transparent = true, CastsShadow = false },
        SharedMaterial.Spark => new(nameof(SharedMaterial.Spark), Palette.Spark) { Unlit = true, Emission = Palette.Spark, CastsShadow = false },
        SharedMaterial.Confetti => new(nameof(SharedMaterial.Confetti), Color.White) { Gloss = 0.3f, CastsShadow = false },
        SharedMaterial.EmoteHeart => Emote(SharedMaterial.EmoteHeart, Emotes.Heart),
        SharedMaterial.EmoteSurprise => Emote(SharedMaterial.EmoteSurprise, Emotes.Surprise),
        SharedMaterial.Glow => new(nameof(SharedMaterial.Glow), Color.White) { Unlit = true, Transparent = true, CastsShadow = false },
        _ => throw new ArgumentOutOfRangeException(nameof(material), material, null),
    };

    /// <summary>
    /// Transparent is needed because the picture is clear outside the bubble, and without it the
    /// whole square could show. The picture is drawn by the caller, so only the two emote arms of
    /// Shared cost any drawing.
    /// </summary>
    static Material Emote(SharedMaterial name, Texture picture) =>
        new(name.ToString(), Color.White) { Texture = picture, Unlit = true, Transparent = true, CastsShadow = false };

    /// <summary>Registers every colour's car and character material and every shared material by its path.</summary>
    public static void Register()
    {
        // Each pass has its own loop variable, so each lambda keeps the colour it was registered
        // with.
        foreach (var colour in Enum.GetValues<ColorName>())
        {
            Assets.Register(CarPath(colour), () => Car(colour));
            Assets.Register(CharacterPath(colour), () => Character(colour));
        }
        // Going through the enum keeps this list complete when a member is added, as long as
        // Shared gets a matching arm.
        foreach (var material in Enum.GetValues<SharedMaterial>())
            Assets.Register(SharedPath(material), () => Shared(material));
    }
}
