namespace Vorbalo.Engine.Services;

/// <summary>A store that keeps its values in memory only, for tests and tools.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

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
    }

    private void Set(string key, object value)
    {
        values[key] = value;
        Writes++;
    }
}
