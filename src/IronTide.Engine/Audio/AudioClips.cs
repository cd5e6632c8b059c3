namespace IronTide.Engine.Audio;

/// <summary>
/// The game's standard sounds by name, with their lengths. The host must be able to produce every clip
/// listed in <see cref="All"/>, with exactly the length given here.
/// </summary>
public static class AudioClips
{
    public const string GunShot = "GunShot";
    public const string Explosion = "Explosion";
    public const string RocketLaunch = "RocketLaunch";
    public const string RocketReload = "RocketReload";
    public const string ButtonClick = "ButtonClick";

    /// <summary>A boat's engine; made to be looped.</summary>
    public const string EngineHum = "EngineHum";

    /// <summary>A helicopter's rotor; made to be looped.</summary>
    public const string HelicopterRotor = "HelicopterRotor";

    public const string JetFlyby = "JetFlyby";
    public const string Splash = "Splash";

    /// <summary>The background music; made to be looped.</summary>
    public const string BackgroundMusic = "BackgroundMusic";

    private static readonly AudioClip[] Standard =
    [
        new(GunShot, 0.35f),
        new(Explosion, 2.2f),
        new(RocketLaunch, 1.4f),
        new(RocketReload, 0.9f),
        new(ButtonClick, 0.08f),
        new(EngineHum, 2f),
        new(HelicopterRotor, 1.2f),
        new(JetFlyby, 3.5f),
        new(Splash, 1f),
        // 12 bars of 4 beats at 120 beats a minute.
        new(BackgroundMusic, 24f),
    ];

    private static readonly Dictionary<string, AudioClip> ByName = Standard.ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>Every standard clip, in a fixed order.</summary>
    public static IReadOnlyList<AudioClip> All { get; } = Array.AsReadOnly(Standard);

    /// <summary>The standard clip of this name.</summary>
    /// <exception cref="KeyNotFoundException">No standard clip has that name.</exception>
    public static AudioClip Get(string name) =>
        ByName.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"There is no standard audio clip named \"{name}\"; the names are {string.Join(", ", ByName.Keys)}.");

    public static bool TryGet(string name, out AudioClip clip) => ByName.TryGetValue(name, out clip!);
}
