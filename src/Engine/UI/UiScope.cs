using System.Numerics;

namespace Engine;

/// <summary>What the objects above a UI element impose on it: a clip box, a fade, whether hits get through, a squeeze.</summary>
readonly record struct UiScope(Box Clip, float Alpha, bool TakesHits, float SqueezeScale, Vector2 SqueezeOffset)
{
    public static readonly UiScope Open = new(Box.Everything, 1, true, 1, Vector2.Zero);

    /// <summary>Where a screen point ends up once the pressed controls above have shrunk around their centres.</summary>
    public Vector2 Squeeze(Vector2 screen) => screen * SqueezeScale + SqueezeOffset;

    /// <summary>Adds a shrink by <paramref name="scale"/> around <paramref name="centre"/> (a screen point before squeezing).</summary>
    public UiScope SqueezedAround(Vector2 centre, float scale) =>
        this with { SqueezeScale = SqueezeScale * scale, SqueezeOffset = SqueezeScale * centre * (1 - scale) + SqueezeOffset };
}
