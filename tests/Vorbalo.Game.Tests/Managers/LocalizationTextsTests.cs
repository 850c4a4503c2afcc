/*
 * Checks the text tables behind LocalizationManager directly, without a host or a scene.
 * GetLabelToInt maps each key to a position, and GetArrayLocalization gives the table of a
 * language in which that position holds the text. The Text and Variants helpers join the two. The
 * tests fix the size and shape of the tables, the fallback for unknown codes and details of
 * spelling that an edit could easily destroy.
 */
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Tests.Managers;

public class LocalizationTextsTests
{
    /// <summary>
    /// An unknown key throws here, whereas an unknown language silently gives the English text.
    /// </summary>
    private static string Text(string lang, string key) =>
        LocalizationManager.GetArrayLocalization(lang)[LocalizationManager.GetLabelToInt()[key]];

    private static string[] Variants(string lang, string key) => Text(lang, key).Split('#');

    /// <summary>
    /// The columns are the line breaks in the whole table and the number of gift variants. A text
    /// edit that adds or removes a break has to update its row.
    /// </summary>
    [Theory]
    [InlineData("EN", 13, 2)]
    [InlineData("FR", 14, 2)]
    [InlineData("ES", 14, 2)]
    [InlineData("PO", 14, 2)]
    [InlineData("AL", 14, 2)]
    [InlineData("RU", 12, 2)]
    [InlineData("IT", 13, 2)]
    [InlineData("SW", 12, 4)]
    [InlineData("NO", 11, 2)]
    [InlineData("NL", 8, 2)]
    public void Every_language_has_its_thirty_texts_with_their_line_breaks_and_variants(string lang, int lineBreaks, int giftVariants)
    {
        string[] table = LocalizationManager.GetArrayLocalization(lang);

        Assert.Equal(30, table.Length);
        Assert.Equal(lineBreaks, table.Sum(t => t.Count(c => c == '\n')));
        Assert.Equal(17, Variants(lang, "NextLevelMessageR").Length);
        Assert.Equal(giftVariants, Variants(lang, "EarnedCluesMessageR").Length);
        // Only these two keys may contain the separator; a # in another text would make it count
        // as a text with variants.
        string[] withVariants = LocalizationManager.GetLabelToInt().Where(k => table[k.Value].Contains('#')).Select(k => k.Key).Order().ToArray();
        Assert.Equal(["EarnedCluesMessageR", "NextLevelMessageR"], withVariants);
        // The *** marks are added when level texts are composed, so they must not stand in a
        // table. A backslash would reveal an escape such as \n that was stored as two characters
        // and not as a line break.
        Assert.DoesNotContain(table, t => t.Contains("***") || t.Contains('\\') || t.Contains('\r') || t.Contains('\t') || t.Contains('"'));
    }

    [Fact]
    public void The_key_map_gives_every_key_its_own_position_and_compares_exactly()
    {
        var labelToInt = LocalizationManager.GetLabelToInt();

        // Sorted values equal to 0 to 29 rule out gaps and shared positions at once, and fit the
        // table length of 30.
        Assert.Equal(Enumerable.Range(0, 30), labelToInt.Values.Order());
        Assert.Equal(0, labelToInt["LangLabel"]);
        Assert.Equal(29, labelToInt["tuto_endgame_play"]);
        Assert.False(labelToInt.ContainsKey("langlabel"));
        // A new map is returned by each call, so a caller that changes its copy does not affect
        // others.
        Assert.NotSame(labelToInt, LocalizationManager.GetLabelToInt());
    }

    [Theory]
    [InlineData("")]
    [InlineData("fr")]
    [InlineData("EN ")]
    [InlineData("FRA")]
    [InlineData(null)]
    public void Unknown_codes_fall_back_to_English(string? lang)
    {
        // The null row shows that a missing code is accepted and does not throw.
        Assert.Equal(LocalizationManager.GetArrayLocalization("EN"), LocalizationManager.GetArrayLocalization(lang));
        Assert.Equal("English", LocalizationManager.GetArrayLocalization(lang)[0]);
    }

    [Fact]
    public void Each_code_selects_its_own_language()
    {
        string[] codes = ["EN", "FR", "ES", "PO", "AL", "RU", "IT", "SW", "NO", "NL"];
        // The first letter of the Russian name is the Latin P, as the test below confirms;
        // retyping it in Cyrillic makes this comparison fail although it looks the same.
        string[] names = ["English", "Français", "Español", "Português", "Deutsch", "Pусский", "Italiano", "Svenska", "Norsk", "Nederlands"];

        Assert.Equal(names, codes.Select(c => Text(c, "LangLabel")));
    }

    [Fact]
    public void Russian_texts_keep_their_Latin_look_alike_letters()
    {
        Assert.Equal(0x0050, Text("RU", "LangLabel")[0]);
        Assert.Equal(0x004B, Text("RU", "MailLabel")[0]);
        Assert.Equal(0x0048, Text("RU", "settings_title")[0]);
        // Takes the second word of the third variant. Its codes mix Cyrillic letters with the
        // Latin p, a and o (0x0070, 0x0061, 0x006F), which cannot be told apart by eye.
        string played = Variants("RU", "NextLevelMessageR")[2].Split(' ')[1];
        Assert.Equal([0x0441, 0x044B, 0x0433, 0x0070, 0x0061, 0x043D, 0x006F, 0x0021], played.Select(c => (int)c));
        Assert.Equal("Kontakt", Text("SW", "MailLabel"));
        Assert.Equal("Kontakt", Text("NO", "MailLabel"));
    }

    /// <summary>
    /// Double blanks and the blank at the end of the French title are part of the expected texts,
    /// so trimming or tidying the tables breaks this test.
    /// </summary>
    [Fact]
    public void Spaces_and_the_typographic_apostrophe_stand_as_written()
    {
        string frenchRateTitle = Text("FR", "tuto_rate_title");
        Assert.Equal("Vous aimez Vorbalo ? ", frenchRateTitle);
        Assert.Equal(0x0020, frenchRateTitle[^1]);
        Assert.Contains("supprimer l\u2019application", Text("FR", "tuto_endgame_description"));
        Assert.Contains("con il  prossimo", Text("IT", "tuto_endgame_description"));
        Assert.Contains("språk.  Dina", Text("SW", "tuto_easy_description"));
        Assert.StartsWith("Laat  een", Text("NL", "tuto_rate_description"));
        Assert.Equal("How to play ?", Text("EN", "tuto_play_title"));
    }

    [Theory]
    [InlineData("EN", "Impressive!")]
    [InlineData("AL", "Fantastisch!")]
    [InlineData("SW", "Fantastisk!")]
    public void A_praise_listed_twice_stands_twice(string lang, string doubled)
    {
        string[] variants = Variants(lang, "NextLevelMessageR");

        Assert.Equal(2, variants.Count(v => v == doubled));
        // Seventeen entries with one pair leave 16 different ones. The pair matters because a
        // random pick by position makes that praise twice as likely.
        Assert.Equal(16, variants.Distinct().Count());
    }

    [Fact]
    public void Gift_variants_split_as_shown()
    {
        // Only # separates variants; a line break stays inside its variant.
        Assert.Equal(["Hier ist\ndein Geschenk!", "Hier ist\neine Belohnung!"], Variants("AL", "EarnedCluesMessageR"));
        Assert.Equal(["You've won hints!", "Here's a reward!"], Variants("EN", "EarnedCluesMessageR"));
        Assert.Equal("Här är en belöning!", Variants("SW", "EarnedCluesMessageR")[3]);
    }

    [Theory]
    [InlineData("RU")]
    [InlineData("IT")]
    [InlineData("SW")]
    [InlineData("NO")]
    [InlineData("NL")]
    public void Five_languages_have_empty_captions(string lang)
    {
        // Empty is a stored value here, not a missing key, so the positions of the later texts are
        // unaffected.
        Assert.Equal("", Text(lang, "OptionsLabel"));
        Assert.Equal("", Text(lang, "TextFoundWord"));
    }

    [Theory]
    [InlineData("NO")]
    [InlineData("NL")]
    public void Norwegian_and_Dutch_name_the_language_carousel_in_English(string lang) =>
        Assert.Equal("Language", Text(lang, "LangLabel2"));
}
