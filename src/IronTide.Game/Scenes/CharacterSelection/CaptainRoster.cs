namespace IronTide.Game.Scenes.CharacterSelection;

/// <summary>The captains the character screen offers, character 1 first; each wears the gunner's tunic of the same number.</summary>
public static class CaptainRoster
{
    public static IReadOnlyList<string> Names { get; } =
    [
        "Captain Reed",
        "Captain Morrow",
        "Captain Okafor",
        "Admiral Sterling",
    ];

    /// <summary>The name of character <paramref name="character"/> (1-based), or an empty text for a number without a captain.</summary>
    public static string NameOf(int character) => character >= 1 && character <= Names.Count ? Names[character - 1] : "";
}
