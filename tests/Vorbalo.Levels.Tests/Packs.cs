using System.Reflection;
using Vorbalo.Game.Config;

namespace Vorbalo.Levels.Tests;

/// <summary>Access to the built packs of every language whose level data exists.</summary>
internal static class Packs
{
    public static readonly string[] AllLanguages = ["EN", "FR", "ES", "PO", "AL", "RU", "IT", "SW", "NL", "NO"];

    /// <summary>The languages whose seven builders exist in the game's level data.</summary>
    public static readonly string[] Languages =
        [.. AllLanguages.Where(lang => Enumerable.Range(3, 7).All(id => Builder(lang, id) is not null))];

    public static IEnumerable<object[]> LanguagePacks() =>
        Languages.SelectMany(lang => Enumerable.Range(3, 7).Select(id => new object[] { lang, id }));

    private static MethodInfo? Builder(string lang, int packId) =>
        typeof(LevelsParameters).GetMethod($"GetPack{lang}{packId}", BindingFlags.NonPublic | BindingFlags.Static, Type.EmptyTypes);

    /// <summary>The pack as the game builds it. A language whose builders exist but which the catalogue
    /// does not dispatch to yields the fallback pack here, and fails every figure.</summary>
    public static LevelsParameters.levelConfig[] Build(string lang, int packId) => LevelsParameters.BuildLevelsPack(lang, packId);

    public static string Key(string word)
    {
        var c = word.ToCharArray();
        Array.Sort(c);
        return new string(c);
    }
}
