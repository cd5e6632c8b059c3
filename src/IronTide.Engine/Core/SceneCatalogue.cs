namespace IronTide.Engine.Core;

/// <summary>
/// The scenes a game can load, by name. A scene is a builder that creates its objects in the world and
/// wires their references; aliases let other spellings reach a registered scene.
/// </summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _aliases = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    /// <summary>Registered scene names, in registration order (aliases not included).</summary>
    public IReadOnlyList<string> Names => _names;

    public IReadOnlyDictionary<string, string> Aliases => _aliases;

    public SceneCatalogue Register(string name, Action<World> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_builders.ContainsKey(name) || _aliases.ContainsKey(name))
        {
            throw new ArgumentException($"A scene named \"{name}\" is already registered.", nameof(name));
        }
        _builders[name] = build;
        _names.Add(name);
        return this;
    }

    /// <summary>Makes <paramref name="alias"/> load the registered scene <paramref name="target"/>.</summary>
    public SceneCatalogue Alias(string alias, string target)
    {
        if (!_builders.ContainsKey(target))
        {
            throw new ArgumentException($"Cannot alias \"{alias}\" to unknown scene \"{target}\".", nameof(target));
        }
        if (_builders.ContainsKey(alias))
        {
            throw new ArgumentException($"\"{alias}\" is already a scene name.", nameof(alias));
        }
        _aliases[alias] = target;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name) || _aliases.ContainsKey(name);

    /// <summary>The registered name that <paramref name="name"/> stands for.</summary>
    /// <exception cref="ArgumentException">Unknown name; the message lists the known ones.</exception>
    public string Resolve(string name)
    {
        if (_builders.ContainsKey(name))
        {
            return name;
        }
        if (_aliases.TryGetValue(name, out var target))
        {
            return target;
        }
        var known = _names.Count == 0 ? "none" : string.Join(", ", _names.Select(n => $"\"{n}\""));
        throw new ArgumentException($"Unknown scene \"{name}\". Known scenes: {known}.", nameof(name));
    }

    internal Action<World> Builder(string name) => _builders[Resolve(name)];
}
