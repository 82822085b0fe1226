namespace Engine;

/// <summary>
/// A control that raises <see cref="OnClick"/> when pressed and released over it. While pressed it draws its
/// subtree shrunk around its centre (its layout and hit area stay put); while it cannot be used, its graphic
/// takes the disabled colour.
/// </summary>
public sealed class Button : SceneComponent, IPointerDown, IPointerUp, IPointerClick
{
    bool interactable = true;
    bool pressed;

    public EventList OnClick = new();

    /// <summary>The graphic that shows the disabled colour; the first graphic on the button's object when none is set.</summary>
    public Graphic? TargetGraphic;

    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>How far the button shrinks while pressed, as a scale.</summary>
    public float PressedScale = 0.92f;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            pressed &= value;
            ShowState();
        }
    }

    /// <summary>Whether it can be used now: it is interactable, enabled and no canvas group above forbids it.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    internal bool ShowsPressed => pressed && IsInteractable;

    protected internal override void OnCreate() => TargetGraphic ??= Object.GetComponent<Graphic>();

    protected internal override void OnEnable() => ShowState();

    protected internal override void OnDisable() => pressed = false;

    public void OnPointerDown(PointerData pointer) => pressed = IsInteractable;

    public void OnPointerUp(PointerData pointer) => pressed = false;

    public void OnPointerClick(PointerData pointer)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }

    void ShowState()
    {
        if (TargetGraphic != null)
            TargetGraphic.Tint = interactable ? Color.White : DisabledColor;
    }
}
