/*
 * Checks how LocalizationManager labels the texts of a scene, looks up single texts, picks random
 * variants and keeps its instance. Labels are found by the name of their game object, which serves
 * as the key, and start with a fixed scene text so that an untouched one can be recognised.
 * StoreLang only writes the language preference, whereas SetGameLangage also relabels the scene.
 * The random tests rely on the host's seeded generator, and the last two tests on the Instance
 * getter looking again after scene loads.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Tests.Managers;

public class LocalizationManagerTests
{
    private const string SceneText = "scene text";

    /// <summary>
    /// The fixed seed makes the random picks repeatable, so the frequency tests give the same
    /// counts on each run.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create(seed: 17);

    /// <summary>
    /// The getter is asked anew on each use, so a test sees a replaced instance after a scene load.
    /// </summary>
    private LocalizationManager Manager => LocalizationManager.Instance;

    private static Text Label(string objectName)
    {
        var text = new GameObject(objectName).AddComponent<Text>();
        text.Value = SceneText;
        return text;
    }

    private void StoreLang(string lang) => host.Prefs.SetString("Lang", lang);

    public static TheoryData<string> Codes => new() { "EN", "FR", "ES", "PO", "AL", "RU", "IT", "SW", "NO", "NL" };

    /// <summary>
    /// Codes are matched exactly: lower case or a trailing space is enough to fall back to English.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("fr")]
    [InlineData("EN ")]
    public void Unknown_codes_relabel_and_look_up_in_English(string lang)
    {
        var title = Label("settings_title");
        var level = Label("PackProgressionTotal");
        StoreLang(lang);

        Manager.SetSceneLocalized();

        Assert.Equal("Settings", title.Value);
        Assert.Equal("Level ***", level.Value);
        Assert.Equal("Level *** Completed", Manager.GetFieldLocalized("EndLevel"));
        Assert.Equal("Later", Manager.GetRandomField("tuto_rate_nothanks"));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Texts_with_variants_and_names_that_are_no_key_keep_their_scene_text(string lang)
    {
        // The first two names are keys whose texts hold several variants, which plain labelling
        // must skip. The other two miss a key by a missing R and by a trailing space.
        Text[] kept = [Label("NextLevelMessageR"), Label("EarnedCluesMessageR"), Label("NextLevelMessage"), Label("settings_title ")];

        Manager.SetGameLangage(lang);

        Assert.All(kept, text => Assert.Equal(SceneText, text.Value));
    }

    [Theory]
    [InlineData("RU")]
    [InlineData("IT")]
    [InlineData("SW")]
    [InlineData("NO")]
    [InlineData("NL")]
    public void Empty_captions_are_set_empty_and_come_back_in_English(string lang)
    {
        var options = Label("OptionsLabel");
        var found = Label("TextFoundWord");

        Manager.SetGameLangage(lang);
        Assert.Equal(("", ""), (options.Value, found.Value));

        // An emptied label is still found, because the search goes by object name and not by the
        // text shown.
        Manager.SetGameLangage("EN");
        Assert.Equal(("Options", "Words Found"), (options.Value, found.Value));
    }

    [Theory]
    [InlineData("EN", "Level ***", "*** Letters")]
    [InlineData("FR", "Niveau ***", "*** Lettres")]
    [InlineData("AL", "Level ***", "*** Buchstaben")]
    [InlineData("RU", "Уровень ***", "*** Буквы")]
    public void Relabelling_puts_back_the_level_display_templates(string lang, string levelTemplate, string packTemplate)
    {
        var level = Label("PackProgressionTotal");
        var pack = Label("GamePackTitleTotal");
        // Numbers already filled in are overwritten with the *** template, so whoever shows
        // progress has to fill them in again after a language change.
        level.Value = "Level 12/380";
        pack.Value = "5 Letters";

        Manager.SetGameLangage(lang);

        Assert.Equal(levelTemplate, level.Value);
        Assert.Equal(packTemplate, pack.Value);
    }

    [Fact]
    public void An_inactive_text_keeps_its_text_until_the_next_relabelling()
    {
        var title = Label("settings_title");
        var caption = Label("LangLabel2");
        Manager.SetGameLangage("EN");
        title.GameObject.SetActive(false);

        Manager.SetGameLangage("FR");
        // Activating the object does not relabel it; it shows the old language until
        // SetGameLangage runs once more, even with the same code.
        title.GameObject.SetActive(true);
        Assert.Equal(("Settings", "Langue"), (title.Value, caption.Value));

        Manager.SetGameLangage("FR");
        Assert.Equal("Paramètres", title.Value);
    }

    /// <summary>
    /// EndLevel and EndPack are put together from several words around ***. A string that is no key
    /// gives the language's own name, the text at position 0 of the table; endLevel falls there
    /// through its lower-case e.
    /// </summary>
    [Theory]
    [InlineData("EN", "EndPack", "Level *** Letters Completed")]
    [InlineData("EN", "EndLevel", "Level *** Completed")]
    [InlineData("RU", "EndLevel", "Уровень *** пройден")]
    [InlineData("RU", "EndPack", "Уровень *** Буквы пройден")]
    [InlineData("EN", "wordsLabelMenu", "Words")]
    [InlineData("SW", "OptionsLabel", "")]
    [InlineData("ES", "NextLevelMessage", "Español")]
    [InlineData("ES", "endLevel", "Español")]
    [InlineData("EN", "Congratulations!#Bravo!", "English")]
    public void Lookups_compose_end_texts_and_name_the_language_for_strings_that_are_no_key(string lang, string idLabel, string expected)
    {
        StoreLang(lang);

        Assert.Equal(expected, Manager.GetFieldLocalized(idLabel));
    }

    [Fact]
    public void A_lookup_gives_a_text_with_variants_whole()
    {
        StoreLang("EN");

        string praise = Manager.GetFieldLocalized("NextLevelMessageR");

        Assert.StartsWith("Congratulations!#Bravo!#Well done!#", praise);
        // Sixteen separators make 17 variants, and the lookup returns them unsplit.
        Assert.Equal(16, praise.Count(c => c == '#'));
    }

    [Fact]
    public void A_change_of_the_stored_language_shows_in_the_next_call()
    {
        StoreLang("EN");
        Assert.Equal("Settings", Manager.GetFieldLocalized("settings_title"));

        // Only the preference changes here, so the manager must read it on each call and not keep
        // the language it used before.
        StoreLang("AL");
        Assert.Equal("Einstellungen", Manager.GetFieldLocalized("settings_title"));
        Assert.Equal("Einstellungen", Manager.GetRandomField("settings_title"));
    }

    /// <summary>
    /// Unlike GetFieldLocalized, a random pick gives an empty string for no key and does not
    /// compose EndLevel.
    /// </summary>
    [Theory]
    [InlineData("ES", "NextLevelMessage", "")]
    [InlineData("EN", "EndLevel", "")]
    [InlineData("EN", "settings_title", "Settings")]
    [InlineData("RU", "MailLabel", "Kонтакт")]
    public void A_random_pick_of_a_text_without_variants_is_the_text_or_empty_for_no_key(string lang, string idLabel, string expected)
    {
        StoreLang(lang);

        Assert.Equal(expected, Manager.GetRandomField(idLabel));
    }

    /// <summary>
    /// Counts how often each text is drawn; a variant that never comes up is missing from the
    /// result, so the number of keys is itself worth asserting.
    /// </summary>
    private Dictionary<string, int> Draw(string lang, string idLabel, int draws)
    {
        StoreLang(lang);
        return Enumerable.Range(0, draws).Select(_ => Manager.GetRandomField(idLabel)).CountBy(v => v).ToDictionary();
    }

    [Fact]
    public void The_English_praise_listed_twice_comes_twice_as_often()
    {
        // With 17 entries each position is expected 34,000 / 17 = 2,000 times. The doubled praise
        // takes two positions and so 4,000, leaving 16 different texts. The margins are about five
        // standard deviations or more.
        const int draws = 34_000;

        var counts = Draw("EN", "NextLevelMessageR", draws);

        Assert.Equal(16, counts.Count);
        Assert.InRange(counts["Impressive!"], 4_000 - 300, 4_000 + 300);
        Assert.All(counts.Where(c => c.Key != "Impressive!"), c => Assert.InRange(c.Value, 2_000 - 250, 2_000 + 250));
    }

    [Fact]
    public void The_four_Swedish_gift_messages_come_equally_often()
    {
        var counts = Draw("SW", "EarnedCluesMessageR", 20_000);

        // Ordinal sorting keeps the expected order independent of the culture of the machine. Each
        // of the four is expected 20,000 / 4 = 5,000 times.
        Assert.Equal(["Du har vunnit ledtrådar!", "Du tjänar ledtrådar!", "Du vann ledtrådar!", "Här är en belöning!"], counts.Keys.Order(StringComparer.Ordinal));
        Assert.All(counts.Values, n => Assert.InRange(n, 5_000 - 300, 5_000 + 300));
    }

    [Fact]
    public void The_pick_is_drawn_from_the_shared_generator()
    {
        // Reseeding before each series makes both equal only if the picks draw on this generator
        // and no other source of chance.
        string[] PickTen(int seed)
        {
            host.World.Random.Reseed(seed);
            return Enumerable.Range(0, 10).Select(_ => Manager.GetRandomField("NextLevelMessageR")).ToArray();
        }
        StoreLang("FR");

        Assert.Equal(PickTen(5), PickTen(5));
    }

    [Fact]
    public void A_created_instance_is_cached_and_survives_scene_loads()
    {
        host.World.RegisterScene("Menu", () => Label("settings_title"));
        // The instance must be requested before the load, since this first use is what creates it.
        var created = Manager;

        host.World.LoadScene("Menu");
        host.Frame();

        Assert.Equal("LocalizationManager", created.GameObject.Name);
        Assert.Same(created, Manager);
        Assert.False(created.GameObject.IsDestroyed);
        Assert.Single(host.World.FindObjectsOfType<LocalizationManager>());
    }

    [Fact]
    public void An_instance_of_the_scene_is_used_and_goes_with_its_scene()
    {
        LocalizationManager? ofScene = null;
        host.World.RegisterScene("Game", () => ofScene = new GameObject("Localisation").AddComponent<LocalizationManager>());
        // Menu has no manager of its own, so the lookup after the second load has to create one.
        host.World.RegisterScene("Menu", () => { });
        host.World.LoadScene("Game");
        host.Frame();

        // This access also caches the scene's instance, which the later assertions need: the
        // cached reference must not be returned once its object is destroyed.
        Assert.Same(ofScene, Manager);

        host.World.LoadScene("Menu");
        host.Frame();

        Assert.True(ofScene!.GameObject.IsDestroyed);
        Assert.NotSame(ofScene, Manager);
        Assert.Equal("LocalizationManager", Manager.GameObject.Name);
    }
}
