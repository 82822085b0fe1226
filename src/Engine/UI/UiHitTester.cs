using System.Numerics;

namespace Engine;

/// <summary>Collects, in drawing order, the graphics of a canvas that take hits and lie under a screen point.</summary>
sealed class UiHitTester : IUiVisitor
{
    public readonly List<Graphic> Hits = [];
    public Vector2 Point;

    public void Visit(Canvas canvas, Graphic graphic, in UiScope scope)
    {
        if (graphic.RaycastTarget && scope.TakesHits && scope.Clip.Contains(Point) && UiTree.ScreenBox(canvas, graphic.Rect).Contains(Point))
            Hits.Add(graphic);
    }
}
