using Engine;

namespace Quorvel;

/// <summary>A colour's name and the car and character materials of that colour, loaded on first use.</summary>
public sealed class ColorRow
{
    public int id;
    public string name = "";

    Material? characterMaterial;
    Material? carMaterial;

    [System.Text.Json.Serialization.JsonIgnore]
    public int ID => id;

    public Material? CharacterMaterial => characterMaterial ??= Assets.Load<Material>("CharacterMaterials/" + name + "Character");

    public Material? CarMaterial => carMaterial ??= Assets.Load<Material>("CarMaterials/" + name + "Car");
}
