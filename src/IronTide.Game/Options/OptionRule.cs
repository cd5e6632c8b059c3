using System.Globalization;

namespace IronTide.Game.Options;

/// <summary>
/// A whole-number option as saved: its key, its value on a fresh install, and the values it may hold
/// (<see cref="Min"/> to <see cref="Max"/>, or only those listed in <see cref="Choices"/>).
/// </summary>
public sealed record OptionRule(string Key, int Default, int Min, int Max, int Step = 1, int[]? Choices = null)
{
    /// <summary>A switch: 0 or 1.</summary>
    public static OptionRule Switch(string key, bool on) => new(key, on ? 1 : 0, 0, 1);

    public bool Allows(int value) => Choices is { } choices ? choices.Contains(value) : value >= Min && value <= Max;

    /// <summary>The value <paramref name="steps"/> steps on from <paramref name="value"/>, held within the allowed values.</summary>
    public int Stepped(int value, int steps)
    {
        if (Choices is { } choices)
        {
            int at = Array.IndexOf(choices, value);
            return choices[Math.Clamp((at < 0 ? Array.IndexOf(choices, Default) : at) + steps, 0, choices.Length - 1)];
        }
        return Math.Clamp(value + steps * Step, Min, Max);
    }

    /// <summary>What may be stored, for a log line: "0 to 100", "one of 30, 60, 120, 0".</summary>
    public string Describe() => Choices is { } choices
        ? "one of " + string.Join(", ", choices.Select(c => c.ToString(CultureInfo.InvariantCulture)))
        : string.Create(CultureInfo.InvariantCulture, $"{Min} to {Max}");
}
