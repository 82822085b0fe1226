using System.Text.Json;

namespace Ombrix.Utilities;

/// <summary>
/// Translates texts through a web translation service, one request per call, batches included. The service's
/// address is the setting "translator.address"; by default there is none, so nothing leaves the machine.
/// </summary>
public static class WebTranslateAPI
{
    /// <summary>The request: the service's address, then the source and target language ids and the text, each escaped.</summary>
    static readonly string urlTemplate = "{0}/translate_a/single?client=gtx&sl={1}&tl={2}&dt=t&q={3}";

    /// <summary>Joins the texts of a batch; the service passes it through untranslated.</summary>
    public static readonly string splitMark = "{$$$$$}";

    const string SettingsSection = "translator";
    const string AddressKey = "address";
    const string NoAddress = "No translator is set: give its address, such as \"https://translate.example\", as \"translator\": { \"address\": ... } in settings.json";
    const string WrongShape = "The translator's answer is not a list of translated segments";

    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);
    static readonly HttpClient client = new() { Timeout = RequestTimeout };

    public static async Task<string> TranslateText(string fromLanguageId, string toLanguageId, string text)
    {
        var address = Settings.GetString(SettingsSection, AddressKey, "").TrimEnd('/');
        if (address.Length == 0)
            throw new InvalidOperationException(NoAddress);
        var url = string.Format(urlTemplate, address, Uri.EscapeDataString(fromLanguageId), Uri.EscapeDataString(toLanguageId), Uri.EscapeDataString(text));
        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        return GetTextTranslatedFromJson(body);
    }

    /// <summary>
    /// Translates the texts in one request. The answer has one entry per separator that survived, plus one, so a
    /// service that alters the separator gives fewer entries than texts.
    /// </summary>
    public static async Task<List<string>> TranslateListText(string fromLanguageId, string toLanguageId, List<string> listText)
    {
        var translated = await TranslateText(fromLanguageId, toLanguageId, string.Join(splitMark, listText)).ConfigureAwait(false);
        return [.. translated.Split(splitMark)];
    }

    /// <summary>The translation in an answer of the form [[["piece", ...], ["piece", ...]], ...]: its pieces joined.</summary>
    public static string GetTextTranslatedFromJson(string json)
    {
        using var document = Parse(json);
        var segments = Element(document.RootElement, 0);
        var pieces = new List<string>();
        for (int i = 0; i < segments.GetArrayLength(); i++)
        {
            var piece = Element(segments, i);
            var text = Element(piece, 0, JsonValueKind.String);
            pieces.Add(text.GetString()!);
        }
        return string.Concat(pieces);
    }

    static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException(WrongShape, e);
        }
    }

    /// <summary>Item <paramref name="index"/> of an array, of the expected kind.</summary>
    static JsonElement Element(JsonElement array, int index, JsonValueKind kind = JsonValueKind.Array)
    {
        if (array.ValueKind != JsonValueKind.Array || index >= array.GetArrayLength() || array[index].ValueKind != kind)
            throw new FormatException(WrongShape);
        return array[index];
    }
}
