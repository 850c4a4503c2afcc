namespace Vorbalo.Engine.Services;

/// <summary>
/// A store that keeps its values in memory only, for tests and tools. A key read with another type than it
/// was stored with reads as absent, so a value of the wrong type never stops the game; arrays are copied
/// in and out.
/// </summary>
public class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values;

    public InMemoryPreferenceStore()
        : this(new(StringComparer.Ordinal))
    {
    }

    /// <summary>A store that starts with <paramref name="values"/>, which it owns from then on.</summary>
    protected InMemoryPreferenceStore(Dictionary<string, object> values) => this.values = values;

    public IReadOnlyDictionary<string, object> Values => values;
    /// <summary>How many sets and deletions reached the store.</summary>
    public int Writes { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int[] GetIntArray(string key, int length, int fill) =>
        values.TryGetValue(key, out var v) && v is int[] array ? (int[])array.Clone() : Enumerable.Repeat(fill, length).ToArray();

    public void SetInt(string key, int value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);
    public void SetIntArray(string key, int[] values) => Set(key, values.Clone());

    public void DeleteAll()
    {
        values.Clear();
        Writes++;
        Changed();
    }

    /// <summary>Runs after every set and deletion, once the values hold it.</summary>
    protected virtual void Changed()
    {
    }

    private void Set(string key, object value)
    {
        values[key] = value;
        Writes++;
        Changed();
    }
}
