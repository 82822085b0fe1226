namespace Engine;

/// <summary>Receives the visible graphics of a canvas in drawing order, with what their ancestors impose.</summary>
interface IUiVisitor
{
    void Visit(Canvas canvas, Graphic graphic, in UiScope scope);
}
