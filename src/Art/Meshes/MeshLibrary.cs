/*
 * Holds one fixed catalogue that pairs each mesh path with a delegate that builds the mesh and one
 * that names its materials. Register passes paths and build delegates on to Assets and must run
 * before these meshes or materials are loaded from there. LoadMaterials goes from a mesh path to
 * its entry, from the entry and a colour to material paths, and from those to the materials. An
 * unknown mesh path stops this chain with a KeyNotFoundException.
 */
using Engine;

namespace Art.Meshes;

/// <summary>
/// Every mesh of the world by resource path, and the materials that go in its slots. <see cref="Register"/>
/// makes them all loadable with <see cref="Assets.Load{T}(string)"/>; each is built on its first load.
/// </summary>
public static class MeshLibrary
{
    /// <summary>
    /// Street binds these sizes into lambdas, because a MeshEntry's build delegate takes no
    /// arguments.
    /// </summary>
    const float KerbLength = 10;
    const float DashesLength = 10;
    const float CrossingWidth = 6;

    /// <summary>
    /// The spreads run the four generators once, at type initialisation, but only delegates are
    /// stored, so no mesh is built here. Static initialisers run in textual order: a non-const
    /// static field that the generators read directly would have to stand above this one.
    /// </summary>
    public static readonly IReadOnlyList<MeshEntry> Entries = [.. Cars(), .. Passengers(), .. Street(), .. Effects()];

    /// <summary>Registers every mesh and every material of the world.</summary>
    public static void Register()
    {
        // Load throws for a material path that Assets cannot resolve, so the materials are
        // registered along with the meshes that name them.
        Materials.Register();
        foreach (var entry in Entries)
            Assets.Register(entry.Path, entry.Build);
    }

    /// <summary>
    /// Searches the list in order for an exact, case-sensitive match on the full path, including
    /// the "Meshes/" prefix.
    /// </summary>
    public static MeshEntry Entry(string path) =>
        Entries.FirstOrDefault(e => e.Path == path) ?? throw new KeyNotFoundException($"No mesh is registered at '{path}'");

    /// <summary>The materials of a mesh's slots; <paramref name="colour"/> is used by cars and passengers only.</summary>
    public static Material[] LoadMaterials(string meshPath, ColorName colour = ColorName.Red) => Load(Entry(meshPath).MaterialPaths(colour));

    /// <summary>Registered materials by path, failing clearly on a path nothing registered.</summary>
    public static Material[] Load(IEnumerable<string> materialPaths) =>
        [.. materialPaths.Select(p => Assets.Load<Material>(p) ?? throw new KeyNotFoundException($"No material is registered at '{p}'"))];

    /// <summary>
    /// Pairs each type with each look. The lambdas capture their own pair, and the materials depend
    /// on look and colour only, so the three types share them within a look.
    /// </summary>
    static IEnumerable<MeshEntry> Cars() =>
        from type in Enum.GetValues<CarType>()
        from look in Enum.GetValues<CarLook>()
        select new MeshEntry(CarModels.MeshPath(type, look), () => CarModels.Build(type, look), colour => CarModels.MaterialPaths(look, colour));

    static IEnumerable<MeshEntry> Passengers()
    {
        // The loop variable is new in each round, so a delayed build still makes the part its path
        // names.
        foreach (var part in Enum.GetValues<PassengerPart>())
            yield return new(PassengerModels.MeshPath(part), () => PassengerModels.Part(part), PassengerModels.MaterialPaths);
        yield return new(PassengerModels.FigurePath, PassengerModels.Figure, PassengerModels.MaterialPaths);
        yield return new(PassengerModels.SeatedPath, PassengerModels.Seated, PassengerModels.MaterialPaths);
    }

    /// <summary>
    /// Materials are listed in slot order: the first goes with the mesh's submesh 0, the next with
    /// submesh 1. Reordering them here without changing the model's slots would swap its surfaces.
    /// </summary>
    static IEnumerable<MeshEntry> Street() =>
    [
        Plain("Street/Asphalt", RoadModels.Asphalt, SharedMaterial.Asphalt),
        Plain("Street/Grass", RoadModels.Grass, SharedMaterial.Grass),
        Plain("Street/Pavement", RoadModels.Pavement, SharedMaterial.Pavement),
        Plain("Street/Kerb", () => RoadModels.Kerb(KerbLength), SharedMaterial.Kerb),
        Plain("Street/LaneDashes", () => RoadModels.LaneDashes(DashesLength), SharedMaterial.Paint),
        Plain("Street/Crossing", () => RoadModels.Crossing(CrossingWidth), SharedMaterial.Paint),
        Plain("Street/Bay", RoadModels.Bay, SharedMaterial.Paint),
        Plain("Street/VipBay", RoadModels.VipBay, SharedMaterial.Gold, SharedMaterial.Paint),
        Plain("Street/Padlock", PropModels.Padlock, SharedMaterial.Steel, SharedMaterial.Shade),
        Plain("Street/Tree", PropModels.Tree, SharedMaterial.Bark, SharedMaterial.Foliage),
        Plain("Street/Pine", PropModels.Pine, SharedMaterial.Bark, SharedMaterial.Foliage),
        Plain("Street/Shelter", PropModels.Shelter, SharedMaterial.Steel, SharedMaterial.Concrete, SharedMaterial.Pane),
        Plain("Street/SignBoard", PropModels.SignBoard, SharedMaterial.Steel, SharedMaterial.Board, SharedMaterial.Arrow),
        Plain("Street/WaitLane", WaitLineModels.Lane, SharedMaterial.Paint),
        Plain("Street/WaitRails", WaitLineModels.Rails, SharedMaterial.Steel, SharedMaterial.Board),
        Plain("Street/HeadRing", WaitLineModels.HeadRing, SharedMaterial.Glow),
        Plain("Street/Tunnel", PropModels.Tunnel, SharedMaterial.Concrete, SharedMaterial.TunnelSign, SharedMaterial.Shade, SharedMaterial.Board),
    ];

    static IEnumerable<MeshEntry> Effects() =>
    [
        Plain("Effects/Coin", EffectModels.Coin, SharedMaterial.Gold),
        Plain("Effects/Smoke", EffectModels.Smoke, SharedMaterial.Smoke),
        Plain("Effects/Spark", EffectModels.Spark, SharedMaterial.Spark),
        Plain("Effects/Confetti", EffectModels.Confetti, SharedMaterial.Confetti),
        Plain("Effects/Emote", EffectModels.Emote, SharedMaterial.EmoteHeart),
    ];

    /// <summary>
    /// Makes an entry whose materials do not depend on colour, and puts "Meshes/" before the path,
    /// so "Street/Kerb" is looked up as "Meshes/Street/Kerb".
    /// </summary>
    static MeshEntry Plain(string path, Func<Mesh> build, params SharedMaterial[] slots)
    {
        // Worked out once and returned for every colour; callers share this array and must not
        // write to it.
        string[] paths = [.. slots.Select(Materials.SharedPath)];
        return new MeshEntry("Meshes/" + path, build, _ => paths);
    }
}
