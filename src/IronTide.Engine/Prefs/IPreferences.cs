namespace IronTide.Engine.Prefs;

/// <summary>
/// The saved-preference store: a map from string keys to 32-bit integers and floats. A key holds one
/// value of one type; reading it as the other type yields the default. Writes stay in memory until
/// <see cref="Save"/>.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    /// <summary>Every key with its value, in ordinal order of the keys.</summary>
    IEnumerable<KeyValuePair<string, PreferenceValue>> Entries { get; }

    /// <summary>True while some write has not been saved yet.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Flushes every value to storage.</summary>
    void Save();
}
