using Engine;

namespace Quorvel.Tests.GUI;

/// <summary>What the screen shows now, read from the UI's drawing order rather than from pixels.</summary>
static class Drawn
{
    /// <summary>Opacity below which a graphic does not read as there.</summary>
    public const float Faint = 0.05f;

    public static IReadOnlyList<DrawnGraphic> Now() => UiDrawing.InOrder();

    /// <summary>The graphics of <paramref name="o"/> and everything under it, as drawn now.</summary>
    public static IReadOnlyList<DrawnGraphic> Of(SceneObject o) =>
        [.. Now().Where(d => Under(d.Graphic.Transform, o.Transform))];

    static bool Under(Transform? t, Transform ancestor)
    {
        for (; t != null; t = t.Parent)
            if (t == ancestor)
                return true;
        return false;
    }

    /// <summary>How opaque a graphic is drawn now; 0 when it is not drawn at all.</summary>
    public static float Opacity(Graphic graphic) => Now().FirstOrDefault(d => d.Graphic == graphic) is { Graphic: not null } d ? d.Alpha : 0;

    /// <summary>The screen bounds of everything a popup's panel draws: the panel, its ribbon and its close button.</summary>
    public static Box PanelExtent(PopupBase popup)
    {
        var parts = Of(PanelOf(popup).Object);
        return parts.Skip(1).Aggregate(parts[0].ScreenBox, (box, d) => box.Including(d.ScreenBox.Min).Including(d.ScreenBox.Max));
    }

    public static UiRect PanelOf(PopupBase popup) => popup.Transform.Find("Panel")!.Object.Rect;

    /// <summary>The ribbon title of a popup.</summary>
    public static Text TitleOf(PopupBase popup) => PanelOf(popup).Find("Ribbon")!.Find("Title")!.Object.GetComponent<Text>()!;
}
