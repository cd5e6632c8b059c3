using IronTide.Engine.Core;

namespace IronTide.Game.Scenes;

/// <summary>An empty scene holding only its root object, for scenes whose content is not built yet.</summary>
public static class PlaceholderScene
{
    public static Action<World> Builder(string name) => world => world.CreateObject(name + " Root");
}
