namespace IronTide.Engine.Core;

/// <summary>
/// The working lists of one copy or removal of an object tree, kept by the world and lent out again, so
/// that instantiating and destroying (a shot fired, a shot spent) makes no throwaway collections. Lent
/// one per operation in progress: an operation started inside another (an Awake that instantiates)
/// gets its own.
/// </summary>
internal sealed class CopyScratch
{
    /// <summary>Room for the components of one object, made with the scratch so that a removal does not grow it.</summary>
    public const int ObjectComponentRoom = 32;

    /// <summary>Originals (objects, transforms, components) to their copies.</summary>
    public Dictionary<object, object> Map { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copied components with the objects they go on, in tree order.</summary>
    public List<(GameObject Target, Component Copy)> Components { get; } = new();

    /// <summary>Objects of a tree.</summary>
    public List<GameObject> Objects { get; } = new();

    /// <summary>One object's components, taken before they are removed.</summary>
    public List<Component> ObjectComponents { get; } = new(ObjectComponentRoom);

    public void Clear()
    {
        Map.Clear();
        Components.Clear();
        Objects.Clear();
        ObjectComponents.Clear();
    }
}
