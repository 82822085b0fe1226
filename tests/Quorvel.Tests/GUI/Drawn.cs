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

    /// <summary>
    /// How clearly each graphic reads now: its own opacity, dimmed by every picture drawn after it that spans
    /// the whole of it, as a cover or a backdrop does.
    /// </summary>
    public static IReadOnlyList<(DrawnGraphic Drawn, float Clarity)> Seen()
    {
        var drawn = Now();
        var seen = new List<(DrawnGraphic, float)>(drawn.Count);
        for (int i = 0; i < drawn.Count; i++)
        {
            float clarity = drawn[i].Alpha;
            for (int j = i + 1; j < drawn.Count && clarity > 0; j++)
                if (drawn[j].Graphic is Image && Spans(drawn[j].ScreenBox, drawn[i].ScreenBox))
                    clarity *= 1 - drawn[j].Alpha;
            seen.Add((drawn[i], clarity));
        }
        return seen;
    }

    static bool Spans(Box outer, Box inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>
    /// The screens among <paramref name="screens"/> whose words or buttons show more than faintly now, each
    /// with what of it shows.
    /// </summary>
    public static IReadOnlyList<string> ShowingScreens(IEnumerable<SceneObject> screens)
    {
        var seen = Seen().Where(s => s.Clarity > Faint && (s.Drawn.Graphic is Text { Value.Length: > 0 } || s.Drawn.Graphic.Object.GetComponent<Button>() != null)).ToList();
        return [.. screens.Select(screen => (screen, parts: seen.Where(s => Under(s.Drawn.Graphic.Transform, screen.Transform)).ToList()))
            .Where(s => s.parts.Count > 0)
            .Select(s => $"{s.screen.Name} ({string.Join(", ", s.parts.Take(4).Select(p => $"{Label(p.Drawn.Graphic)} {p.Clarity:0.00}"))})")];
    }

    static string Label(Graphic graphic) => graphic is Text text ? $"'{text.Value}'" : graphic.Name;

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
