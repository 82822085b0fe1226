/*
 * Checks the links OpenAppCrossPlatform opens, as the test host records them: the body of a text
 * message is percent-escaped, so its "&" and "?" can't be read as parts of the link.
 */
using Engine;
using Ombrix.Utilities;

namespace Ombrix.Tests.Utilities;

public class OpenAppCrossPlatformTests
{
    [Fact]
    public void A_text_message_carries_its_body_escaped_and_the_store_link_is_logged_before_it_opens() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        OpenAppCrossPlatform.OpenSMS("+84901234567", "Play with me: 5 & go?");
        var logged = run.LoggedDuring(LogLevel.Info, () => OpenAppCrossPlatform.OpenAppMarket("com.example.game"));
        Assert.Equal(["sms:+84901234567?body=Play%20with%20me%3A%205%20%26%20go%3F", "market://details?id=com.example.game"], run.Host.OpenedLinks);
        Assert.Contains("Url: market://details?id=com.example.game", logged);
    });
}
