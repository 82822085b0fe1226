using Engine;

namespace Ombrix.UI;

/// <summary>An item shown as its picture beside a text, such as an amount.</summary>
public sealed class ItemIconAndText : SceneComponent
{
    public Image imageIcon = null!;
    public Engine.Text txtText = null!;

    public Sprite? Icon
    {
        get => imageIcon.Sprite;
        set => imageIcon.Sprite = value;
    }

    public string Text
    {
        get => txtText.Value;
        set => txtText.Value = value;
    }
}
