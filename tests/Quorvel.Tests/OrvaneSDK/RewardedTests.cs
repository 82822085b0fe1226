/*
 * Checks what the callback of a rewarded advert hears, in a bare scene with the mediation manager
 * and no game. Boot builds the scene, runs it long enough for a first load and hands back host,
 * service and data folder. The caller then owns them and must quit the host and dispose of the
 * folder.
 */
using Engine;
using Ombrix.UI;
using OrvaneSDK;
using Services;

namespace Quorvel.Tests.OrvaneSDK;

public class RewardedTests
{
    /// <summary>Boots a scene holding the mediation manager and its formats on scripted house adverts, with the toast templates.</summary>
    static (HeadlessHost Host, LocalMediation Service, TempFolder Data) Boot(bool initialise, bool closeBeforeReward = false)
    {
        var data = new TempFolder();
        UiAssets.Register();
        // Loads take 0.1 s, well within the 0.5 s that Boot runs at its end.
        var service = new LocalMediation(ServiceHub.AdvertStage) { CloseBeforeReward = closeBeforeReward, LoadSeconds = 0.1f };
        ServiceHub.Mediation = service;
        Scenes.Register("Boot", () =>
        {
            var mediation = new SceneObject(nameof(MediationManager));
            mediation.AddComponent<Interstitials>();
            mediation.AddComponent<global::OrvaneSDK.Rewarded>();
            mediation.AddComponent<Banner>();
            mediation.AddComponent<MediationManager>();
        });
        var host = new HeadlessHost(data.Path, data.Path).Boot("Boot");
        host.Frames(1);
        if (initialise)
            MediationManager.Instance!.InitializeMediation();
        host.Run(0.5);
        return (host, service, data);
    }

    /// <summary>
    /// If the close is reported before the reward, the callback hears false and then true. Closing
    /// after one second, before the reward is earned, gives a single false.
    /// </summary>
    [Theory]
    [InlineData(false, 3.5, "True")]
    [InlineData(true, 3.5, "False,True")]
    [InlineData(false, 1, "False")]
    public void The_callback_hears_the_reward_once_it_is_earned(bool closeBeforeReward, double watch, string heard) => Isolated.Run(() =>
    {
        var (host, _, data) = Boot(initialise: true, closeBeforeReward);
        using var folder = data;
        var answers = new List<bool>();
        MediationManager.Instance!.ShowRewarded(answers.Add);
        Assert.True(MediationManager.IsShowingAds);
        host.Run(watch);
        ServiceHub.AdvertStage.FullScreen!.Close();
        host.Run(0.5);
        Assert.Equal(heard, string.Join(",", answers));
        Assert.False(MediationManager.IsShowingAds);
        host.Quit();
    });

    [Fact]
    public void Without_adverts_started_a_rewarded_request_shows_the_toast_and_fails() => Isolated.Run(() =>
    {
        var (host, service, data) = Boot(initialise: false);
        using var folder = data;
        var answers = new List<bool>();
        MediationManager.Instance!.ShowRewarded(answers.Add);
        Assert.Equal([false], answers);
        // The answer comes at once, without the service being asked to show anything.
        Assert.Equal(0, service.Shows);
        Assert.Equal(["No Ads Available!"], TestGame.Toasts);
        host.Quit();
    });
}
