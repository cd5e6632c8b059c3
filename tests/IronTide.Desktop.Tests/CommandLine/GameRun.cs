using System.Globalization;
using IronTide.Desktop.CommandLine;

namespace IronTide.Desktop.Tests.CommandLine;

/// <summary>Runs the command line with the real launcher in this process, output and error captured.</summary>
internal sealed record GameRun(int Code, string Output, string Error)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public static GameRun Of(params string[] args)
    {
        var output = new StringWriter(CultureInfo.InvariantCulture);
        var error = new StringWriter(CultureInfo.InvariantCulture);
        int code = LaunchCommand.Run(args, output, error, o => GameLauncher.Launch(o, output, error));
        return new GameRun(code, output.ToString(), error.ToString());
    }
}
