namespace IronTide.Engine.Core;

/// <summary>A loaded scene: the objects a catalogue builder created, destroyed together when another scene loads.</summary>
public sealed class Scene
{
    internal Scene(string name, int loadNumber)
    {
        Name = name;
        LoadNumber = loadNumber;
    }

    public string Name { get; }

    /// <summary>Counts loads since the world started (0 for the empty start scene and the persistent scene).</summary>
    public int LoadNumber { get; }

    public bool IsLoaded { get; internal set; } = true;

    public override string ToString() => Name;
}
