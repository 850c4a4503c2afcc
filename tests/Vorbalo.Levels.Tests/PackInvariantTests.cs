/*
 * Checks rules that hold for a pack in any language, taking each pack from Packs.Build and the
 * per-language exceptions from StatedFigures.For. LanguagePacks supplies one language and pack id
 * per theory row, for pack ids 3 to 9. Each test builds its own packs, so no state passes between
 * tests. The last test proves that a caller may change a pack without touching one built earlier
 * or later.
 */
using Vorbalo.Game.Config;

namespace Vorbalo.Levels.Tests;

/// <summary>The invariants of the pack-builder contract, for every pack of every language with data.</summary>
public class PackInvariantTests
{
    public static IEnumerable<object[]> LanguagePacks() => Packs.LanguagePacks();

    [Fact]
    public void English_data_exists()
    {
        // Packs.Languages lists only codes whose seven builders reflection finds, so a renamed
        // English builder would silently remove its theory rows; this test turns that into a
        // failure.
        Assert.Contains("EN", Packs.Languages);
    }

    [Theory]
    [MemberData(nameof(LanguagePacks))]
    public void Pack_follows_its_schedule(string lang, int packId)
    {
        var pack = Packs.Build(lang, packId);
        int[] schedule = LevelsParameters.GetDifficulty(packId);
        Assert.Equal(LevelsParameters.GetMaxLevels(packId), pack.Length);
        for (int d = 1; d <= 3; d++)
            Assert.Equal(schedule.Count(x => x == d), pack.Count(l => l.difficulty == d));
        // The counts above look only at difficulties 1 to 3, so a stray value needs its own check.
        Assert.All(pack, l => Assert.InRange(l.difficulty, 1, 3));
    }

    [Theory]
    [MemberData(nameof(LanguagePacks))]
    public void Words_have_pack_id_capitals_and_are_anagrams(string lang, int packId)
    {
        var figures = StatedFigures.For(lang);
        var pack = Packs.Build(lang, packId);
        for (int i = 0; i < pack.Length; i++)
        {
            var words = pack[i].words;
            Assert.NotNull(words);
            Assert.NotEmpty(words);
            foreach (var w in words)
            {
                Assert.Equal(packId, w.Length); // UTF-16 units
                Assert.Equal(w.ToUpperInvariant(), w);
                Assert.All(w, c => Assert.Contains(c, figures.Alphabet));
            }
            Assert.Equal(words.Length, words.Distinct(StringComparer.Ordinal).Count());
            // Key sorts the letters, so ACT and CAT both give ACT and an exact anagram level has
            // one distinct key.
            if (!figures.InexactAnagrams.Contains((packId, i)))
                Assert.Single(words.Select(Packs.Key).Distinct(StringComparer.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(LanguagePacks))]
    public void No_word_and_no_letters_in_two_levels(string lang, int packId)
    {
        var figures = StatedFigures.For(lang);
        var pack = Packs.Build(lang, packId);
        var byWord = new Dictionary<string, int>(StringComparer.Ordinal);
        var byLetters = new Dictionary<string, int>(StringComparer.Ordinal);
        var shared = new List<string>();
        for (int i = 0; i < pack.Length; i++)
        {
            // The dictionary keeps the first level that held a word, so j is the earlier index and
            // an exempt pair must be stored lower index first, as (6, 290, 445).
            foreach (var w in pack[i].words)
                if (byWord.TryGetValue(w, out int j)) { if (!figures.RepeatedWordLists.Contains((packId, j, i))) shared.Add($"{w} in {j} and {i}"); }
                else byWord[w] = i;
            // Distinct is needed because the anagrams of one level share a key and would otherwise
            // clash with their own level.
            foreach (var key in pack[i].words.Select(Packs.Key).Distinct())
                if (byLetters.TryGetValue(key, out int j)) { if (!figures.RepeatedWordLists.Contains((packId, j, i))) shared.Add($"letters {key} in {j} and {i}"); }
                else byLetters[key] = i;
        }
        Assert.Empty(shared);
    }

    [Theory]
    [MemberData(nameof(LanguagePacks))]
    public void Each_build_is_a_new_equal_pack(string lang, int packId)
    {
        var a = Packs.Build(lang, packId);
        var b = Packs.Build(lang, packId);
        Assert.NotSame(a, b);
        Assert.Equal(a.Length, b.Length);
        for (int i = 0; i < a.Length; i++)
        {
            Assert.Equal(a[i].difficulty, b[i].difficulty);
            Assert.NotSame(a[i].words, b[i].words);
            Assert.Equal(a[i].words, b[i].words);
        }
        string first = b[0].words[0];
        // The two changes test two depths of sharing: this one replaces a slot of the pack array,
        // the next writes inside a level's word array. Difficulty 0 and the lower-case word cannot
        // occur in a built pack.
        a[0] = new LevelsParameters.levelConfig(0, ["changed"]);
        a[1].words[0] = "changed";
        var c = Packs.Build(lang, packId);
        Assert.Equal(first, b[0].words[0]);
        Assert.NotEqual("changed", c[1].words[0]);
        Assert.NotEqual(0, c[0].difficulty);
    }
}
