/*
 * Checks the buttons of the menu's settings popup: stepping through the languages, opening the
 * privacy and rating pages and writing the contact mail. OpenSettings stores a language and a
 * finished English pack 3, starts the menu, taps the settings button and waits for the popup. The
 * language tests then tap and call AssertShownIn, which compares the stored code, the captions and
 * the pack blocks with what that language should show. The other tests read the opened addresses
 * and the analytics from the host.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Menu;
using static Vorbalo.Game.Tests.Menu.MenuLevelSelectionBlocksTests;

namespace Vorbalo.Game.Tests.Menu;

/// <summary>The settings popup of the menu, opened as the player opens it.</summary>
public class SettingsButtonsTests
{
    private const string GameMarketPage = "market://details?id=" + DeploymentSettings.GameMarketId;

    /// <summary>
    /// Each entry is both the name of a text object in the scene and its key in the label table, so
    /// one string serves for both lookups.
    /// </summary>
    private static readonly string[] Captions = ["LangLabel", "LangLabel2", "settings_title", "RestoreBuyLabel", "RateLabel", "MailLabel", "OptionsLabel"];

    private static HeadlessHost OpenSettings(string lang = "EN", Action<HeadlessHost>? before = null)
    {
        var prefs = GameHost.Launched(lang);
        Played(prefs, 3, 10);
        var host = GameHost.StartAt(Scenes.MenuScene.Name, prefs);
        // Runs before the first menu frame, so device values set here are in place before any of
        // the menu's objects starts.
        before?.Invoke(host);
        host.Frame();
        host.Tap("ButtonSettings");
        // Gives the popup time to open before a test taps one of its buttons.
        host.RunSeconds(0.6);
        return host;
    }

    /// <summary>
    /// The expected text comes from the game's own table, so the tests check that the right entry
    /// is shown, not that its translation is right.
    /// </summary>
    private static string Caption(string lang, string key) => LocalizationManager.GetArrayLocalization(lang)[LocalizationManager.GetLabelToInt()[key]];

    private static void AssertShownIn(HeadlessHost host, string lang)
    {
        Assert.Equal(lang, host.Prefs.GetString("Lang", ""));
        Assert.All(Captions, key => Assert.Equal(Caption(lang, key), TextOf(host, key)));
        // English pack 3 is finished; no other pack was played in any language.
        Assert.Equal(lang == "EN" ? "100% - 22 Words" : "0%", Progress(host, 3));
        Assert.All([4, 5, 6, 7, 8, 9], pack => Assert.Equal("0%", Progress(host, pack)));
        // Progress is stored per language, so the finished pack is faded in English only and has
        // to regain full opacity in the others.
        Assert.Equal(lang == "EN" ? 0.3f : 1f, host.World.Find("MenuLevelSelectionBlock3")!.GetComponent<SpriteRenderer>()!.Color.a);
    }

    [Fact]
    public void Ten_steps_of_the_next_button_pass_every_language_and_come_back_to_English_relabelling_every_caption_and_block()
    {
        var host = OpenSettings();
        AssertShownIn(host, "EN");

        // The full cycle in order, starting after English. The last tap must wrap from NL to EN,
        // and every step is checked in full so that a caption left in the previous language is
        // caught.
        foreach (var lang in new[] { "FR", "ES", "PO", "AL", "RU", "IT", "SW", "NO", "NL", "EN" })
        {
            host.Tap("ButtonLangNext");
            AssertShownIn(host, lang);
        }
    }

    [Fact]
    public void The_previous_button_walks_the_cycle_backwards_from_English_to_Dutch()
    {
        var host = OpenSettings();

        host.Tap("ButtonLangPrev");
        AssertShownIn(host, "NL");
        host.Tap("ButtonLangPrev");
        AssertShownIn(host, "NO");
    }

    /// <summary>
    /// Language codes are matched by case. Were "fr" taken for FR, the next button would lead to
    /// ES; the previous one would reach EN either way, so only the next row tells the two apart.
    /// </summary>
    [Theory]
    [InlineData("ButtonLangNext", "XX")]
    [InlineData("ButtonLangPrev", "XX")]
    [InlineData("ButtonLangNext", "fr")]
    [InlineData("ButtonLangPrev", "fr")]
    public void A_stored_code_that_is_none_of_the_ten_steps_to_English_either_way(string button, string stored)
    {
        var host = OpenSettings(stored);

        host.Tap(button);

        AssertShownIn(host, "EN");
    }

    // The blocks may start before the button does, so only the language and the captions are sure to be English.
    [Fact]
    public void An_empty_stored_language_is_settled_on_English_when_the_menu_opens()
    {
        var host = OpenSettings("");

        Assert.Equal("EN", host.Prefs.GetString("Lang", ""));
        Assert.All(Captions, key => Assert.Equal(Caption("EN", key), TextOf(host, key)));
    }

    [Theory]
    [InlineData("ButtonPrivacy", DeploymentSettings.PrivacyPolicyUrl)]
    [InlineData("ButtonRate", GameMarketPage)]
    public void The_privacy_and_rating_buttons_of_the_menu_only_open_their_page(string button, string url)
    {
        var host = OpenSettings();

        host.Tap(button);

        Assert.Equal([url], host.Device.OpenedUrls);
        // The fallback of -1 shows that the rating was not stored, unlike the play screen's rate
        // prompt, which sets GameRated to 1. The scale checked below shows that the popup stays
        // open.
        Assert.Equal(-1, host.Prefs.GetInt("GameRated", -1));
        Assert.Empty(host.Analytics.Events);
        Assert.Equal(Vector3.One, host.World.Find("PopupSettings")!.Transform.LocalScale);
    }

    [Fact]
    public void The_contact_button_reports_the_contact_and_opens_a_mail_whose_body_names_the_machine_with_spaces_as_percent_20()
    {
        // Fixed device values make the whole address predictable, so it can be compared as one
        // string.
        var host = OpenSettings(before: h => (h.Device.AppVersion, h.Device.SystemLanguage, h.Device.DeviceModel, h.Device.OperatingSystem) = ("1.0", "English", "M1", "Android 14"));

        host.Tap("ButtonMail");

        Assert.Equal(["Contact Event"], host.Analytics.Events.Select(e => e.Name));
        // In the escaped body %0A is a line break, %3A a colon and %20 a space, so "Version : 1.0"
        // becomes Version%20%3A%201.0.
        Assert.Equal(
            "mailto:" + DeploymentSettings.ContactAddress + "?subject=Contact%20Vorbalo&body="
            + "%0A%0A-----------------%0AVersion%20%3A%201.0%0ALanguage%20%3A%20English%0ADevice%20%3A%20M1%0AOS%20%3A%20Android%2014",
            Assert.Single(host.Device.OpenedUrls));
    }

    [Fact]
    public void A_plus_of_the_machine_stays_a_plus_in_the_mail()
    {
        var host = OpenSettings(before: h => h.Device.DeviceModel = "M1+ Pro");

        host.Tap("ButtonMail");

        // The plus must arrive as %2B and the space as %20. Form-style encoding writes a space as
        // a plus, so turning every plus into %20 without escaping the real ones first would lose
        // this one.
        Assert.Contains("Device%20%3A%20M1%2B%20Pro%0A", Assert.Single(host.Device.OpenedUrls));
    }
}
