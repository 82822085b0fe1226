/*
 * Renders three still pictures, scene.png, cars.png and props.png, into the folder named by the
 * first argument, or the current one without it. Put loads a mesh with its materials and gives it
 * a world matrix; the statements below gather such items into a list per picture. Each list then
 * goes to a Rasteriser with its own camera. Meshes are registered before the first Put, which
 * finds them by path.
 */
using System.Numerics;
using Art;
using Art.Meshes;
using Engine;
using MeshPreview;

// Writes pictures of the world's meshes as the game's camera sees them: a car park scene and a row of every car.
var folder = args.Length > 0 ? args[0] : ".";
// Creates missing parent folders too and does nothing when the folder exists, so the pictures can
// be written at the end.
Directory.CreateDirectory(folder);
MeshLibrary.Register();
const int Width = 540, Height = 960;

// Vectors are multiplied from the left, so the scale applies first, along the mesh's own axes,
// then the turn in degrees, then the move. Another order would scale or swing the position as
// well.
Placed Put(string path, Vector3 at, float yaw = 0, ColorName colour = ColorName.Red, Vector3? scale = null) =>
    new(Assets.Load<Mesh>(path)!, MeshLibrary.LoadMaterials(path, colour),
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180) * Matrix4x4.CreateTranslation(at));

var colours = Enum.GetValues<ColorName>();
var types = Enum.GetValues<CarType>();
var scene = new List<Placed>
{
    Put("Meshes/Street/Asphalt", new Vector3(0, 0, 8), scale: new Vector3(60, 1, 90)),
    Put("Meshes/Street/Pavement", new Vector3(0, 0, 36), scale: new Vector3(60, 1, 12)),
    Put("Meshes/Street/Grass", new Vector3(-25, 0, 8), scale: new Vector3(10, 1, 60)),
    Put("Meshes/Street/Grass", new Vector3(25, 0, 8), scale: new Vector3(10, 1, 60)),
};
for (int i = 0; i < 6; i++)
{
    scene.Add(Put("Meshes/Street/Kerb", new Vector3(-20, 0, -18 + i * 10)));
    scene.Add(Put("Meshes/Street/Kerb", new Vector3(20, 0, -18 + i * 10)));
    scene.Add(Put("Meshes/Street/Kerb", new Vector3(-25 + i * 10, 0, 30), 90));
    scene.Add(Put("Meshes/Street/LaneDashes", new Vector3(-16, 0, -15 + i * 10)));
    scene.Add(Put("Meshes/Street/LaneDashes", new Vector3(16, 0, -15 + i * 10)));
    scene.Add(Put("Meshes/Street/LaneDashes", new Vector3(-25 + i * 10, 0, 15), 90));
}
scene.Add(Put("Meshes/Street/Crossing", new Vector3(0, 0, 15)));
// Eight lots 4.5 apart, centred on x = 0 from −15.75 to 15.75. Lot 0 is the VIP bay, 1 to 3 hold
// cars, 4 stays empty and 5 to 7 are padlocked.
for (int lot = 0; lot < 8; lot++)
{
    var at = new Vector3(-15.75f + lot * 4.5f, 0, 24);
    scene.Add(Put(lot == 0 ? "Meshes/Street/VipBay" : "Meshes/Street/Bay", at));
    if (lot >= 5)
        scene.Add(Put("Meshes/Street/Padlock", at + new Vector3(0, 0, 0.5f)));
    else if (lot is >= 1 and <= 3)
    {
        // Lots 1, 2 and 3 give types 1, 2 and 0, so three different types are parked.
        var type = types[lot % 3];
        var colour = colours[lot + 2];
        scene.Add(Put(CarModels.MeshPath(type, CarLook.PickUp), at, 0, colour));
        var seats = CarModels.SeatPositions(type);
        // Fills just over half the seats, so both taken and free ones show: four seats get three
        // passengers. A type needs at least one seat here.
        for (int s = 0; s < seats.Length / 2 + 1; s++)
            scene.Add(Put(PassengerModels.SeatedPath, at + seats[s], 0, colour));
    }
}
for (int p = 0; p < 24; p++)
{
    float x = -16 + (p % 12) * 2.8f;
    float z = p < 12 ? 33 : 37;
    // Steps of 5 modulo 8 visit eight colours before repeating: 0, 5, 2, 7, 4, 1, 6, 3. Neighbours
    // in a row therefore differ.
    scene.Add(Put(PassengerModels.FigurePath, new Vector3(x, 0.14f, z), 180, colours[p * 5 % 8]));
}
scene.Add(Put("Meshes/Street/Shelter", new Vector3(19, 0.14f, 36), 180));
scene.Add(Put("Meshes/Street/SignBoard", new Vector3(-20, 0.14f, 35)));
foreach (var (x, z) in new[] { (-26f, -10f), (-24f, 4f), (26f, -4f), (24f, 10f), (-27f, 20f), (27f, 22f) })
    scene.Add(Put(z > 5 ? "Meshes/Street/Tree" : "Meshes/Street/Pine", new Vector3(x, 0, z)));
scene.Add(Put("Meshes/Street/Tunnel", new Vector3(9, 0, -8), 90));
// The fixed seed gives the same cars on each run, so pictures can be compared. Each car draws
// type, yaw and colour in that order; an extra draw would change the cars after it.
var random = new Random(7);
for (int line = 0; line < 5; line++)
    for (int column = 0; column < 6; column++)
    {
        var type = types[random.Next(3)];
        float yaw = new[] { 0f, 90f, 180f, 270f, 45f }[random.Next(5)];
        scene.Add(Put(CarModels.MeshPath(type, CarLook.Normal), new Vector3(-11 + column * 4.2f, 0, -10 + line * 4.6f), yaw, colours[random.Next(8)]));
    }
new Rasteriser(Width, Height, new Vector3(0, 62, -34), new Vector3(0, 0, 10), 40).Render(scene, Path.Combine(folder, "scene.png"));

var row = new List<Placed> { Put("Meshes/Street/Asphalt", Vector3.Zero, scale: new Vector3(40, 1, 40)) };
// One column per car type, with the normal look behind and the pick-up look in front, nearer the
// camera. Take(3) also copes with a type that has fewer seats.
for (int i = 0; i < 3; i++)
{
    row.Add(Put(CarModels.MeshPath(types[i], CarLook.Normal), new Vector3(-4 + i * 4, 0, 3), 0, colours[i]));
    row.Add(Put(CarModels.MeshPath(types[i], CarLook.PickUp), new Vector3(-4 + i * 4, 0, -4), 0, colours[i + 3]));
    foreach (var seat in CarModels.SeatPositions(types[i]).Take(3))
        row.Add(Put(PassengerModels.SeatedPath, new Vector3(-4 + i * 4, 0, -4) + seat, 0, colours[i + 3]));
}
row.Add(Put(PassengerModels.FigurePath, new Vector3(7.5f, 0, 0), 200, ColorName.Purple));
row.Add(Put("Meshes/Effects/Coin", new Vector3(7.5f, 0.6f, -3)));
new Rasteriser(Width, Height, new Vector3(0, 17, -14), new Vector3(0, 0, 0), 40).Render(row, Path.Combine(folder, "cars.png"));

var props = new List<Placed>
{
    Put("Meshes/Street/Asphalt", Vector3.Zero, scale: new Vector3(40, 1, 40)),
    Put("Meshes/Street/Tunnel", new Vector3(-4, 0, 4), 180),
    Put("Meshes/Street/Shelter", new Vector3(4, 0, 6)),
    Put("Meshes/Street/SignBoard", new Vector3(4, 0, 1)),
    Put("Meshes/Street/Padlock", new Vector3(-4, 0, -4)),
    Put("Meshes/Street/VipBay", new Vector3(0, 0, -6), 90),
    Put("Meshes/Street/Tree", new Vector3(8, 0, -4)),
    Put("Meshes/Street/Pine", new Vector3(-8, 0, -4)),
};
new Rasteriser(Width, Height, new Vector3(0, 17, -16), new Vector3(0, 0, 0), 45).Render(props, Path.Combine(folder, "props.png"));
