/*
 * Turns the chosen progress into a pair of anchors, so the fill spans that share of its parent at
 * whatever size the parent has. One edge stays fixed and the opposite one moves, as direction
 * selects.
 */
using System.Numerics;
using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Stretches a fill rectangle across its parent by moving one anchor with the progress.</summary>
public sealed class ProgressTargetChangeAnchor : ProgressTarget
{
    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    public TargetProgress targetProgress = TargetProgress.AnimateProgress;
    public Direction direction;
    public UiRect fillRectTransform = null!;

    public override void UpdateTarget(Progressor progressor)
    {
        float p = ProgressUtility.GetTargetProgressValue(progressor, targetProgress);
        // At p = 0.3, LeftToRight spans x from 0 to 0.3, while RightToLeft spans 0.7 to 1.
        var (min, max) = direction switch
        {
            Direction.LeftToRight => (Vector2.Zero, new Vector2(p, 1)),
            Direction.RightToLeft => (new Vector2(1 - p, 0), Vector2.One),
            Direction.BottomToTop => (Vector2.Zero, new Vector2(1, p)),
            Direction.TopToBottom => (new Vector2(0, 1 - p), Vector2.One),
            _ => Unknown(),
        };
        fillRectTransform.SetAnchors(min, max);
        // With no size or offset of its own, the rectangle matches its anchors exactly.
        fillRectTransform.SizeDelta = Vector2.Zero;
        fillRectTransform.AnchoredPosition = Vector2.Zero;
    }

    (Vector2, Vector2) Unknown()
    {
        Log.Error("Not code for direction: " + direction);
        return (Vector2.Zero, Vector2.Zero);
    }
}
