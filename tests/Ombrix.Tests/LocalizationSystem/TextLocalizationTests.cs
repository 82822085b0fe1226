/*
 * Covers the component that writes localized text, font and material to a label. Start supplies
 * both settings and the font faces, Label builds a label, and the first frame makes the component
 * apply its key. After that a label is updated by language changes, by its setters or by
 * UpdateText. The tests compare the visible text, the face name and the outline with what was
 * logged, since a failed lookup leaves the label's previous look in place.
 */
using Engine;
using Ombrix.LocalizationSystem;

namespace Ombrix.Tests.LocalizationSystem;

public class TextLocalizationTests
{
    /// <summary>
    /// Each key of group 0 serves one case: placeholders, a double space, a single letter, no text
    /// at all, and a placeholder {2} that needs three parameters. French is listed but has no
    /// texts.
    /// </summary>
    const string Texts = """
        {
          "listLanguage": [{ "id": "en", "name": "English" }, { "id": "vi", "name": "Việt Nam" }, { "id": "fr", "name": "Français" }],
          "localizationTextProvider": { "kind": "texts", "listGroup": [
            { "groupId": 0, "listRow": [
              { "key": "score", "listColumn": [{ "languageId": "en", "text": "{0}/{1}" }, { "languageId": "vi", "text": "{0} trên {1}" }] },
              { "key": "title", "listColumn": [{ "languageId": "en", "text": "hello  big world" }] },
              { "key": "letter", "listColumn": [{ "languageId": "en", "text": "a" }] },
              { "key": "blank", "listColumn": [] },
              { "key": "broken", "listColumn": [{ "languageId": "en", "text": "{0} and {2}" }] }
            ] },
            { "groupId": 1, "listRow": [{ "key": "car", "listColumn": [{ "languageId": "en", "text": "Bus" }] }] }
          ] }
        }
        """;

    /// <summary>
    /// The outline widths 0, 3, 1 and 2 all differ, so a width tells which material was applied.
    /// The spaces around Outlined test name matching, and French has no fonts at all.
    /// </summary>
    const string Fonts = """
        {
          "listFontInfo": [
            { "id": 0, "name": "Default", "listMaterialInfo": [{ "id": 0, "name": "Default" }, { "id": 1, "name": " Outlined " }] },
            { "id": 1, "name": "Bold", "listMaterialInfo": [{ "id": 0, "name": "Default" }] }
          ],
          "listFontLocalization": [
            { "languageId": "en", "listFont": [
              { "id": 0, "fontAsset": "Fonts/ExtraBold", "listMaterial": [
                { "id": 0, "material": { "outlineWidth": 0 } },
                { "id": 1, "material": { "outlineWidth": 3, "outlineColor": "1F3A93" } }
              ] },
              { "id": 1, "fontAsset": "Fonts/Bold", "listMaterial": [{ "id": 0, "material": { "outlineWidth": 1 } }] }
            ] },
            { "languageId": "vi", "listFont": [{ "id": 0, "fontAsset": "Fonts/Bold", "listMaterial": [{ "id": 0, "material": { "outlineWidth": 2 } }] }] }
          ]
        }
        """;

    const string Untouched = "untouched";

    static ContentRun Start()
    {
        // The booted scene is empty, so the settings can be written after boot, as long as nothing
        // has asked for them yet.
        var run = ContentRun.Start()
            .Content(LocalizationSetting.settingAssetPath, Texts)
            .Content(FontLocalizationSetting.settingAssetPath, Fonts);
        RegisterFonts();
        return run;
    }

    static void RegisterFonts()
    {
        Assets.Register("Fonts/ExtraBold", () => new Font("ExtraBold", 0.9f, 0.2f, 0, _ => 0.6f));
        Assets.Register("Fonts/Bold", () => new Font("Bold", 0.9f, 0.2f, 0, _ => 0.5f));
    }

    /// <summary>A label with a text that shows <see cref="Untouched"/> until the component writes to it.</summary>
    static TextMeshLocalization Label(string key, Action<TextMeshLocalization>? setup = null)
    {
        var label = SceneObject.CreateUi("label");
        label.AddComponent<Text>().Value = Untouched;
        var localization = label.AddComponent<TextMeshLocalization>();
        // The key and the setup are applied after the component is added but before a frame runs,
        // because the first frame is when it reads them.
        localization.m_key = key;
        setup?.Invoke(localization);
        return localization;
    }

    static string FontOf(TextMeshLocalization label) => label.textComponent.Face.Name;

    [Fact]
    public void A_label_waits_for_a_language_then_follows_each_change_until_destroyed() => Isolated.Run(() =>
    {
        using var run = Start();
        var label = Label("score", l => l.m_parameters = ["3", "5"]);
        // With no language set, the first frame tries both text and font, logs one error for each
        // and leaves the label as it was.
        var errors = run.LoggedDuring(LogLevel.Error, () => run.Frames(1));
        Assert.Equal(["Cannot found group with id: 0", "Text Font Asset empty -> not set font: 0"], errors);
        Assert.Equal(Untouched, label.text);

        // No call to the label is needed: it listens for the change and formats the new template
        // with the parameters it has stored.
        LocalizationManager.SetLanguage("en");
        Assert.Equal(("3/5", "ExtraBold", 0f), (label.text, FontOf(label), label.textComponent.OutlineWidth));
        LocalizationManager.SetLanguage("vi");
        Assert.Equal(("3 trên 5", "Bold", 2f), (label.text, FontOf(label), label.textComponent.OutlineWidth));

        SceneObject.Destroy(label.Object);
        run.Frames(1);
        // A silent log shows that the destroyed label no longer listens. Calling UpdateText on it
        // directly, as below, logs a message instead of writing text.
        Assert.Empty(run.LoggedDuring(LogLevel.Info, () => LocalizationManager.SetLanguage("en")));
        Assert.Equal("3 trên 5", label.text);
        Assert.Equal(["<color=red>Element Language này đã bị destroy ---> Remove Action</color>"], run.LoggedDuring(LogLevel.Info, label.UpdateText));
    });

    [Fact]
    public void Parameters_fill_the_placeholders_and_a_list_that_does_not_fit_keeps_the_text() => Isolated.Run(() =>
    {
        using var run = Start();
        LocalizationManager.SetLanguage("en");
        var label = Label("score");
        run.Frames(1);

        label.SetParameters(3, 5);
        Assert.Equal("3/5", label.text);
        label.SetParameters();
        // With no parameters the template is shown as it is, placeholders included.
        Assert.Equal("{0}/{1}", label.text);

        // The text asks for index 2 but one parameter is given, so formatting fails. The exception
        // is logged, the raw text is shown, and the new parameters are kept all the same.
        var failures = run.LoggedDuring(LogLevel.Exception, () => label.SetKey("broken", "one"));
        Assert.Single(failures);
        Assert.Equal("{0} and {2}", label.text);
        Assert.Equal(["one"], label.m_parameters);
    });

    /// <summary>
    /// Camel form raises the first letter of each word and keeps the double space; the other flag
    /// raises just the first letter of the text. With both set the camel result appears. The
    /// one-letter and empty texts check the shortest inputs.
    /// </summary>
    [Theory]
    [InlineData("title", true, false, "Hello  Big World")]
    [InlineData("letter", true, false, "A")]
    [InlineData("title", false, true, "Hello  big world")]
    [InlineData("title", true, true, "Hello  Big World")]
    [InlineData("blank", true, true, "")]
    [InlineData("title", false, false, "hello  big world")]
    public void Camel_form_wins_over_an_upper_case_first_letter(string key, bool camel, bool upperFirst, string shown) => Isolated.Run(() =>
    {
        using var run = Start();
        LocalizationManager.SetLanguage("en");
        var label = Label(key, l => (l.m_camel, l.m_upperCaseFirstChar) = (camel, upperFirst));
        run.Frames(1);
        Assert.Equal(shown, label.text);
    });

    [Fact]
    public void A_label_without_a_key_or_switched_off_keeps_its_text() => Isolated.Run(() =>
    {
        using var run = Start();
        LocalizationManager.SetLanguage("en");
        var keyless = Label("");
        var off = Label("title", l => l.m_useTextLocalization = false);
        var notOnStart = Label("title", l => l.m_updateTextOnStart = false);
        // Just one line is logged for three labels: the missing key is reported, while the two
        // that are switched off stay silent.
        var logged = run.LoggedDuring(LogLevel.Info, () => run.Frames(1));
        Assert.Equal(["Haven't entered the key for this text component: label"], logged);

        Assert.Equal(["Haven't entered the key for this text component: label"], run.LoggedDuring(LogLevel.Info, keyless.UpdateText));
        off.UpdateText();
        Assert.Equal((Untouched, Untouched, Untouched), (keyless.text, off.text, notOnStart.text));
        // Skipping the update at start skips the font too, so the label still shows the fallback
        // face.
        Assert.Equal("Fallback", FontOf(notOnStart));
    });

    [Fact]
    public void Groups_are_chosen_by_id_enumeration_or_loaded_name() => Isolated.Run(() =>
    {
        using var run = Start();
        LocalizationManager.SetLanguage("en");
        var label = Label("car");
        run.Frames(1);

        // Setting the group looks the key up again at once. The key car exists only in group 1, so
        // Bus appears, and id, name and enumeration value all describe the same group.
        label.group = TextGroup.Name;
        Assert.Equal(("Bus", 1, "Name"), (label.text, label.groupId, label.groupName));
        label.groupId = 7;
        Assert.Equal("", label.groupName);

        // An unknown name is stored as group -1, and the lookup that follows reports that id.
        var errors = run.LoggedDuring(LogLevel.Error, () => label.groupName = "Sprites");
        Assert.Equal(-1, label.groupId);
        Assert.Equal(["Cannot found group with id: -1"], errors);

        label.groupName = " ui ";
        label.SetKey("score", TextGroup.UI, 1, 2);
        Assert.Equal(("1/2", TextGroup.UI), (label.text, label.group));
    });

    [Fact]
    public void Fonts_and_materials_are_set_by_id_or_name_and_a_missing_one_changes_neither() => Isolated.Run(() =>
    {
        using var run = Start();
        LocalizationManager.SetLanguage("en");
        var label = Label("title");
        run.Frames(1);

        // Names are trimmed and compared without case on both sides, so these find Default and the
        // stored name with spaces around Outlined.
        label.SetFont(" default", "OUTLINED");
        Assert.Equal((0, 1), (label.fontId, label.materialId));
        Assert.Equal((3f, Color.FromHex("1F3A93")), (label.textComponent.OutlineWidth, label.textComponent.OutlineColor));
        label.SetFont(1, 0);
        Assert.Equal(("Bold", 1f), (FontOf(label), label.textComponent.OutlineWidth));

        // The inner call collects the errors and the outer one the info lines of the same SetFont
        // call.
        var info = run.LoggedDuring(LogLevel.Info, () => Assert.Equal(
            ["Text Font Material empty -> not set material: -1"], run.LoggedDuring(LogLevel.Error, () => label.SetFont("Default", "Shiny"))));
        Assert.Equal(["<color=red>Cannot find Text Font Material with material id -1 of font Id 0</color>"], info);
        // The requested ids are stored, with -1 for the unknown material, but nothing is applied
        // unless both parts are found, so the face stays Bold.
        Assert.Equal((0, -1, "Bold"), (label.fontId, label.materialId, FontOf(label)));

        Assert.Equal(["Text Font Asset empty -> not set font: -1"], run.LoggedDuring(LogLevel.Error, () => label.SetFont("Serif", "Default")));
        // Materials belong to a font, so with an unknown font even the name Default resolves to
        // -1.
        Assert.Equal(-1, label.materialId);
        Assert.Equal(["<color=red>Cannot find Font with id: 7</color>"], run.LoggedDuring(LogLevel.Info, () => LocalizationManager.GetTextMaterialAsset(7, 0)));

        label.m_useFontLocalization = false;
        // With font localization off, ids that would otherwise give ExtraBold leave the face
        // alone.
        label.SetFont(0, 0);
        Assert.Equal("Bold", FontOf(label));
    });

    [Fact]
    public void A_language_without_fonts_empties_the_lookups_and_every_label_reports_its_font() => Isolated.Run(() =>
    {
        using var run = Start();
        LocalizationManager.SetLanguage("en");
        var label = Label("title");
        run.Frames(1);

        var errors = run.LoggedDuring(LogLevel.Error, () => LocalizationManager.SetLanguage("fr"));
        // Loading the fonts logs the first error, and the label, told of the change, then logs the
        // second.
        Assert.Equal(["Cannot find font localization with language id: fr", "Text Font Asset empty -> not set font: 0"], errors);
        // The English entries are dropped, not kept as a fallback, so a name that worked before
        // now gives -1. The label itself keeps its last face.
        Assert.Equal(-1, LocalizationManager.GetFontIdByName("Default"));
        Assert.Equal("ExtraBold", FontOf(label));
    });

    [Fact]
    public void The_shipped_fonts_are_the_registered_faces_for_both_languages() => Isolated.Run(() =>
    {
        using var run = ContentRun.OnGameContent();
        // Registers the faces before the setting is first read, so that its font paths lead to
        // them. The identity checks below also rely on Assets giving the same object for the same
        // path.
        RegisterFonts();
        var setting = FontLocalizationSetting.Instance!;
        foreach (var language in new[] { "en", "vi" })
        {
            Assert.Same(Assets.Load<Font>("Fonts/ExtraBold"), setting.GetTextFont(language, 0)?.fontAsset);
            Assert.Same(Assets.Load<Font>("Fonts/Bold"), setting.GetTextFont(language, 1)?.fontAsset);
            Assert.NotNull(setting.GetTextMaterial(language, 0, 0)?.Clone().material);
        }
    });
}
