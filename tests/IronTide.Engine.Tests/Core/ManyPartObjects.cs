using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

/// <summary>Objects carrying a given number of components of one kind, for the tests of lists made with room ahead.</summary>
internal static class ManyPartObjects
{
    public static GameObject WithParts<T>(World world, string name, int parts) where T : Component, new()
    {
        var go = world.CreateObject(name);
        for (int i = 0; i < parts; i++)
        {
            go.AddComponent<T>();
        }
        return go;
    }
}
