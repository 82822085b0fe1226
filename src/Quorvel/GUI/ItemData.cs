using Engine;

namespace Quorvel;

/// <summary>The look of one kind of item: its picture, its inline picture's name in texts, its description.</summary>
public sealed class ItemData : DataAsset
{
    const float IconPreviewSize = 64;

    [ItemIDField]
    public int itemID;
    [SpriteField(IconPreviewSize)]
    public Sprite? icon;
    public string spriteNameIcon = "";
    public string description = "";

    public int ItemID => itemID;
    public Sprite? Icon => icon;
    public string SpriteNameIcon => spriteNameIcon;
    public string Description => description;
}
