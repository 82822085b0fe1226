/*
 * Checks that the registered meshes, materials and pictures fit together. Tests that load by path
 * run inside Isolated.Run and call MeshLibrary.Register first, since the loads depend on what it
 * registers. The last two tests build models or read entries directly and do without both. Adding
 * a mesh, colour or car type widens the loops here by itself, but the colour table must be
 * extended by hand.
 */
using Art.Meshes;
using Engine;

namespace Art.Tests.Meshes;

public class LibraryTests
{
    [Fact]
    public void Every_mesh_is_sound_and_every_slot_has_a_registered_material() => Isolated.Run(() =>
    {
        MeshLibrary.Register();
        // Faults are gathered and asserted once at the end, so one run names every broken entry
        // instead of stopping at the first.
        var faults = new List<string>();
        foreach (var entry in MeshLibrary.Entries)
        {
            var mesh = Assets.Load<Mesh>(entry.Path);
            if (mesh == null)
            {
                faults.Add($"{entry.Path}: not loadable");
                continue;
            }
            faults.AddRange(MeshChecks.Faults(mesh).Select(f => $"{entry.Path}: {f}"));
            // Materials pair with submeshes by index, so their numbers must agree in each colour.
            foreach (var colour in Enum.GetValues<ColorName>())
                if (MeshLibrary.LoadMaterials(entry.Path, colour).Length != mesh.SubMeshes.Length)
                    faults.Add($"{entry.Path}: materials and slots differ in number");
        }
        Assert.Empty(faults);
    });

    [Fact]
    public void Colour_materials_carry_their_colour_at_their_paths_and_paint_is_glossier_than_figures() => Isolated.Run(() =>
    {
        MeshLibrary.Register();
        // Indexed by the numeric value of ColorName: reordering the enum mismatches the colours,
        // and a value of 8 or more runs off the array.
        string[] hex = ["E5322D", "2FA8FF", "35C24A", "FFDD22", "A63BE8", "FF8A14", "FF8FCB", "1F3A93"];
        foreach (var colour in Enum.GetValues<ColorName>())
        {
            var car = Assets.Load<Material>($"CarMaterials/{colour}Car")!;
            var figure = Assets.Load<Material>($"CharacterMaterials/{colour}Character")!;
            Assert.Equal(Color.FromHex(hex[(int)colour]), car.Color);
            Assert.Equal(car.Color, figure.Color);
            Assert.True(car.Gloss > figure.Gloss);
        }
        // Same asks for one shared instance, so a car that loaded an equal copy of the material
        // would fail.
        Assert.Same(Assets.Load<Material>("CarMaterials/RedCar"), CarModels.LoadMaterials(CarLook.Normal, ColorName.Red)[CarModels.BodySlot]);
    });

    [Fact]
    public void Unknown_paths_fail_by_name() => Isolated.Run(() =>
    {
        MeshLibrary.Register();
        // The message must hold the full path asked for, so that a mistyped path can be found from
        // the exception alone.
        Assert.Contains("Meshes/Cars/Huge", Assert.Throws<KeyNotFoundException>(() => MeshLibrary.LoadMaterials("Meshes/Cars/Huge")).Message);
        Assert.Contains("Materials/Chrome", Assert.Throws<KeyNotFoundException>(() => MeshLibrary.Load(["Materials/Chrome"])).Message);
    });

    [Fact]
    public void Meshes_stay_within_their_triangle_budgets()
    {
        // The lower bound of 1 also catches a model that builds empty.
        foreach (var type in Enum.GetValues<CarType>())
            foreach (var look in Enum.GetValues<CarLook>())
                Assert.InRange(CarModels.Build(type, look).TriangleCount, 1, 600);
        Assert.InRange(PassengerModels.Figure().TriangleCount, 1, 250);
    }

    [Fact]
    public void A_tunnel_shows_its_next_car_in_slot_one_and_the_emotes_are_pictures()
    {
        Assert.Equal(4, PropModels.Tunnel().SubMeshes.Length);
        // Index 1 is the slot that shows the next car, so moving the tunnel's submeshes breaks
        // this pairing.
        Assert.Equal(Materials.SharedPath(SharedMaterial.TunnelSign), MeshLibrary.Entry("Meshes/Street/Tunnel").MaterialPaths(ColorName.Red)[1]);
        foreach (var picture in new[] { Emotes.Heart, Emotes.Surprise })
        {
            Assert.Equal(picture.Width * picture.Height * 4, picture.Pixels.Length);
            Assert.Equal(0, picture.Pixels[3]);
            // Four bytes a pixel with alpha last: the first pixel is clear and the middle one
            // opaque. For a 64 by 64 picture the middle alpha is at (32 * 64 + 32) * 4 + 3 = 8323.
            Assert.Equal(255, picture.Pixels[(picture.Height / 2 * picture.Width + picture.Width / 2) * 4 + 3]);
        }
    }
}
