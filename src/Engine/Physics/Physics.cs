namespace Engine;

/// <summary>Ray casts and begin-contact detection for oriented boxes moved by their transforms.</summary>
public static class Physics
{
    internal static void Step()
    {
    }
}
