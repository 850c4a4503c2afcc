/*
 * Checks two preference stores, one in memory and one on disk, against the same facts. The facts
 * sit in an abstract class, and xunit runs them again for each concrete class that inherits them,
 * so a subclass supplies only CreateStore. xunit also builds a new instance for each fact, which
 * gives the file store an empty temp folder per fact and disposes it afterwards. A further store
 * joins by one more subclass.
 */
using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

/// <summary>What every preference store must do, run against each of them.</summary>
public abstract class PreferenceStoreContract
{
    protected abstract IPreferenceStore CreateStore();

    [Fact]
    public void AbsentKeysGiveTheCallersDefaults()
    {
        var store = CreateStore();

        Assert.False(store.HasKey("Clues"));
        Assert.Equal(0, store.GetInt("PackID"));
        Assert.Equal(10, store.GetInt("Clues", 10));
        Assert.Equal("", store.GetString("Lang"));
        Assert.Equal("EN", store.GetString("Lang", "EN"));
        // An array's default comes as a count and a fill value: 1 and 99 give [99], 0 and 0 give
        // an empty array.
        Assert.Equal([99], store.GetIntArray("CurrentWordsEN5", 1, 99));
        Assert.Empty(store.GetIntArray("OrderEN5", 0, 0));
    }

    [Fact]
    public void EachTypeReadsBackWhatWasSet()
    {
        var store = CreateStore();

        store.SetInt("Clues", -3);
        store.SetString("Lang", "NO");
        store.SetIntArray("OrderEN5", [4, 0, 2]);

        Assert.True(store.HasKey("Clues"));
        Assert.Equal(-3, store.GetInt("Clues", 10));
        Assert.Equal("NO", store.GetString("Lang", "EN"));
        Assert.Equal([4, 0, 2], store.GetIntArray("OrderEN5", 1, 99));
    }

    [Fact]
    public void ASetReplacesTheValueOfItsKeyOnly()
    {
        var store = CreateStore();
        store.SetInt("CurrentLevelEN5", 4);
        store.SetInt("CurrentLevelFR5", 7);

        store.SetInt("CurrentLevelEN5", 5);

        Assert.Equal(5, store.GetInt("CurrentLevelEN5"));
        Assert.Equal(7, store.GetInt("CurrentLevelFR5"));
    }

    [Fact]
    public void AKeyReadWithAnotherTypeGivesTheDefault()
    {
        var store = CreateStore();
        store.SetInt("Number", 5);
        store.SetString("Text", "5");
        store.SetIntArray("Numbers", [5]);

        // A stored value is not converted: the text "5" does not read as the number 5, nor the
        // number 5 as a text. The defaults differ from what was stored, so a conversion would
        // show.
        Assert.Equal("none", store.GetString("Number", "none"));
        Assert.Equal([99], store.GetIntArray("Number", 1, 99));
        Assert.Equal(10, store.GetInt("Text", 10));
        Assert.Equal([99], store.GetIntArray("Text", 1, 99));
        Assert.Equal(10, store.GetInt("Numbers", 10));
        Assert.Equal("none", store.GetString("Numbers", "none"));
    }

    [Fact]
    public void ArraysAreCopiedInAndOut()
    {
        var store = CreateStore();
        int[] progress = [0, 0];
        store.SetIntArray("CurrentWordsEN5", progress);

        // Element 0 is changed in the caller's array after the set, element 1 in an array the
        // store gave out; a 50 in either place tells which side shares its array.
        progress[0] = 50;
        store.GetIntArray("CurrentWordsEN5", 1, 99)[1] = 50;

        Assert.Equal([0, 0], store.GetIntArray("CurrentWordsEN5", 1, 99));
    }

    [Fact]
    public void DeleteAllForgetsEveryKey()
    {
        var store = CreateStore();
        store.SetInt("notFirstLaunch", 1);
        store.SetString("Lang", "FR");
        store.SetIntArray("OrderFR3", [1, 0]);

        store.DeleteAll();

        Assert.False(store.HasKey("notFirstLaunch"));
        Assert.Equal(0, store.GetInt("notFirstLaunch"));
        Assert.Equal("", store.GetString("Lang"));
        Assert.Empty(store.GetIntArray("OrderFR3", 0, 0));
    }
}

public sealed class InMemoryPreferenceStoreTests : PreferenceStoreContract
{
    protected override IPreferenceStore CreateStore() => new InMemoryPreferenceStore();
}

public sealed class FilePreferenceStoreContractTests : PreferenceStoreContract, IDisposable
{
    private readonly TempFolder folder = new();

    protected override IPreferenceStore CreateStore() => FilePreferenceStore.Open(folder.Path, new MemoryDebugLog());

    public void Dispose() => folder.Dispose();
}
