namespace Art.Meshes;

/// <summary>The three cars, in the order of the game's car types: a hatchback, a van and a bus.</summary>
public enum CarType
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
