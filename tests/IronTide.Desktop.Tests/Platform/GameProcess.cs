using System.Diagnostics;

namespace IronTide.Desktop.Tests.Platform;

/// <summary>Starts the built game as a separate process, the way a player or CI starts it.</summary>
internal static class GameProcess
{
    /// <summary>The start of <c>dotnet IronTide.Desktop.dll</c> with <paramref name="args"/>, its output and error captured.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        string exe = Path.Combine(AppContext.BaseDirectory, "IronTide.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(exe);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        return start;
    }
}
