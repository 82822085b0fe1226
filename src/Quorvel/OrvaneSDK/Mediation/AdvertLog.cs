using Services;

namespace OrvaneSDK;

/// <summary>The layer's log line for one advert event.</summary>
static class AdvertLog
{
    public static void Write(string serviceName, string handler, AdvertEvent e)
    {
        string tail = e.Error == null ? " adInfo: " + e.Network : " adInfo: " + e.Network + " adError: " + e.Error;
        OV_Utils.Log("===> " + serviceName + ": AdInfo " + handler + tail);
    }
}
