namespace IronTide.Engine.Prefs;

/// <summary>
/// The key-to-value map behind every preference store, with the typed reads, the writes and the
/// unsaved flag. A float that is not finite, and a key that is not well-formed UTF-16, are refused
/// because no store could read them back.
/// </summary>
internal sealed class PreferenceValues
{
    // Each value sits in a holder of its own: a map to objects runs on the runtime's shared code for classes,
    // where a map to the value type itself would wait for the JIT at a process's first reads.
    private readonly Dictionary<string, Holder> _values = new(StringComparer.Ordinal);

    public bool HasUnsavedChanges { get; set; }

    /// <summary>
    /// Every entry, ordered by key so that saved files do not churn; the values are those of the moment the
    /// walk begins.
    /// </summary>
    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => Sorted();

    // Keys sorted as strings and the values read out beside them, rather than the entries sorted as pairs:
    // sorting pairs holding a value type is the runtime library's generic code, left to the JIT at the
    // process's first save.
    private IEnumerable<KeyValuePair<string, PreferenceValue>> Sorted()
    {
        var keys = new string[_values.Count];
        _values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        var values = new PreferenceValue[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            values[i] = _values[keys[i]].Value;
        }
        for (int i = 0; i < keys.Length; i++)
        {
            yield return KeyValuePair.Create(keys[i], values[i]);
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && !v.Value.IsFloat ? v.Value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Value.IsFloat ? v.Value.Float : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Preference '{key}' must be a finite float.");
        }
        Set(key, PreferenceValue.OfFloat(value));
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            HasUnsavedChanges = true;
        }
    }

    /// <summary>Puts a value read from storage: it is already saved, so the flag is left alone.</summary>
    public void Load(string key, PreferenceValue value) => Put(key, value);

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormed(key))
        {
            // The file is UTF-8: such a key would be written with a replacement character and come back
            // as a different key.
            throw new ArgumentException("A preference key must not hold half of a surrogate pair.", nameof(key));
        }
        Put(key, value);
        HasUnsavedChanges = true;
    }

    private void Put(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(key, out var holder))
        {
            holder.Value = value;
        }
        else
        {
            _values.Add(key, new Holder { Value = value });
        }
    }

    private static bool IsWellFormed(string key)
    {
        for (int i = 0; i < key.Length; i++)
        {
            if (char.IsHighSurrogate(key[i]) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(key[i]))
            {
                return false;
            }
        }
        return true;
    }

    private sealed class Holder
    {
        public PreferenceValue Value;
    }
}
