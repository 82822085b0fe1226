/*
 * Passes named events to RemoteServiceManager, which queues them until its service is ready, and
 * attribution events straight to the attribution service. As a component it sets the attribution
 * host on creation, then starts the second analytics service and the ad revenue connector.
 */
using Engine;
using Services;

namespace OrvaneSDK;

/// <summary>The entry point for analytics and attribution events, and the starter of the second analytics service.</summary>
public sealed class SDKManager : OV_Singleton<SDKManager>
{
    const string AttributionHost = "attribution.local";

    /// <summary>
    /// With no manager instance, as after its destruction, the event is dropped without a log line.
    /// </summary>
    public static void AddTrackingEvent(string name) => RemoteServiceManager.Instance?.LogEvent(name);

    public static void PushAFEvent(string eventName)
    {
        ServiceHub.Attribution.SendEvent(eventName, new Dictionary<string, string>());
        OV_Utils.Log("af_sendEvent " + eventName);
    }

    public static void PushAFEvent(string eventName, Dictionary<string, string> eventValue) => ServiceHub.Attribution.SendEvent(eventName, eventValue);

    protected override void OnCreate()
    {
        ServiceHub.Attribution.SetHost("", AttributionHost);
        SceneObject.KeepAcrossLoads(Object);
    }

    protected override void OnStart()
    {
        ServiceHub.SecondAnalytics.Initialize();
        OV_Utils.Log("Second analytics service started");
        ServiceHub.Attribution.StartAdRevenueConnector();
        OV_Utils.Log("Ad revenue connector started");
    }
}
