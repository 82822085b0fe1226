namespace Engine;

/// <summary>Advances the running tweens and sequences once a frame.</summary>
public static class Tweens
{
    internal static void Update()
    {
    }
}
