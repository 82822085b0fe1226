namespace Engine;

/// <summary>Lists the graphics of the canvases in drawing order, with the opacity that their ancestors leave them.</summary>
sealed class UiDrawRecorder : IUiVisitor
{
    public readonly List<DrawnGraphic> Drawn = [];

    public void Visit(Canvas canvas, Graphic graphic, in UiScope scope)
    {
        float alpha = scope.Clip.IsEmpty ? 0 : scope.Alpha * graphic.Color.A * graphic.Tint.A;
        Drawn.Add(new DrawnGraphic(graphic, Drawn.Count, alpha, UiTree.ScreenBox(canvas, graphic.Rect)));
    }
}
