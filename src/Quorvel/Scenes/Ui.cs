/*
 * Builds one picture or label per call as a new object under the given parent. Both builders size
 * it through Place and switch its raycasts off, so touches go to whatever lies behind.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>Small builders for the screens: a picture or a label placed at a point of its parent.</summary>
static class Ui
{
    static readonly Color Ink = Color.FromHex("1F2A44");

    public static Image Picture(Transform parent, string sprite, Vector2 anchor, Vector2 size)
    {
        // Names the object after the last path segment: "A/B" gives "B". Without a slash the index
        // is -1 + 1 = 0, which keeps the whole string.
        var o = SceneObject.CreateUi(sprite[(sprite.LastIndexOf('/') + 1)..], parent);
        Place(o.Rect, anchor, size);
        var image = o.AddComponent<Image>();
        image.Sprite = Assets.Load<Sprite>(sprite);
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string value, Vector2 anchor, Vector2 size, float fontSize)
    {
        var o = SceneObject.CreateUi("Label", parent);
        Place(o.Rect, anchor, size);
        var text = o.AddComponent<Text>();
        text.Font = Assets.Load<Font>("Fonts/ExtraBold");
        text.Size = fontSize;
        text.Value = value;
        text.OutlineWidth = fontSize / 8;
        text.OutlineColor = Ink;
        text.RaycastTarget = false;
        return text;
    }

    static void Place(UiRect rect, Vector2 anchor, Vector2 size)
    {
        // With both anchors on one point, SizeDelta is the size itself, not a difference from the
        // parent's.
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
    }
}
