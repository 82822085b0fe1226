using Engine;
using Ombrix.Utilities;
using OrvaneSDK;
using Services;

namespace Quorvel;

/// <summary>
/// The advert layer's objects in the boot scene, all kept across the load of the play scene: remote values and
/// analytics, the SDK entry point, mediation with its three formats, the consent gate and manager, app-open
/// adverts, and the house adverts' and consent dialog's screens.
/// </summary>
public static class AdvertLayer
{
    const string ConsentSection = "consent";
    const string AdvertSection = "adverts";

    public static void Build()
    {
        ApplySettings();
        var remote = new SceneObject(nameof(RemoteServiceManager));
        remote.AddComponent<DontDestroyOnLoad>();
        remote.AddComponent<RemoteServiceManager>();
        new SceneObject(nameof(SDKManager)).AddComponent<SDKManager>();

        var mediation = new SceneObject(nameof(MediationManager));
        mediation.AddComponent<Interstitials>();
        mediation.AddComponent<Rewarded>();
        mediation.AddComponent<Banner>();
        mediation.AddComponent<MediationManager>();

        new SceneObject(nameof(CheckQC)).AddComponent(new CheckQC { _isEnableQC = true });
        new SceneObject(nameof(ConsentManager)).AddComponent(new ConsentManager { _isDebug = Flag(ConsentSection, "debug") });
        new SceneObject(nameof(AppOpenAdManager)).AddComponent<AppOpenAdManager>();

        Screens();
    }

    /// <summary>The house adverts' screens, and the consent dialog when the form is ours; they wake with the boot scene and then outlive it.</summary>
    static void Screens()
    {
        AdvertScreens.Adverts(ServiceHub.AdvertStage).Object.AddComponent<DontDestroyOnLoad>();
        if (ServiceHub.Consent is LocalConsent consent)
            AdvertScreens.Consent(consent).Object.AddComponent<DontDestroyOnLoad>();
    }

    static void ApplySettings()
    {
        ServiceHub.ConsentRequired = Flag(ConsentSection, "required");
        ServiceHub.HouseAdverts = Settings.GetString(AdvertSection, "house", string.Join(",", ServiceHub.HouseAdverts))
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
    }

    static bool Flag(string section, string key) => OV_Utils.StringToBool(Settings.GetString(section, key, "false"));
}
