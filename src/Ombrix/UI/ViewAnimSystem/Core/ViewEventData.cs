namespace Ombrix.ViewAnimSystem;

/// <summary>What a view event tells its listeners: which view, and the parameters of the option that caused it.</summary>
public sealed class ViewEventData(ViewAnim viewAnim, Dictionary<object, object>? parameters)
{
    public ViewAnim viewAnim { get; } = viewAnim;
    public Dictionary<object, object>? parameters { get; } = parameters;

    public static ViewEventData CloneEventData(ViewEventData eventData, ViewAnim newViewAnim) => new(newViewAnim, eventData.parameters);
}
