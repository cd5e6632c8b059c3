namespace IronTide.Engine.Prefs;

/// <summary>
/// What a game declares about some of its keys beyond their type, for a store to check when it loads a
/// file: a key declared a count holds a whole number from 0 up, stored as an integer or, for a count the
/// game keeps as a float (coins), as a float without a fraction. A stored value that breaks its key's rule
/// is damaged, like a value of the wrong type: loading drops it, so reads give the caller's default, and
/// reports it. Keys nobody declares are only checked for their type.
/// </summary>
public sealed class PreferenceRules
{
    private readonly HashSet<string> _counts = new(StringComparer.Ordinal);

    /// <summary>The keys declared counts.</summary>
    public IReadOnlyCollection<string> Counts => _counts;

    /// <summary>Declares that <paramref name="key"/> holds a count: a whole number of 0 or more.</summary>
    public PreferenceRules DeclareCount(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _counts.Add(key);
        return this;
    }

    /// <summary>Why <paramref name="value"/> may not be stored under <paramref name="key"/>; null when it may.</summary>
    internal string? Breach(string key, PreferenceValue value)
    {
        if (!_counts.Contains(key))
        {
            return null;
        }
        if (value.IsFloat ? value.Float < 0f : value.Int < 0)
        {
            return "a count below 0";
        }
        return value.IsFloat && value.Float != MathF.Floor(value.Float) ? "a count stored as a fraction" : null;
    }
}
