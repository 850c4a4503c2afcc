/*
 * Checks SaveManager against the preference store of a headless host: defaults, key names, first
 * launch, pack completion, clue gifts and progress. Most tests store a state through the save
 * methods and then ask one question that is computed from it. Per-pack values are kept apart by
 * language and pack id, so a test must read with the same pair it wrote. The last three tests
 * cover how Instance is created, reused and replaced when its object or world is gone.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Tests.Managers;

public class SaveManagerTests
{
    /// <summary>
    /// Creating the host sets up the world in which SaveManager.Instance looks for or creates its
    /// object, so it has to exist before the first use of Save.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();
    private SaveManager Save => SaveManager.Instance;

    [Fact]
    public void Every_key_reads_its_default_when_absent()
    {
        Assert.Equal("", Save.LoadLang());
        Assert.Equal("", Save.LoadLastColor());
        Assert.Equal(0, Save.LoadPackID());
        // Absent values are not all zero or empty: a new player has 10 clues, and the word
        // progress starts as a list holding 99.
        Assert.Equal(10, Save.LoadClues());
        Assert.Equal(0, Save.HasRatedGame());
        Assert.Equal(0, Save.HasEasyPopupDisplayed());
        Assert.Equal(0, Save.LoadCurrentLevel("EN", 5));
        Assert.Empty(Save.LoadLevelOrder("EN", 5));
        Assert.Equal([99], Save.LoadProgressionWords("EN", 5));
    }

    /// <summary>
    /// Per-pack keys are the name followed by language and pack id, as in CurrentLevel + EN + 5.
    /// Changing this form would lose the progress already stored by players.
    /// </summary>
    public static TheoryData<string, Action<SaveManager>, object> SavesAndTheirKeys() => new()
    {
        { "Lang", s => s.SaveLang("SW"), "SW" },
        { "PackID", s => s.SavePackID(7), 7 },
        { "Clues", s => s.SaveClues(0), 0 },
        { "GameRated", s => s.RateGame(), 1 },
        { "PopupEasy", s => s.EasyPopupDisplayed(), 1 },
        { "CurrentLevelEN5", s => s.SaveCurrentLevel("EN", 5, 42), 42 },
        { "OrderNO9", s => s.SaveLevelOrder("NO", 9, [4, 0, 2]), new[] { 4, 0, 2 } },
        { "CurrentWordsAL3", s => s.SaveProgressionWords("AL", 3, [50, 2]), new[] { 50, 2 } },
    };

    [Theory]
    [MemberData(nameof(SavesAndTheirKeys))]
    public void Each_save_writes_its_own_key_at_once(string key, Action<SaveManager> save, object value)
    {
        save(Save);

        // One write and one stored value show that the save reaches the store immediately and
        // touches no other key.
        Assert.Equal(1, host.Prefs.Writes);
        var (storedKey, storedValue) = Assert.Single(host.Prefs.Values);
        Assert.Equal(key, storedKey);
        Assert.Equal(value, storedValue);
    }

    [Fact]
    public void Per_pack_keys_of_other_languages_and_packs_never_mix()
    {
        Save.SaveCurrentLevel("EN", 5, 12);
        Save.SaveLevelOrder("EN", 5, [3, 1, 2]);
        Save.SaveProgressionWords("EN", 5, [50, 0]);

        // The first pair differs only in language and the second only in pack, so each part of the
        // key is tested alone.
        foreach (var (lang, packId) in new[] { ("FR", 5), ("EN", 6) })
        {
            Assert.Equal(0, Save.LoadCurrentLevel(lang, packId));
            Assert.Empty(Save.LoadLevelOrder(lang, packId));
            Assert.Equal([99], Save.LoadProgressionWords(lang, packId));
        }
        Assert.Equal(12, Save.LoadCurrentLevel("EN", 5));
        Assert.Equal([3, 1, 2], Save.LoadLevelOrder("EN", 5));
        Assert.Equal([50, 0], Save.LoadProgressionWords("EN", 5));
    }

    [Fact]
    public void First_launch_is_true_once_and_records_itself()
    {
        host.Device.SystemLanguage = "French";

        Assert.True(Save.FirstLaunch());
        Assert.Equal(1, host.Prefs.GetInt("notFirstLaunch"));
        Assert.Equal(1, host.Prefs.GetInt("showTuto"));
        Assert.Equal("FR", Save.LoadLang());

        // The later calls must answer false without writing, or they could overwrite a language
        // chosen since the first launch.
        int writes = host.Prefs.Writes;
        Assert.False(Save.FirstLaunch());
        Assert.False(Save.FirstLaunch());
        Assert.Equal(writes, host.Prefs.Writes);
    }

    /// <summary>
    /// The device reports English language names. The last four rows have no language of their own
    /// in the game and get English.
    /// </summary>
    [Theory]
    [InlineData("English", "EN")]
    [InlineData("Spanish", "ES")]
    [InlineData("Portuguese", "PO")]
    [InlineData("German", "AL")]
    [InlineData("Russian", "RU")]
    [InlineData("Italian", "IT")]
    [InlineData("Swedish", "SW")]
    [InlineData("Norwegian", "NO")]
    [InlineData("Dutch", "NL")]
    [InlineData("Danish", "EN")]
    [InlineData("Chinese", "EN")]
    [InlineData("", "EN")]
    [InlineData("Unknown", "EN")]
    public void First_launch_plays_in_the_device_language_or_english(string systemLanguage, string lang)
    {
        host.Device.SystemLanguage = systemLanguage;

        Save.FirstLaunch();

        Assert.Equal(lang, Save.LoadLang());
    }

    /// <summary>
    /// Finished means a current level above 0 that has reached the length of the order. The 0 of 0
    /// row is a pack never started, which would otherwise count as finished.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 10, false)]
    [InlineData(9, 10, false)]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, true)]
    public void Pack_is_finished_once_a_level_is_done_and_none_is_left(int currentLevel, int orderLength, bool finished)
    {
        Save.SaveCurrentLevel("EN", 4, currentLevel);
        // Only the length of the order matters here, so its entries can all be zero.
        Save.SaveLevelOrder("EN", 4, new int[orderLength]);

        Assert.Equal(finished, Save.IsPackFinished("EN", 4));
    }

    /// <summary>
    /// Levels count from 0, so with 10 levels the last is 9; level 10 is already past the end and
    /// is not the last.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(8, false)]
    [InlineData(10, false)]
    public void Last_level_is_the_last_position_of_the_order(int currentLevel, bool last)
    {
        Save.SaveLevelOrder("EN", 3, new int[10]);

        Assert.Equal(last, Save.IsLastLevelofPack("EN", 3, currentLevel));
    }

    /// <summary>
    /// The gift depends on both the pack and the count: 20 completed levels give nothing in pack 3
    /// but 2 clues in pack 4, and 50 give nothing in pack 4 but 3 in pack 5. One level past a gift,
    /// as in 341 after 340, gives nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 1)]
    [InlineData(9, 10, 1)]
    [InlineData(3, 20, 0)]
    [InlineData(4, 20, 2)]
    [InlineData(4, 40, 2)]
    [InlineData(4, 25, 0)]
    [InlineData(4, 50, 0)]
    [InlineData(5, 50, 3)]
    [InlineData(5, 60, 2)]
    [InlineData(7, 450, 3)]
    [InlineData(6, 500, 4)]
    [InlineData(3, 500, 4)]
    [InlineData(7, 490, 2)]
    [InlineData(7, 510, 2)]
    [InlineData(8, 320, 3)]
    [InlineData(8, 330, 2)]
    [InlineData(9, 330, 3)]
    [InlineData(9, 490, 3)]
    [InlineData(9, 340, 2)]
    [InlineData(9, 341, 0)]
    public void Clue_gift_of_the_level_just_completed(int packId, int completedLevels, int clues)
    {
        Save.SaveLang("FR");
        Save.SavePackID(packId);
        Save.SaveCurrentLevel("FR", packId, completedLevels);
        // A level count in another language must be ignored. If it were read, the row with pack 3
        // and 20 levels would give the 1 clue of 10 levels and not 0.
        Save.SaveCurrentLevel("EN", packId, 10);

        Assert.Equal(clues, Save.CadeauNeeded());
    }

    // The fallback pack (a pack id outside 3 to 9) has one one-word level, so a stored order of zeros
    // counts one word per position.
    [Theory]
    [InlineData(100, 53, new[] { 99 }, 52, 53)]
    [InlineData(100, 59, new[] { 99 }, 58, 59)]
    [InlineData(100, 50, new[] { 99 }, 50, 50)]
    [InlineData(3, 2, new[] { 99 }, 66, 2)]
    [InlineData(10, 3, new[] { 50 }, 40, 4)]
    [InlineData(10, 3, new[] { 0 }, 30, 3)]
    [InlineData(10, 10, new[] { 99 }, 100, 10)]
    [InlineData(10, 12, new[] { 99 }, 100, 10)]
    [InlineData(0, 0, new[] { 99 }, 0, 0)]
    public void Pack_progress_is_a_single_precision_percentage(int orderLength, int currentLevel, int[] words,
                                                              int percent, int found)
    {
        // Pack 12 selects the fallback pack, which keeps the number of words equal to the number
        // of positions.
        Save.SaveLevelOrder("EN", 12, new int[orderLength]);
        Save.SaveCurrentLevel("EN", 12, currentLevel);
        Save.SaveProgressionWords("EN", 12, words);

        Assert.Equal(percent, Save.GetProgressPack("EN", 12, out int totalWordsFound));
        Assert.Equal(found, totalWordsFound);
    }

    [Fact]
    public void Instance_is_created_once_and_survives_scene_loads()
    {
        SaveManager first = SaveManager.Instance;

        Assert.Same(first, SaveManager.Instance);
        Assert.Equal("SaveManager", first.GameObject.Name);
        Assert.True(first.GameObject.SurvivesSceneLoad);
        Assert.Single(host.World.Objects, o => o.Name == "SaveManager");
    }

    [Fact]
    public void Instance_found_in_the_scene_goes_with_it()
    {
        var placed = new GameObject("Saves").AddComponent<SaveManager>();

        Assert.Same(placed, SaveManager.Instance);
        // Only an instance created by the getter is kept across scene loads; one placed in a scene
        // keeps the lifetime of that scene.
        Assert.False(placed.GameObject.SurvivesSceneLoad);

        Component.Destroy(placed.GameObject);
        // The cached instance has been destroyed, so the getter must notice this and create a new
        // one under its own name.
        SaveManager next = SaveManager.Instance;

        Assert.NotSame(placed, next);
        Assert.Equal("SaveManager", next.GameObject.Name);
    }

    [Fact]
    public void Instance_of_an_earlier_world_is_not_reused()
    {
        SaveManager earlier = SaveManager.Instance;

        // A second host replaces the current world while the cached instance still belongs to the
        // first. Reusing it would carry saves over from one test to the next.
        HeadlessHost.Create();

        Assert.NotSame(earlier, SaveManager.Instance);
    }
}
