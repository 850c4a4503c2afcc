using Vorbalo.Engine;
using Vorbalo.Game.Config;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Tests.Play;

/// <summary>Levels played to their end on the play screen, by tapping the tiles of their letters: Cyrillic
/// ones, the accented capitals of Portuguese, the Æ Ø Å Ü of Norwegian, and the levels of the most words.</summary>
public class LanguagePlayTests
{
    [Theory]
    [InlineData("RU", 3, 0)]    // ВОЗ ЗОВ, the first level of the game in Russian
    [InlineData("RU", 5, 314)]  // ВЁДРО: a tile of Ё
    [InlineData("RU", 9, 0)]    // БЕСЦЕННОЕ ОБЕСЦЕНЕН
    [InlineData("RU", 9, 455)]  // ЭКСПОРТЁР
    [InlineData("PO", 3, 0)]    // VAI VIA, the first level of the game in Portuguese
    [InlineData("PO", 5, 17)]   // OPÇÃO POÇÃO: tiles of Ç and Ã
    [InlineData("PO", 8, 417)]  // REPISARÁ ESPRAIAR PARÁREIS: tiles laid anew from each word still to find
    [InlineData("PO", 9, 522)]  // JARACATIÁ JACARATIÁ JACARÁTIA: the accent on another letter, another word
    [InlineData("NO", 3, 5)]    // FØR FRØ
    [InlineData("NO", 5, 103)]  // FÆLEN FÆLNE
    [InlineData("NO", 6, 179)]  // FILTER and eight more: the most words of the pack
    [InlineData("NO", 9, 163)]  // GRÜNDEREN GRÜNDERNE, the only Ü
    [InlineData("ES", 5, 46)]   // ARCOS and ten more: a grid of eleven words
    [InlineData("ES", 6, 498)]  // ANCORE and ten more
    [InlineData("SW", 8, 529)]  // ORKANENS and eight more
    public void A_level_is_played_to_its_end(string lang, int pack, int index)
    {
        var prefs = GameHost.Launched(lang);
        prefs.SetInt("PackID", pack);
        prefs.SetIntArray("Order" + lang + pack, Enumerable.Range(0, LevelsParameters.GetMaxLevels(pack)).ToArray());
        prefs.SetInt("CurrentLevel" + lang + pack, index);
        var host = GameHost.StartAt("Game", prefs);
        host.Frame();
        var world = host.World;
        var state = () => world.Find("GameManager")?.GetComponent<GameStateMachine>()?.state;
        var words = LevelsParameters.BuildLevelsPack(lang, pack)[index].words;

        foreach (var word in words)
        {
            Assert.True(host.RunUntil(() => state() == GameStateMachine.AnimState.GamePlay, 15));
            var tiles = world.Objects.Where(o => o.Name == "GameLetter" && !o.IsDestroyed).ToList();
            Assert.Equal(Sorted(word), Sorted(string.Concat(tiles.Select(t => t.GetComponentInChildren<Text>()!.Value))));
            foreach (char letter in word)
            {
                var tile = tiles.First(t => t.GetComponent<Collider2D>()!.Enabled && t.GetComponentInChildren<Text>()!.Value == letter.ToString());
                host.Tap(new Vector2(tile.Transform.Position.X, tile.Transform.Position.Y));
            }
            Assert.True(host.RunUntil(() => state() != GameStateMachine.AnimState.GamePlay, 3));
        }

        Assert.True(host.RunUntil(() => prefs.GetInt("CurrentLevel" + lang + pack) == index + 1, 5));
    }

    /// <summary>The letters of a word, sorted: the tiles hold the letters of the word to find.</summary>
    private static string Sorted(string letters) => string.Concat(letters.Order());
}
