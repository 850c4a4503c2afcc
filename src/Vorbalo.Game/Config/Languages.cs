using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Config;

/// <summary>One language of the game: its code, the device language that selects it at the first launch,
/// its place in the settings' carousel, its interface texts and the builder of its packs (none until its
/// level data is in the game).</summary>
public sealed record Language(string Code, string DeviceLanguage, int CarouselPosition, Func<string[]> Texts,
    Func<int, LevelsParameters.levelConfig[]>? BuildPack);

/// <summary>The ten languages, written once. The rows stand in start-up order, the order in which stored
/// level orders are extended and the level report lists them; the carousel has its own order.</summary>
public static class Languages
{
    public static readonly IReadOnlyList<Language> All =
    [
        new("FR", "French", 1, LocalizationManager.GetArrayLocalizationFR, LevelsParameters.BuildPackFR),
        new("EN", "English", 0, LocalizationManager.GetArrayLocalizationEN, LevelsParameters.BuildPackEN),
        new("ES", "Spanish", 2, LocalizationManager.GetArrayLocalizationES, LevelsParameters.BuildPackES),
        new("PO", "Portuguese", 3, LocalizationManager.GetArrayLocalizationPO, LevelsParameters.BuildPackPO),
        new("AL", "German", 4, LocalizationManager.GetArrayLocalizationAL, LevelsParameters.BuildPackAL),
        new("RU", "Russian", 5, LocalizationManager.GetArrayLocalizationRU, LevelsParameters.BuildPackRU),
        new("IT", "Italian", 6, LocalizationManager.GetArrayLocalizationIT, LevelsParameters.BuildPackIT),
        new("SW", "Swedish", 7, LocalizationManager.GetArrayLocalizationSW, LevelsParameters.BuildPackSW),
        new("NL", "Dutch", 9, LocalizationManager.GetArrayLocalizationNL, LevelsParameters.BuildPackNL),
        new("NO", "Norwegian", 8, LocalizationManager.GetArrayLocalizationNO, LevelsParameters.BuildPackNO),
    ];

    /// <summary>English: the language of a device language none of the ten covers, and of an unknown code.</summary>
    public static Language English => All[1];

    /// <summary>The language of an exact code, or none. A scan of ten rows: the first level build of a fresh
    /// process reaches this table, and a dictionary or a sort here cost it more than they save.</summary>
    public static Language? Find(string? code)
    {
        foreach (var language in All)
            if (language.Code == code) return language;
        return null;
    }

    public static string CodeOfDevice(string deviceLanguage) =>
        (All.FirstOrDefault(l => l.DeviceLanguage == deviceLanguage) ?? English).Code;

    /// <summary>The carousel's next (+1) or previous (−1) language; an unknown code steps to English.</summary>
    public static string Step(string code, int direction)
    {
        if (Find(code) is not { } current) return English.Code;
        int next = (current.CarouselPosition + direction + All.Count) % All.Count;
        foreach (var language in All)
            if (language.CarouselPosition == next) return language.Code;
        throw new InvalidOperationException($"no language at carousel place {next}");
    }
}
