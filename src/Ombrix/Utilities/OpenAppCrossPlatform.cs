using Engine;

namespace Ombrix.Utilities;

/// <summary>Links that hand the player to another application: a text message, or the store's page of an application.</summary>
public static class OpenAppCrossPlatform
{
    const string SmsLink = "sms:{0}?body={1}";
    const string MarketLink = "market://details?id={0}";

    public static void OpenSMS(string mobile_num, string message) =>
        Application.OpenLink(string.Format(SmsLink, mobile_num, Uri.EscapeDataString(message)));

    public static void OpenAppMarket(string id)
    {
        var url = string.Format(MarketLink, id);
        Log.Info("Url: " + url);
        Application.OpenLink(url);
    }
}
