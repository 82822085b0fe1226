/*
 * Checks WebTranslateAPI against a TranslatorStub in place of the real service. Pointing writes
 * the stub's address into the player's settings file, a call then sends its request there, and the
 * tests compare both the result and the request as sent. Failures are expected to come out of the
 * returned task, which Wait unwraps.
 */
using System.Net;
using System.Text.Json;
using Engine;
using Ombrix.Utilities;

namespace Ombrix.Tests.Utilities;

public class WebTranslateAPITests
{
    /// <summary>Answers with the asked text itself as the one translated piece.</summary>
    static (HttpStatusCode, string) Echo(string request) => (HttpStatusCode.OK, JsonSerializer.Serialize(new[] { new[] { new[] { TranslatorStub.Query(request), "source" } } }));

    /// <summary>
    /// Starts the run and leaves its disposal to the caller. The address is written with a trailing
    /// slash, and the requests must still begin with a single one.
    /// </summary>
    static ContentRun Pointing(TranslatorStub stub)
    {
        var run = ContentRun.Start();
        File.WriteAllText(Path.Combine(run.DataFolder, "settings.json"), $$"""{ "translator": { "address": "{{stub.Address}}/" } }""");
        return run;
    }

    /// <summary>
    /// The time limit turns a hanging call into a failure. GetResult throws the task's own
    /// exception and not an AggregateException, which the exact type checks of Assert.Throws rely
    /// on.
    /// </summary>
    static T Wait<T>(Task<T> task) => task.WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();

    [Fact]
    public void A_translation_joins_the_answers_segments_and_escapes_every_part_of_the_request() => Isolated.Run(() =>
    {
        // The result is the first text of each piece in the first array, joined with nothing
        // between; the second texts and the later elements are ignored.
        using var stub = new TranslatorStub(_ => (HttpStatusCode.OK, """[[["Tom ","a"],["và ","b"],["Jerry #1","c"]],null,"en"]"""));
        using var run = Pointing(stub);
        Assert.Equal("Tom và Jerry #1", Wait(WebTranslateAPI.TranslateText("en", "vi", "Tom & Jerry #1")));
        Assert.Equal("/translate_a/single?client=gtx&sl=en&tl=vi&dt=t&q=Tom%20%26%20Jerry%20%231", Assert.Single(stub.Requests));

        // Unescaped, the "&" in the language would start a parameter of its own. "é" is sent as
        // its two UTF-8 bytes, C3 A9.
        Wait(WebTranslateAPI.TranslateText("zh&x=1", "a b", "é"));
        Assert.Equal("/translate_a/single?client=gtx&sl=zh%26x%3D1&tl=a%20b&dt=t&q=%C3%A9", stub.Requests[1]);
    });

    [Fact]
    public void A_batch_is_one_request_split_wherever_the_separator_survived() => Isolated.Run(() =>
    {
        bool keepSeparator = true;
        // The function reads the variable at each request, so changing it later changes the
        // answers of the same stub.
        using var stub = new TranslatorStub(request => keepSeparator
            ? Echo(request)
            : (HttpStatusCode.OK, JsonSerializer.Serialize(new[] { new[] { new[] { TranslatorStub.Query(request).Replace("{$$$$$}", " / "), "" } } })));
        using var run = Pointing(stub);
        Assert.Equal(["Red car", "Blue bus"], Wait(WebTranslateAPI.TranslateListText("en", "vi", ["Red car", "Blue bus"])));
        Assert.Equal("Red car{$$$$$}Blue bus", TranslatorStub.Query(Assert.Single(stub.Requests)));
        // An empty list still sends a request, with an empty text, and gives one empty entry, not
        // an empty list.
        Assert.Equal([""], Wait(WebTranslateAPI.TranslateListText("en", "vi", [])));
        Assert.Equal(2, stub.Requests.Count);

        keepSeparator = false;
        // With the separator lost the two texts come back as one entry, so callers can't count on
        // one result for each input.
        Assert.Equal(["Red car / Blue bus"], Wait(WebTranslateAPI.TranslateListText("en", "vi", ["Red car", "Blue bus"])));
    });

    [Fact]
    public void A_failed_request_or_an_answer_of_the_wrong_shape_ends_the_result_with_its_error() => Isolated.Run(() =>
    {
        // "broken" gets a failing status; anything else gets a good status with an object where an
        // array is expected.
        using var stub = new TranslatorStub(request => request.Contains("q=broken")
            ? (HttpStatusCode.InternalServerError, "down")
            : (HttpStatusCode.OK, """{ "sentences": ["Xin chào"] }"""));
        using var run = Pointing(stub);
        Assert.Throws<HttpRequestException>(() => Wait(WebTranslateAPI.TranslateText("en", "vi", "broken")));
        Assert.Throws<FormatException>(() => Wait(WebTranslateAPI.TranslateText("en", "vi", "hello")));
        Assert.Throws<HttpRequestException>(() => Wait(WebTranslateAPI.TranslateListText("en", "vi", ["broken"])));
        // The caller learns of the failure from the task alone; nothing is logged as well.
        Assert.Empty(run.Logged(LogLevel.Error));
    });

    /// <summary>
    /// In turn: a piece that is a text and not an array, a piece that starts with a number, an
    /// answer with no first element, and text that is no JSON, which must also end in a
    /// FormatException.
    /// </summary>
    [Theory]
    [InlineData("""[["Hi"]]""")]
    [InlineData("""[[[1, "Hi"]]]""")]
    [InlineData("""[]""")]
    [InlineData("""not json""")]
    public void Answers_of_another_shape_are_refused(string body) => Assert.Throws<FormatException>(() => WebTranslateAPI.GetTextTranslatedFromJson(body));

    [Fact]
    public void Without_a_translator_address_a_call_fails_with_a_clear_error() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        // The call itself must not throw; the error waits in the task. Its message shows the
        // setting that has to be filled in.
        var task = WebTranslateAPI.TranslateText("en", "vi", "hello");
        var error = Assert.Throws<InvalidOperationException>(() => Wait(task));
        Assert.Contains("\"translator\": { \"address\"", error.Message);
    });
}
