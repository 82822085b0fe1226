/*
 * Holds back the advert services until the remote answer, the scene load and the consent step are
 * all over. OnRemoteConfigFetched only raises a flag; OnFrame waits for that flag and the scene,
 * then calls CheckQCState once. ConsentManager pauses and resumes the game through the two static
 * methods and reports back to OnConsentDone, which reads the gate and starts mediation first and
 * app-open adverts second.
 */
using Engine;
using Quorvel;
using Services;

namespace OrvaneSDK;

/// <summary>
/// The advert gate: once remote values have answered and the play scene has loaded, it runs the consent step,
/// and when that allows adverts and the remote switch "hien_qc" is on, it starts the advert services.
/// </summary>
public sealed class CheckQC : SceneComponent
{
    const string GateKey = "hien_qc";
    const string SeededKey = "remote_check_qc";
    const float ConsentLoadingSeconds = 10;

    public static CheckQC? Instance;

    public bool _isEnableQC;
    bool _isAndroidPlatform = true;
    bool _checkQC;

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossLoads(Object);
        Instance = this;
        // The inspector value seeds the gate only on the first run. Later runs find SeededKey at 1
        // and keep whatever GateKey holds.
        if (Preferences.GetInt(SeededKey, 0) != 1)
        {
            Preferences.SetInt(GateKey, OV_Utils.BoolToInt(_isEnableQC));
            Preferences.SetInt(SeededKey, 1);
        }
        RemoteServiceManager.OnRemoteConfigFetched += OnRemoteConfigFetched;
        _isAndroidPlatform = true;
    }

    protected override void OnDestroy() => RemoteServiceManager.OnRemoteConfigFetched -= OnRemoteConfigFetched;

    /// <summary>Only the first answer counts, whether it is a success or not.</summary>
    public void OnRemoteConfigFetched(bool isSuccess)
    {
        // Unsubscribing here makes the first answer the only one; the second removal in OnDestroy
        // then does nothing.
        RemoteServiceManager.OnRemoteConfigFetched -= OnRemoteConfigFetched;
        Log.Info("Check QC Receive " + ServiceHub.RemoteConfig.Name.ToLowerInvariant() + " result " + isSuccess);
        _checkQC = true;
    }

    protected override void OnFrame()
    {
        // The answer may arrive before or after the scene, so both are polled each frame.
        if (!_checkQC || !BootGame.Instance.IsLoadSceneDone)
            return;
        CheckQCState();
        _checkQC = false;
    }

    public void CheckQCState() => ConsentManager.Instance?.InitConsent(OnConsentDone, PauseForConsent, ResumeAfterConsent);

    static void PauseForConsent()
    {
        Clock.TimeScale = 0;
        BootGame.Instance.IsStart = false;
    }

    static void ResumeAfterConsent()
    {
        Clock.TimeScale = 1;
        BootGame.Instance.DecreaseTimeLoading(ConsentLoadingSeconds, true);
    }

    void OnConsentDone()
    {
        // Set before the gate is read, so the consent step counts as done even when adverts stay
        // off.
        ConsentManager.IsDoneConsent = true;
        Clock.TimeScale = 1;
        if (!CheckCondition())
        {
            Log.Info("Check QC false");
            return;
        }
        Log.Info("Check QC true");
        MediationManager.Instance?.InitializeMediation();
        AppOpenAdManager.Instance.Init();
    }

    /// <summary>
    /// OnCreate sets _isAndroidPlatform to true, so the stored switch decides.
    /// </summary>
    bool CheckCondition() => !_isAndroidPlatform || OV_Data.GetBoolData(GateKey);

    public static bool CheckUniqueKey(string eventName) => Preferences.GetInt(eventName, 0) == 1;

    public static void SetUniqueKey(string eventName) => Preferences.SetInt(eventName, 1);

    public static int BoolToInt(bool value) => OV_Utils.BoolToInt(value);

    public static bool IntToBool(int value) => OV_Utils.IntToBool(value);
}
