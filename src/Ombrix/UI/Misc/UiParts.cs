using System.Numerics;
using Engine;

namespace Ombrix.UI;

/// <summary>The pieces the framework's own screens are built from, in the game's look: sprites of the art set, extra-bold outlined text.</summary>
static class UiParts
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);
    public static readonly Color Ink = Color.FromHex("1B2340");
    public static readonly Color Navy = Color.FromHex("1F3A93");

    const float OutlineWidth = 3;

    public static UiRect Child(Transform parent, string name) => SceneObject.CreateUi(name, parent).Rect;

    /// <summary>A rectangle of a fixed size at a point of its parent given as a fraction of it.</summary>
    public static UiRect Placed(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = Child(parent, name);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    public static UiRect Filled(Transform parent, string name)
    {
        var rect = Child(parent, name);
        rect.Fill();
        return rect;
    }

    /// <summary>A screen-covering canvas drawn over the world.</summary>
    public static Canvas OverlayCanvas(SceneObject o, int sortingOrder)
    {
        var canvas = o.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.ScreenOverlay;
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>The art set's sprite by name, drawn sliced; a plain quad of <paramref name="color"/> while the art is missing.</summary>
    public static Image Picture(UiRect rect, string sprite, Color color)
    {
        var image = rect.Object.AddComponent<Image>();
        image.Sprite = Assets.Load<Sprite>("Sprites/" + sprite);
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static bool HasArt(string sprite) => Assets.Load<Sprite>("Sprites/" + sprite) != null;

    public static Text Label(UiRect rect, string value, float size, Color color)
    {
        var text = rect.Object.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        text.Color = color;
        text.Bold = true;
        text.OutlineWidth = OutlineWidth;
        text.OutlineColor = Ink;
        text.RaycastTarget = false;
        return text;
    }
}
