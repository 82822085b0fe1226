namespace Art.Meshes;

/// <summary>A car's closed look in the jam, or its open look once parked, roof off and seats showing.</summary>
public enum CarLook
{
    Normal,
    PickUp,
}
