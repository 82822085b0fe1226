using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// The inside of a popup's panel, filled from the top down: lines of text, pictures and buttons stack in
/// the order they are added, each centred, so a popup reads like its description.
/// </summary>
sealed class PopupPanel(UiRect frame, UiRect content)
{
    const float Gap = 28;
    const float TextSize = 50;
    const float LineHeight = 70;
    const float ButtonHeight = 150;
    const float ButtonWidthShare = 0.82f;
    const float CloseSize = 130, CloseOverhang = 30;

    float used;

    public UiRect Content { get; } = content;

    public float Height => used;

    UiRect Row(string name, float height, float width = 0)
    {
        var rect = Content.Place(name, Widgets.Top, new Vector2(0, -used), new Vector2(width > 0 ? width : Content.SizeDelta.X, height));
        used += height + Gap;
        return rect;
    }

    /// <summary>The round close button on the panel's upper right corner.</summary>
    public Button CloseButton() => frame.Place("Close", Vector2.One, new Vector2(CloseOverhang), new Vector2(CloseSize)).CloseButton();

    public Text Line(string value, int lines = 1) => Row("Line", LineHeight * lines).Label(value, TextSize, Widgets.Ink, outlined: false);

    public Image Picture(string sprite, float size) => Row(sprite, size, size).Picture(sprite);

    public Button Button(string label, Theme theme, string? icon = null) => CoinButton(label, theme, icon).Button;

    public (Button Button, Image Icon) CoinButton(string label, Theme theme, string? icon = "IconCoin")
    {
        var (button, image) = Row(label, ButtonHeight, Content.SizeDelta.X * ButtonWidthShare).ChunkyButton(label, theme, icon);
        return (button, image!);
    }

    /// <summary>A sunken line that the player types into, with <paramref name="hint"/> showing while it is empty.</summary>
    public TextInput Field(string hint)
    {
        const float HintAlpha = 0.4f;
        var row = Row("Field", ButtonHeight, Content.SizeDelta.X * ButtonWidthShare);
        row.Picture("Well", sliced: true).RaycastTarget = true;
        var input = row.Object.AddComponent<TextInput>();
        input.Display = row.Cover("Value").Label("", TextSize, Widgets.Ink, outlined: false);
        input.Placeholder = row.Cover("Hint").Label(hint, TextSize, Widgets.Ink with { A = HintAlpha }, outlined: false);
        return input;
    }

    /// <summary>A row of a drawn icon that shows a setting's state, its name, and a sliding switch.</summary>
    public (SettingTogger Toggle, SceneObject On, SceneObject Off) Switch(string name, string iconOn, string iconOff)
    {
        const float RowHeight = 130, IconSize = 110, KnobSize = 74, TrackWidth = 170, TrackHeight = 94, KnobTravel = 40;
        var row = Row(name, RowHeight);
        var on = row.Place(iconOn, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(IconSize)).Picture(iconOn).Object;
        var off = row.Place(iconOff, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(IconSize)).Picture(iconOff).Object;
        row.Place("Name", new Vector2(0, 0.5f), new Vector2(IconSize + 50, 0), new Vector2(360, RowHeight)).Label(name, TextSize, Widgets.Ink, outlined: false).Alignment = TextAlign.Left;
        var track = row.Place("Switch", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(TrackWidth, TrackHeight));
        var trackOn = track.Cover("On").Picture("ToggleOn").Object;
        var trackOff = track.Cover("Off").Picture("ToggleOff").Object;
        trackOn.SetActive(false);
        var knob = track.Place("Knob", Widgets.Centre, new Vector2(-KnobTravel, 0), new Vector2(KnobSize));
        knob.Picture("ToggleKnob");
        var hit = track.Catcher();
        var toggle = track.Object.AddComponent<SettingTogger>();
        toggle.btn_Togger = track.Object.AddComponent<Button>();
        toggle.btn_Togger.TargetGraphic = hit;
        toggle.circle = knob;
        toggle.pointOn = new Vector2(KnobTravel, 0);
        toggle.pointOff = new Vector2(-KnobTravel, 0);
        toggle.obj_on = trackOn;
        toggle.obj_off = trackOff;
        return (toggle, on, off);
    }
}
