namespace Art.Meshes;

/// <summary>The separately moving parts of a passenger.</summary>
public enum PassengerPart
{
    Head,
    Body,
    ArmLeft,
    ArmRight,
    LegLeft,
    LegRight,
}
