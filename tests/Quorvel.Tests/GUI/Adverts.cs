using OrvaneSDK;

namespace Quorvel.Tests.GUI;

/// <summary>Stands in for the advert service: rewarded adverts wait to be answered, interstitials answer at once or when told.</summary>
static class Adverts
{
    public static readonly List<Action<bool>> PendingRewarded = [];
    public static readonly List<Action<bool>> PendingInterstitials = [];

    public static void HoldRewarded() => MediationManager.Rewarded = PendingRewarded.Add;

    public static void InterstitialsDue() => (MediationManager.InterstitialDue, MediationManager.Interstitial) = (() => true, PendingInterstitials.Add);

    /// <summary>Each answer goes to the same request, in order, as the service may report a close and then a reward.</summary>
    public static void Answer(params bool[] answers)
    {
        var request = PendingRewarded[^1];
        foreach (var answer in answers)
            request(answer);
    }
}
