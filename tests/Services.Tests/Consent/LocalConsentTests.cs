/*
 * Drives a local consent service through update, form and answer on a headless run, and checks how
 * it ends. Step carries the sequence: the update callback asks for the form, frames pass, the
 * answer is given, and more frames let the ending settle. Test bodies run in isolated launches, so
 * an answer remembered by a later launch has to come from the data folder.
 */
namespace Services.Tests.Consent;

public class LocalConsentTests
{
    /// <summary>Runs one consent step as the layer runs it and tells how it ended.</summary>
    static string Step(ServiceRun run, LocalConsent consent, bool? answer, bool debugRegion = false)
    {
        // Stays if no callback arrives, so a step that never finishes fails the caller's
        // comparison.
        string ending = "pending";
        consent.RequestInfoUpdate(new ConsentRequest(false, debugRegion), error =>
        {
            if (error != null)
            {
                ending = "update error";
                return;
            }
            try
            {
                // CanRequestAds is read when the form callback runs, so it is judged after the
                // form stage, not at the request.
                consent.LoadAndShowFormIfRequired(formError => ending = formError != null ? "form error" : consent.CanRequestAds ? "adverts" : "no adverts");
            }
            catch (InvalidOperationException)
            {
                ending = "form failed";
            }
        });
        // Frames must pass before the answer, because the form is asked for only inside the update
        // callback.
        run.Run(0.2);
        if (answer is { } agree)
        {
            Assert.True(consent.IsFormShowing);
            consent.Answer(agree);
        }
        run.Run(0.2);
        Assert.False(consent.IsFormShowing);
        return ending;
    }

    [Theory]
    [InlineData(false, false, null, "adverts")]
    [InlineData(true, false, true, "adverts")]
    [InlineData(true, false, false, "no adverts")]
    [InlineData(false, true, false, "no adverts")]
    public void The_form_shows_when_required_or_under_debug_and_its_answer_decides(bool required, bool debugRegion, bool? answer, string ending) => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        Assert.Equal(ending, Step(run, new LocalConsent(required), answer, debugRegion));
    });

    [Fact]
    public void The_answer_is_remembered_across_launches_until_reset()
    {
        using var data = new TempFolder();
        // A launch's body may capture only plain values, so the path is taken out as text;
        // capturing the TempFolder would throw.
        string folder = data.Path;
        Isolated.Launch(() =>
        {
            using var run = new ServiceRun(folder);
            Assert.Equal("no adverts", Step(run, new LocalConsent(true), answer: false));
        });
        Isolated.Launch(() =>
        {
            using var run = new ServiceRun(folder);
            var consent = new LocalConsent(true);
            // With no answer given here, the ending has to come from the refusal made in the first
            // launch.
            Assert.Equal("no adverts", Step(run, consent, answer: null));
            consent.Reset();
            Assert.Equal("adverts", Step(run, consent, answer: true));
        });
    }

    [Theory]
    [InlineData("update", "update error")]
    [InlineData("offline", "update error")]
    [InlineData("throws", "form failed")]
    [InlineData("form", "form error")]
    public void Each_failure_ends_the_step(string fault, string ending) => Isolated.Run(() =>
    {
        using var run = new ServiceRun();
        var consent = new LocalConsent(true);
        switch (fault)
        {
            case "update":
                consent.UpdateError = "offline";
                break;
            case "offline":
                run.Host.IsNetworkReachable = false;
                break;
            case "throws":
                consent.FormThrows = true;
                break;
            default:
                consent.FormError = "form broke";
                break;
        }
        // A null answer skips Answer, so the fault alone must end the step, with no form left
        // showing.
        Assert.Equal(ending, Step(run, consent, answer: null));
    });
}
