namespace Vorbalo.Engine.Services;

/// <summary>The player's key-value preferences: every set is on disk when it returns.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    /// <summary>The stored array, or a new array of <paramref name="length"/> entries of <paramref name="fill"/> when absent.</summary>
    int[] GetIntArray(string key, int length, int fill);
    void SetIntArray(string key, int[] values);
    void DeleteAll();
}
