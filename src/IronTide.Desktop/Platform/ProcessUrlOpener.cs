using System.ComponentModel;
using System.Diagnostics;
using IronTide.Engine.Core;
using IronTide.Engine.Platform;

namespace IronTide.Desktop.Platform;

/// <summary>
/// Opens addresses in the user's browser through the operating system's opener: xdg-open on Linux,
/// open on macOS, the Windows shell (explorer.exe). The address is handed over as one argument of a
/// process started directly, never through a shell, so nothing in it can be read as a command.
/// A failure is logged, never thrown: a link that does not open must not stop the game.
/// </summary>
internal sealed class ProcessUrlOpener : IUrlOpener
{
    private readonly Log? _log;
    private readonly Func<ProcessStartInfo, Process?> _start;
    private readonly DesktopOs _os;

    /// <param name="log">Where failures are reported; the error stream when null.</param>
    public ProcessUrlOpener(Log? log = null)
        : this(log, Process.Start, DesktopOsInfo.Current)
    {
    }

    internal ProcessUrlOpener(Log? log, Func<ProcessStartInfo, Process?> start, DesktopOs os)
    {
        _log = log;
        _start = start;
        _os = os;
    }

    public void Open(Uri address) => TryOpen(address);

    /// <summary>Starts the opener; false (and one error logged) when the address is refused or the opener cannot be started.</summary>
    public bool TryOpen(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!PlatformServices.IsOpenable(address.OriginalString, out _))
        {
            Report($"Refused to open \"{address.OriginalString}\": only absolute http and https addresses are opened");
            return false;
        }
        var info = StartInfo(address, _os);
        try
        {
            using var process = _start(info);
            _log?.Info($"Opened {address.AbsoluteUri} with {info.FileName}");
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            string hint = _os == DesktopOs.Linux ? " (xdg-open comes with the xdg-utils package)" : "";
            Report($"Could not open {address.AbsoluteUri} with {info.FileName}: {ex.Message}{hint}");
            return false;
        }
    }

    /// <summary>The process that opens <paramref name="address"/> on <paramref name="os"/>: the opener and the address as its only argument.</summary>
    internal static ProcessStartInfo StartInfo(Uri address, DesktopOs os)
    {
        var info = new ProcessStartInfo
        {
            FileName = os switch
            {
                DesktopOs.Windows => "explorer.exe",
                DesktopOs.MacOs => "open",
                _ => "xdg-open",
            },
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    private void Report(string message)
    {
        if (_log is not null)
        {
            _log.Error(message);
        }
        else
        {
            Console.Error.WriteLine($"IronTide: {message}");
        }
    }
}
