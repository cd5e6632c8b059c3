namespace IronTide.Engine.Prefs;

/// <summary>
/// A preference store that lives only in memory, for tests and tools. It follows the same rules as
/// <see cref="FilePreferences"/> (typed keys, finite floats only); <see cref="Save"/> stores nothing and
/// just clears the unsaved flag and counts the call.
/// </summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceValues _values = new();

    /// <summary>How many times <see cref="Save"/> has been called.</summary>
    public int SaveCount { get; private set; }

    public bool HasUnsavedChanges => _values.HasUnsavedChanges;

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => _values.Entries;

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or infinite.</exception>
    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public void DeleteKey(string key) => _values.DeleteKey(key);

    public void Save()
    {
        SaveCount++;
        _values.HasUnsavedChanges = false;
    }
}
