namespace Engine;

/// <summary>Advances animators and particle systems once a frame.</summary>
static class Motion
{
    public static void Update()
    {
    }
}
