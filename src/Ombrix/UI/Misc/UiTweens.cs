using Engine;

namespace Ombrix.UI;

/// <summary>The tweens the framework's animations are made of: a canvas group's fade and a uniform scale, run together.</summary>
public static class UiTweens
{
    public static Tween Fade(CanvasGroup group, float alpha, float duration)
        => Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, duration).SetTarget(group);

    public static Tween Scale(Transform target, float scale, float duration) => target.ScaleTo(scale, duration).SetTarget(target);

    /// <summary>Moves a rectangle's anchored y on real time, so it goes on while the game stands still.</summary>
    public static Tween AnchorY(UiRect rect, float y, float duration) => rect.AnchorYTo(y, duration).SetTarget(rect).SetUpdate(true);

    /// <summary>Both tweens from time 0 of one sequence.</summary>
    public static Sequence Together(Tween first, Tween second) => Tween.Sequence().Insert(0, first).Insert(0, second);

    public static void SetScale(Transform target, float scale) => target.LocalScale = new System.Numerics.Vector3(scale);
}
