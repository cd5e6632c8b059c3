using IronTide.Engine.Core;

namespace IronTide.Desktop.CommandLine;

/// <summary>Prints the catalogue: one scene per line, aliases after the scene they stand for.</summary>
internal static class SceneList
{
    public static void Write(SceneCatalogue catalogue, TextWriter output)
    {
        foreach (var name in catalogue.Names)
        {
            var aliases = catalogue.Aliases.Where(a => a.Value == name).Select(a => a.Key).ToList();
            output.WriteLine(aliases.Count == 0 ? name : $"{name} (also \"{string.Join("\", \"", aliases)}\")");
        }
    }
}
