using Engine;

namespace Quorvel;

/// <summary>Writes the number of the level being played.</summary>
public sealed class LevelDisplay : SceneComponent
{
    public Text levelText = null!;

    protected override void OnStart() => levelText.Value = "LEVEL " + (LevelDI.CurrentLevel + 1);
}
