/*
 * Builds screen pieces by chaining extension methods on UiRect: Place or Cover makes a child
 * rectangle, and Picture, Label, Catcher or a button method then adds components to that same
 * rectangle's object. ChunkyButton combines them, adding a face to its own rectangle and children
 * for the label and icon. Pictures and labels ignore touches unless a caller turns them back on,
 * as the two button methods do for their faces.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>The screens' shared pieces: pictures, outlined labels, chunky buttons and switches, placed by anchor.</summary>
static class Widgets
{
    public const string ExtraBold = "Fonts/ExtraBold";
    public const string Bold = "Fonts/Bold";
    const float OutlineWidth = 0.12f;
    /// <summary>
    /// The label and icon shares are fractions of the button's height, so both scale with it; the
    /// gap is fixed in layout units.
    /// </summary>
    const float LabelShare = 0.42f;
    const float IconShare = 0.62f;
    const float ButtonIconGap = 12;

    public static readonly Color Ink = new(0.16f, 0.2f, 0.32f);
    public static readonly Color Outline = new(0.1f, 0.13f, 0.25f);
    static readonly Color Clear = new(1, 1, 1, 0);

    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 Bottom => new(0.5f, 0);

    /// <summary>A rectangle of <paramref name="size"/> whose pivot sits at <paramref name="anchor"/> of its parent, moved by <paramref name="offset"/>.</summary>
    public static UiRect Place(this UiRect parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = SceneObject.CreateUi(name, parent).Rect;
        rect.SetAnchors(anchor, anchor);
        // The pivot equals the anchor, so an offset of zero sets the rectangle flush against that
        // edge: with Top, its upper edge meets the parent's.
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static UiRect Cover(this UiRect parent, string name)
    {
        var rect = SceneObject.CreateUi(name, parent).Rect;
        rect.Fill();
        return rect;
    }

    public static Image Picture(this UiRect rect, string sprite, bool sliced = false)
    {
        var image = rect.Object.AddComponent<Image>();
        image.Sprite = Assets.Load<Sprite>("Sprites/" + sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        // A sliced sprite has to stretch to the rectangle, while a simple one keeps its
        // proportions inside it.
        image.PreserveAspect = !sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A see-through rectangle that takes every touch on it.</summary>
    public static Image Catcher(this UiRect rect)
    {
        var image = rect.Object.AddComponent<Image>();
        // The image has alpha 0 and exists only to be hit; unlike Picture, this leaves
        // RaycastTarget at its default.
        image.Color = Clear;
        return image;
    }

    public static Image Dim(this UiRect rect, float alpha)
    {
        // Picture switches raycasts off, so the backdrop darkens what is behind it but doesn't
        // stop touches.
        var image = rect.Picture("Backdrop", sliced: true);
        image.Color = new Color(0.05f, 0.08f, 0.16f, alpha);
        return image;
    }

    public static Text Label(this UiRect rect, string value, float size, Color? colour = null, bool outlined = true)
    {
        var text = rect.Object.AddComponent<Text>();
        text.Font = Assets.Load<Font>(outlined ? ExtraBold : Bold);
        text.Value = value;
        text.Size = size;
        text.AutoSize = true;
        text.MaxSize = size;
        // Long text shrinks to fit, down to half the asked size: 40 may fall to 20. The outline is
        // worked out from the asked size, here 4.8, and isn't recalculated.
        text.MinSize = size / 2;
        text.Color = colour ?? Color.White;
        text.OutlineWidth = outlined ? size * OutlineWidth : 0;
        text.OutlineColor = Outline;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A chunky button with its label, and a drawn icon before the label when one is named.</summary>
    public static (Button Button, Image? Icon) ChunkyButton(this UiRect rect, string label, Theme theme, string? icon = null)
    {
        var face = rect.Picture(SpriteOf(theme), sliced: true);
        // Picture turned this off, and the button needs a graphic that receives touches.
        face.RaycastTarget = true;
        var button = rect.Object.AddComponent<Button>();
        button.TargetGraphic = face;
        // SizeDelta is the true height only while the vertical anchors coincide, as Place leaves
        // them; on a rectangle from Cover these measures would be wrong.
        float height = rect.SizeDelta.Y;
        Image? iconImage = null;
        var text = rect.Cover("Label");
        if (icon != null)
        {
            float side = height * IconShare;
            iconImage = rect.Place("Icon", new Vector2(0, 0.5f), new Vector2(height * 0.3f, height * 0.04f), new Vector2(side)).Picture(icon);
            // At a height of 100 the icon is 62 wide and starts at 30, so the label starts at 30 +
            // 62 + 12 = 104. Without an icon the label keeps the left edge that Cover gave it.
            text.OffsetMin = new Vector2(height * 0.3f + side + ButtonIconGap, 0);
        }
        // Ends the label 20 short of the right edge at a height of 100, and lifts its top by 4.
        text.OffsetMax = new Vector2(-height * 0.2f, height * 0.04f);
        text.Label(label, height * LabelShare);
        return (button, iconImage);
    }

    /// <summary>A round red button with a drawn cross.</summary>
    public static Button CloseButton(this UiRect rect)
    {
        var face = rect.Picture("ButtonClose");
        face.RaycastTarget = true;
        var button = rect.Object.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>
    /// Plain, and any theme without a case here, gets the blue sprite.
    /// </summary>
    static string SpriteOf(Theme theme) => theme switch
    {
        Theme.Go => "ButtonGreen",
        Theme.Coins => "ButtonGold",
        Theme.Advert => "ButtonPurple",
        Theme.Danger => "ButtonRed",
        _ => "ButtonBlue",
    };
}
