namespace IronTide.Game.Scenes;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string ModeSelection = "ModeSelection";
    public const string LevelSelection = "LevelSelection";
    public const string CharacterSelection = "CharacterSelection";
    public const string VehicleSelection = "VehicleSelection";
    public const string GamePlay = "GamePlay";
    public const string Missions = "Missions";
    public const string ObstacleCourse = "ObstacleCourse";
    public const string Race = "Race";
    public const string WorkMachines = "WorkMachines";
    public const string GarbageRun = "GarbageRun";
    public const string Firefighting = "Firefighting";

    /// <summary>The giant ape's free rampage in the city: bring down its buildings.</summary>
    public const string Rampage = "Rampage";

    /// <summary>The giant ape against the bears of the city street.</summary>
    public const string BearFight = "BearFight";

    /// <summary>The giant ape after the terrorists and runners fleeing up the street to the main gate.</summary>
    public const string TerroristEscape = "TerroristEscape";

    /// <summary>The lower-case spelling the menu intro loads; an alias of <see cref="LevelSelection"/>.</summary>
    public const string LevelSelectionLowerCase = "levelselection";
}
