using Engine;

namespace Services;

/// <summary>
/// A consent form of our own. It is required when the settings say so or under the debug region, until the
/// player has answered; the answer is kept in the preferences. A player who declines gets no adverts.
/// Like a service that asks its server, it cannot update the consent information while the network is
/// unreachable, so an offline launch is not held up by the consent step.
/// Tests script a failed update, a form that cannot be made and a form that ends with an error.
/// </summary>
public sealed class LocalConsent(bool required) : IConsentService
{
    public const string AnswerKey = "consent_answer";
    public const string NoNetwork = "The network is unreachable";
    const int Declined = 0, Agreed = 1, NotAnswered = -1;

    bool debugRegion;
    bool updated;
    Action<string?>? dismissed;

    public string? UpdateError { get; set; }
    public bool FormThrows { get; set; }
    public string? FormError { get; set; }

    /// <summary>The form waits for the player's answer.</summary>
    public bool IsFormShowing => dismissed != null;

    bool IsRequired => (required || debugRegion) && Preferences.GetInt(AnswerKey, NotAnswered) == NotAnswered;

    public bool CanRequestAds => updated && !IsRequired && Preferences.GetInt(AnswerKey, Agreed) == Agreed;

    public void Reset() => Preferences.DeleteKey(AnswerKey);

    public void RequestInfoUpdate(ConsentRequest request, Action<string?> updated) => Reply.Later(() =>
    {
        debugRegion = request.DebugGeographyEea;
        string? error = Application.IsNetworkReachable ? UpdateError : NoNetwork;
        this.updated = error == null;
        updated(error);
    });

    public void LoadAndShowFormIfRequired(Action<string?> dismissed)
    {
        if (FormThrows)
            throw new InvalidOperationException("The consent form cannot be made");
        if (FormError != null || !IsRequired)
        {
            Reply.Later(() => dismissed(FormError));
            return;
        }
        this.dismissed = dismissed;
    }

    /// <summary>The player's answer on the form.</summary>
    public void Answer(bool agree)
    {
        if (dismissed is not { } done)
            return;
        dismissed = null;
        Preferences.SetInt(AnswerKey, agree ? Agreed : Declined);
        done(null);
    }
}
