/*
 * Covers choosing a language, looking up texts by key and group, and telling listeners about a
 * change. The setting comes from JSON written by the test or from the game's content. SetLanguage
 * loads the texts of the chosen language group by group and then notifies listeners through the
 * dispatcher, so lookups made before it find no group. Failures are mostly logged and answered
 * with null, an empty string or -1, which is why many assertions read the log. Language, texts and
 * listeners are held statically, and Isolated.Run wraps each test.
 */
using Engine;
using Ombrix.LocalizationSystem;

namespace Ombrix.Tests.LocalizationSystem;

public class LocalizationTests
{
    /// <summary>
    /// The data holds deliberate traps: a language id in capitals, a key without English text, a
    /// group that repeats the key car, and a further group after it that shows whether loading went
    /// on.
    /// </summary>
    const string Setting = """
        {
          "listLanguage": [{ "id": "vi", "name": "Việt Nam" }, { "id": "en", "name": "English" }, { "id": "FR", "name": "Français" }],
          "localizationTextProvider": { "kind": "texts", "listGroup": [
            { "groupId": 0, "listRow": [
              { "key": "hello", "listColumn": [{ "languageId": "vi", "text": "Xin chào" }, { "languageId": "en", "text": "Hello" }] },
              { "key": "only_vi", "listColumn": [{ "languageId": "vi", "text": "Chỉ tiếng Việt" }] }
            ] },
            { "groupId": 1, "listRow": [{ "key": "car", "listColumn": [] }, { "key": "car", "listColumn": [] }] },
            { "groupId": 2, "listRow": [{ "key": "never", "listColumn": [] }] }
          ] }
        }
        """;

    static ContentRun WithSetting(string json) => ContentRun.Start().Content(LocalizationSetting.settingAssetPath, json);

    [Fact]
    public void The_shipped_setting_speaks_english_once_a_language_is_set() => Isolated.Run(() =>
    {
        using var run = ContentRun.OnGameContent();
        // No language has been set, so not even group 0 is loaded: the lookup logs an error and
        // gives null.
        Assert.Equal(["Cannot found group with id: 0"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(LocalizationManager.GetText("level"))));
        Assert.Equal("", LocalizationManager.CurrentLanguageId);

        // The id is trimmed and lower-cased before it is compared, so this selects en.
        LocalizationManager.SetLanguage(" EN ");
        Assert.Equal("en", LocalizationManager.CurrentLanguageId);
        Assert.Equal("LEVEL {0}", LocalizationManager.GetText("level"));
        Assert.Equal("No Ads Available!", LocalizationManager.GetText("no_ads", TextGroup.UI));
        Assert.Equal(["vi", "en"], LocalizationManager.GetListLanguageId());
        Assert.Equal("en", LocalizationManager.GetDefaultLanguageId());
        // Group names are matched without regard to case or surrounding spaces. An unknown id
        // gives an empty name and an unknown name gives -1.
        Assert.Equal(0, LocalizationManager.GetGroupTextIdByName(" Ui "));
        Assert.Equal("Description", LocalizationManager.GetGroupTextNameById(2));
        Assert.Equal("", LocalizationManager.GetGroupTextNameById(7));
        Assert.Equal(-1, LocalizationManager.GetGroupTextIdByName("Sprites"));
        Assert.Empty(run.Logged(LogLevel.Exception));
    });

    [Fact]
    public void Unknown_or_blank_languages_are_refused_and_change_nothing() => Isolated.Run(() =>
    {
        using var run = WithSetting(Setting);
        // Starts from a working language, so that the checks at the end can show that the refusals
        // left both the language and its texts alone.
        LocalizationManager.SetLanguage("vi");
        (string Asked, string Logged)[] cases =
        [
            ("en-US", "No has this language in setting: en-us"),
            ("FR", "No has this language in setting: fr"),
            ("  ", "Cannot change language because languageId empty:   "),
            (null!, "Cannot change language because languageId empty: "),
        ];
        // FR is refused although the setting lists it: the request is lower-cased to fr, but the
        // listed id is compared as written. Ids in a setting must therefore be lower case to be
        // selectable. Blank requests are logged as they were given, spaces included.
        foreach (var (asked, logged) in cases)
            Assert.Equal([logged], run.LoggedDuring(LogLevel.Error, () => LocalizationManager.SetLanguage(asked)));
        Assert.Equal("vi", LocalizationManager.CurrentLanguageId);
        Assert.Equal("Xin chào", LocalizationManager.GetText("hello"));
    });

    [Fact]
    public void Texts_come_from_the_chosen_language_and_a_bad_group_ends_the_load() => Isolated.Run(() =>
    {
        using var run = WithSetting(Setting);
        // Group 0 loads, then group 1 throws on its repeated key. The exception is logged, not
        // passed to the caller, and ends the load before group 2.
        var exceptions = run.LoggedDuring(LogLevel.Exception, () => LocalizationManager.SetLanguage("en"));
        Assert.Single(exceptions);
        Assert.Equal("Hello", LocalizationManager.GetText("hello", 0));
        // A known key without text in this language gives an empty string. An unknown key gives
        // null and a log line, and keys are case-sensitive, so Hello is not hello.
        Assert.Equal("", LocalizationManager.GetText("only_vi"));
        Assert.Equal(["<color=red>Cannot found text with key: Hello</color>"], run.LoggedDuring(LogLevel.Info, () => Assert.Null(LocalizationManager.GetText("Hello"))));
        Assert.Equal(["Cannot found group with id: 1"], run.LoggedDuring(LogLevel.Error, () => Assert.Null(LocalizationManager.GetText("car", TextGroup.Name))));
        // Names are looked up among the loaded groups, and group 2 was never reached.
        Assert.Equal(-1, LocalizationManager.GetGroupTextIdByName("Description"));
    });

    [Fact]
    public void Without_a_text_provider_the_texts_already_loaded_stay() => Isolated.Run(() =>
    {
        using var run = WithSetting(Setting);
        // English has to be loaded before the provider is removed, or there would be no texts to
        // keep.
        LocalizationManager.SetLanguage("en");
        var setting = LocalizationSetting.Instance!;
        setting.localizationTextProvider = null;
        Assert.Equal(["Cannot load text data because text provider null!"], run.LoggedDuring(LogLevel.Error, () => LocalizationManager.SetLanguage("vi")));
        // The language id changes even though no texts could be loaded, so the id and the
        // displayed texts differ from here on.
        Assert.Equal("vi", LocalizationManager.CurrentLanguageId);
        Assert.Equal("Hello", LocalizationManager.GetText("hello"));
    });

    [Fact]
    public void A_missing_setting_is_reported_at_every_access() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        Assert.False(LocalizationSetting.HasInstance());
        LocalizationManager.SetLanguage("en");
        Assert.Null(LocalizationManager.GetListLanguageId());
        Assert.Null(LocalizationManager.GetDefaultLanguageId());
        // The calls above yield null or leave the language empty; none of them throws.
        Assert.Equal(3, run.Logged(LogLevel.Error).Count(m => m == "Localization setting not found! Please create in Localization Window!"));
        Assert.Equal("", LocalizationManager.CurrentLanguageId);
    });

    [Fact]
    public void Listeners_hear_each_change_persistent_ones_first_and_scene_ones_end_with_their_scene() => Isolated.Run(() =>
    {
        using var run = WithSetting(Setting);
        Scenes.Register("Next", () => { });
        var heard = new List<string>();
        Action twice = () => heard.Add("twice");
        // Removing a listener before any was added gives false and must not create the dispatcher
        // object as a side effect.
        Assert.False(LocalizationManager.UnListenOnLanguageChanged(twice));
        Assert.Null(SceneObject.Find("LocalizationEventDispatcher"));

        LocalizationManager.ListenOnLanguageChanged(id => heard.Add("scene " + id));
        LocalizationManager.ListenOnLanguageChanged(twice);
        // The same delegate is added twice on purpose: it is called twice for each change and has
        // to be removed once per registration.
        LocalizationManager.ListenOnLanguageChanged(twice);
        LocalizationManager.ListenOnLanguageChangedPersistent(id => heard.Add("persistent " + id));
        LocalizationManager.ListenOnLanguageChangedPersistent(() => throw new InvalidOperationException("broken listener"));
        var kept = LocalizationManager.ListenOnLanguageChangedPersistent(() => heard.Add("kept"));

        LocalizationManager.SetLanguage("vi");
        // Persistent listeners come before scene ones, and within each kind those without a
        // parameter come before those that take the id, whatever the order of registration. That
        // is why kept precedes persistent vi.
        Assert.Equal(["kept", "persistent vi", "twice", "twice", "scene vi"], heard);
        // The broken listener is called before the others have finished; its exception is logged
        // and the rest still hear the change.
        Assert.Equal(["broken listener"], run.Logged(LogLevel.Exception).Where(m => m == "broken listener"));

        heard.Clear();
        Assert.True(LocalizationManager.UnListenOnLanguageChanged(twice));
        Assert.True(LocalizationManager.UnListenOnLanguageChangedPersistent(kept));
        Assert.False(LocalizationManager.UnListenOnLanguageChangedPersistent(kept));
        // Setting the current language again still notifies the listeners.
        LocalizationManager.SetLanguage("vi");
        Assert.Equal(["persistent vi", "twice", "scene vi"], heard);

        heard.Clear();
        Scenes.Load("Next");
        // Lets the scene change take effect. The remaining scene listeners go with the old scene,
        // and the persistent one stays.
        run.Frames(1);
        LocalizationManager.SetLanguage("en");
        Assert.Equal(["persistent en"], heard);
    });

    [Fact]
    public void Asked_twice_while_its_scene_is_built_the_dispatcher_is_one_and_keeps_both_listeners() => Isolated.Run(() =>
    {
        bool same = false;
        var heard = new List<string>();
        using var run = ContentRun.Start(() =>
        {
            // Reads the instance twice while the scene is still being built. If the second read
            // made another dispatcher, the two listeners below could end up on different objects.
            same = LocalizationEventDispatcher.Instance == LocalizationEventDispatcher.Instance;
            LocalizationEventDispatcher.ListenOnLanguageChanged(() => heard.Add("first"));
            LocalizationEventDispatcher.ListenOnLanguageChanged(id => heard.Add("second " + id));
        });
        run.Frames(1);
        // Posts straight to the dispatcher, so the test needs no setting and loads no texts.
        LocalizationEventDispatcher.PostOnLanguageChanged("en");
        Assert.True(same);
        Assert.Equal(["first", "second en"], heard);
    });
}
