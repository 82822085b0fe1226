using Engine;

namespace Services;

/// <summary>Shows the consent dialog while the form waits for an answer and passes the player's choice on.</summary>
public sealed class ConsentDialogView : SceneComponent
{
    public LocalConsent Consent = null!;
    public SceneObject Dialog = null!;
    public Button Agree = null!;
    public Button Decline = null!;

    protected override void OnStart()
    {
        Agree.OnClick.Add(() => Consent.Answer(true));
        Decline.OnClick.Add(() => Consent.Answer(false));
    }

    protected override void OnFrame() => Dialog.SetActive(Consent.IsFormShowing);
}
