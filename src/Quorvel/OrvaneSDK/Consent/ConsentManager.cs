/*
 * Settles consent through three callbacks handed over by the caller. InitConsent stores them and
 * requests an update; OnInfoUpdated pauses the game and asks for the form; OnFormDismissed resumes
 * it and decides whether the caller hears that the step is done. Every pause made here is matched
 * by a resume, on dismissal or when showing the form throws.
 */
using Engine;
using Services;

namespace OrvaneSDK;

/// <summary>
/// Runs the consent step: refreshes the consent information, pauses the game while it is settled, shows the
/// form when required, and ends as done when adverts may be requested or something failed.
/// </summary>
public sealed class ConsentManager : SceneComponent
{
    public bool _isDebug;
    public List<string> _testDeviceIds = [];

    public static ConsentManager? Instance;

    Action? _callback;
    Action? _pauseFunc;
    Action? _resumeFunc;

    public static bool IsDoneConsent;

    static IConsentService Service => ServiceHub.Consent;

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.KeepAcrossLoads(Object);
    }

    public void InitConsent(Action callback, Action pauseFunc, Action resumeFunc)
    {
        _callback = callback;
        _pauseFunc = pauseFunc;
        _resumeFunc = resumeFunc;
        StartConsent();
    }

    public void PauseGame() => _pauseFunc?.Invoke();

    public void ResumeGame() => _resumeFunc?.Invoke();

    void StartConsent()
    {
        ConsentRequest request;
        if (_isDebug)
        {
            // Debug runs reset the service first, so that consent settled in an earlier run does
            // not carry over into the test.
            Service.Reset();
            request = new ConsentRequest(UnderAgeOfConsent: false, DebugGeographyEea: true, TestDeviceIds: _testDeviceIds);
        }
        else
        {
            request = new ConsentRequest(UnderAgeOfConsent: false);
        }
        Service.RequestInfoUpdate(request, OnInfoUpdated);
    }

    void OnInfoUpdated(string? error)
    {
        // A failed update still ends the step as done. The game has not been paused yet, so no
        // resume is due.
        if (error != null)
        {
            Log.Warning("Consent information not updated: " + error);
            _callback?.Invoke();
            return;
        }
        _pauseFunc?.Invoke();
        try
        {
            Service.LoadAndShowFormIfRequired(OnFormDismissed);
        }
        catch (Exception e)
        {
            Log.Warning("Consent form not shown: " + e.Message);
            _resumeFunc?.Invoke();
            _callback?.Invoke();
        }
    }

    void OnFormDismissed(string? error)
    {
        _resumeFunc?.Invoke();
        // Without an error and without permission to request adverts the callback stays silent,
        // and the caller does not start its advert services.
        if (error != null || Service.CanRequestAds)
            _callback?.Invoke();
    }
}
