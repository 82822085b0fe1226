/*
 * Checks the sprites that SpriteLibrary registers and the textures they share: that regions are
 * sound and apart, that the names the screens use exist, and that a change of density redraws the
 * textures in place. Most tests register the library and then read pixels straight from
 * Texture.Pixels, four bytes each. Uv is left, top, right and bottom as fractions of the texture,
 * so it holds at any density, while Size and Border are in points.
 */
using System.Numerics;
using Art.Sprites;
using Engine;

namespace Art.Tests.Sprites;

public class SpriteLibraryTests
{
    static List<Sprite> LoadAll()
    {
        SpriteLibrary.Register();
        return Assets.LoadAll<Sprite>(SpriteLibrary.Folder);
    }

    [Fact]
    public void Every_sprite_shows_something_in_a_region_of_its_own_with_borders_that_fit() => Isolated.Run(() =>
    {
        var sprites = LoadAll();
        foreach (var s in sprites)
        {
            Assert.True(s.Uv.X >= 0 && s.Uv.Y >= 0 && s.Uv.Z <= 1 && s.Uv.W <= 1 && s.Uv.X < s.Uv.Z && s.Uv.Y < s.Uv.W, s.Name);
            Assert.True(s.Border.X + s.Border.Z <= s.Size.X && s.Border.Y + s.Border.W <= s.Size.Y, s.Name);
            Assert.True(s.Border.X >= 0 && s.Border.Y >= 0 && s.Border.Z >= 0 && s.Border.W >= 0, s.Name);
            // Size is in points and the region in pixels, so the two agree only at density 1,
            // which this test expects to start from.
            Assert.Equal(s.Size.X, (s.Uv.Z - s.Uv.X) * s.Texture.Width, 0.5f);
            Assert.Equal(s.Size.Y, (s.Uv.W - s.Uv.Y) * s.Texture.Height, 0.5f);
            Assert.True(HasInk(s), $"{s.Name} is blank");
        }
        // Skip(i + 1) takes each pair once, and only sprites on the same texture can collide. The
        // comparisons are strict, so regions that merely touch pass.
        foreach (var (a, b) in sprites.SelectMany((a, i) => sprites.Skip(i + 1).Where(b => b.Texture == a.Texture).Select(b => (a, b))))
            Assert.False(a.Uv.X < b.Uv.Z && b.Uv.X < a.Uv.Z && a.Uv.Y < b.Uv.W && b.Uv.Y < a.Uv.W, $"{a.Name} overlaps {b.Name}");
        Assert.InRange(sprites.Select(s => s.Texture).Distinct().Count(), 1, 2);
    });

    [Fact]
    public void The_screens_find_every_sprite_they_are_built_from() => Isolated.Run(() =>
    {
        SpriteLibrary.Register();
        string[] families = ["Green", "Blue", "Gold", "Purple", "Red", "Grey"];
        string[] icons =
        [
            "Gear", "Replay", "Coin", "Shop", "Sort", "Vip", "Padlock", "Video", "Close", "Sound", "SoundOff", "Music", "MusicOff",
            "Vibration", "VibrationOff", "Star", "StarEmpty", "Heart", "Hand", "Check", "Plus", "Flag", "Car", "Person",
        ];
        string[] others =
        [
            "Panel", "Ribbon", "Well", "Toast", "Backdrop", "Glow", "Rays", "ButtonClose", "ToggleOn", "ToggleOff", "ToggleKnob",
            "BarTrack", "BarFill", "ProgressRing", "Logo", "AdBadge", "AdCardTitle", "AdCardTap", "AdCardColours", "AdBanner",
        ];
        // Builds 20 + 6 + 24 * 2 = 74 names, as each icon comes in two versions, such as IconGear
        // and IconGearMono.
        var names = others.Concat(families.Select(f => "Button" + f)).Concat(icons.SelectMany(i => new[] { "Icon" + i, "Icon" + i + "Mono" }));
        Assert.All(names, name => Assert.NotNull(Assets.Load<Sprite>(SpriteLibrary.Folder + "/" + name)));
        // A button without a border would be stretched whole, corners included.
        Assert.All(families, f => Assert.NotEqual(Vector4.Zero, Assets.Load<Sprite>("Sprites/Button" + f)!.Border));
    });

    [Fact]
    public void A_new_density_redraws_into_the_same_textures_and_leaves_sprites_valid() => Isolated.Run(() =>
    {
        var sprites = LoadAll();
        var textures = sprites.Select(s => s.Texture).Distinct().ToList();
        var widths = textures.Select(t => t.Width).ToList();
        var heights = textures.Select(t => t.Height).ToList();
        var uvs = sprites.Select(s => s.Uv).ToList();

        // A new window size at the same density must not cause a redraw, so the versions stay at
        // 0.
        Screen.Set(800, 1200, 1);
        Assert.All(textures, t => Assert.Equal(0, t.Version));

        Screen.Set(540, 960, 2);
        // Registering and loading again must hand back the same textures in the same order, not
        // new ones.
        Assert.Equal(textures, LoadAll().Select(s => s.Texture).Distinct());
        Assert.Equal(widths.Select(w => 2 * w), textures.Select(t => t.Width));
        Assert.Equal(heights.Select(h => 2 * h), textures.Select(t => t.Height));
        Assert.All(textures, t => Assert.Equal(t.Width * t.Height * 4, t.Pixels.Length));
        // Sprites loaded before the change keep working because their fractions still point at the
        // same art in the larger texture.
        Assert.Equal(uvs, sprites.Select(s => s.Uv));
        Assert.All(sprites, s => Assert.True(HasInk(s), $"{s.Name} is blank at density 2"));

        Screen.Set(540, 960, 1.5f);
        // Sizes follow from the width at density 1, not from the last one, and round up: 101 would
        // become 152.
        Assert.Equal(widths.Select(w => (int)Math.Ceiling(w * 1.5)), textures.Select(t => t.Width));
    });

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(1.25f)]
    public void Edge_pixels_are_copied_outwards_so_filtering_never_picks_up_a_neighbour(float density) => Isolated.Run(() =>
    {
        Screen.Set(540, 960, density);
        SpriteLibrary.Register();
        var backdrop = Assets.Load<Sprite>("Sprites/Backdrop")!;
        var t = backdrop.Texture;
        int left = (int)MathF.Round(backdrop.Uv.X * t.Width), top = (int)MathF.Round(backdrop.Uv.Y * t.Height);
        int right = (int)MathF.Round(backdrop.Uv.Z * t.Width), bottom = (int)MathF.Round(backdrop.Uv.W * t.Height);
        // Right and bottom lie one past the region, so these six points are the pixels just
        // outside it on each side and at two corners. The check relies on the backdrop being
        // opaque white at its edges.
        foreach (var (x, y) in new[] { (left - 1, top), (right, top), (left, top - 1), (left, bottom), (left - 1, top - 1), (right, bottom) })
            Assert.Equal(0xFFFFFFFFu, Pixel(t, x, y));
    });

    /// <summary>
    /// Reads the four channels as one number. White with full alpha is 255 in each, so byte order
    /// does not matter.
    /// </summary>
    static uint Pixel(Texture t, int x, int y) => BitConverter.ToUInt32(t.Pixels, (y * t.Width + x) * 4);

    /// <summary>
    /// Looks for one pixel in the sprite's region whose alpha, the fourth byte, is above zero.
    /// </summary>
    static bool HasInk(Sprite s)
    {
        var t = s.Texture;
        int x0 = (int)(s.Uv.X * t.Width), x1 = (int)(s.Uv.Z * t.Width), y0 = (int)(s.Uv.Y * t.Height), y1 = (int)(s.Uv.W * t.Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (t.Pixels[(y * t.Width + x) * 4 + 3] > 0)
                    return true;
        return false;
    }
}
