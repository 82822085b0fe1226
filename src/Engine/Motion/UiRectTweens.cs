using System.Numerics;

namespace Engine;

/// <summary>Tweens of a UI rectangle's anchored position, on both axes or one, tied to the rectangle.</summary>
public static class UiRectTweens
{
    public static Tween AnchorTo(this UiRect r, Vector2 end, float duration)
        => Tween.To(() => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration).SetTarget(r);

    public static Tween AnchorYTo(this UiRect r, float end, float duration)
        => Tween.To(() => r.AnchoredPosition.Y, y => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, end, duration).SetTarget(r);
}
