using Engine;

namespace Quorvel;

/// <summary>One level of the level table; its template is loaded from "Levels/Level_" + id on every access.</summary>
public sealed class LevelRow
{
    public int id;

    [System.Text.Json.Serialization.JsonIgnore]
    public int ID => id;

    public SceneObject? LevelPrefab => Assets.Load<SceneObject>("Levels/Level_" + id);
}
