/*
 * Runs ContactSheet over every registered sprite and checks only that a file with content comes
 * out; judging the art is left to the eye. The sprites are loaded once, and each change of density
 * redraws their textures before the sheet is written.
 */
using Art.Sprites;
using Engine;

namespace Art.Tests.Sprites;

public class ContactSheetTests
{
    /// <summary>Writes ContactSheets/sprites@1x.png and @2x.png beside the tests, for looking at the art.</summary>
    [Fact]
    public void Writes_a_contact_sheet_at_density_1_and_2() => Isolated.Run(() =>
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "ContactSheets");
        Directory.CreateDirectory(folder);
        SpriteLibrary.Register();
        var sprites = Assets.LoadAll<Sprite>(SpriteLibrary.Folder);
        foreach (int density in new[] { 1, 2 })
        {
            Screen.Set(Screen.Width, Screen.Height, density);
            var file = Path.Combine(folder, $"sprites@{density}x.png");
            ContactSheet.Write(sprites, density, file);
            Assert.True(new FileInfo(file).Length > 0);
        }
    });
}
