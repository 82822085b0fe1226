using Engine;

namespace Art.Meshes;

/// <summary>A mesh of the library: its resource path, how it is made, and its materials slot by slot for a colour.</summary>
public sealed record MeshEntry(string Path, Func<Mesh> Build, Func<ColorName, string[]> MaterialPaths);
