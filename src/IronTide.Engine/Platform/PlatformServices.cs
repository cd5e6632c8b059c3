using IronTide.Engine.Core;

namespace IronTide.Engine.Platform;

/// <summary>
/// What the game asks of the machine: quitting, opening links, orientation, the global audio pause,
/// pointer capture, pictures of the screen, and the summary lines a run reports to whoever started it.
/// </summary>
public sealed class PlatformServices
{
    private readonly Log _log;
    private readonly IUrlOpener _opener;
    private readonly List<string> _reports = new();
    private bool _pointerCaptured;

    internal PlatformServices(Log log, IUrlOpener opener)
    {
        _log = log;
        _opener = opener;
    }

    public IUrlOpener UrlOpener => _opener;

    /// <summary>Set by <see cref="Quit()"/>; the host ends the run after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The process's exit code the game asked for with <see cref="Quit(int)"/>; 0 for a plain quit.</summary>
    public int ExitCode { get; private set; }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Pauses every sound of the game while true.</summary>
    public bool AudioPaused { get; set; }

    /// <summary>Raised for every line given to <see cref="Report"/>; the desktop host prints it on the standard output.</summary>
    public event Action<string>? Reported;

    /// <summary>The lines reported so far, oldest first.</summary>
    public IReadOnlyList<string> Reports => _reports;

    /// <summary>
    /// Reports one line about the run (an outcome, a state hash) to whoever started the game: people and
    /// scripts read these, so their wording stays stable. It is kept in <see cref="Reports"/> too.
    /// </summary>
    public void Report(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        _reports.Add(line);
        Reported?.Invoke(line);
    }

    /// <summary>
    /// The game's request to capture the pointer for looking around. While true a windowed host hides the
    /// cursor and keeps it in the window; the pointer's position holds still and its movement arrives as
    /// motion in the pointer's delta (<see cref="Input.DeviceInput.MovePointer"/>), and the UI gives presses
    /// to no widget. The game clears it to hand the pointer back. Hosts without a cursor have nothing to
    /// hide, and the rest holds for them all the same.
    /// </summary>
    public bool PointerCaptured
    {
        get => _pointerCaptured;
        set
        {
            if (_pointerCaptured != value)
            {
                _pointerCaptured = value;
                _log.Debug(value ? "Pointer captured" : "Pointer released");
            }
        }
    }

    /// <summary>
    /// True from <see cref="RequestPicture"/> until a windowed host has taken the request
    /// (<see cref="TakePictureRequest"/>): it then saves the picture it draws of this frame into the
    /// player's pictures folder. Hosts without a window leave it set and save nothing.
    /// </summary>
    public bool PictureRequested { get; private set; }

    /// <summary>Asks the host to save the picture of the frame being made, as it is drawn after this frame's updates.</summary>
    public void RequestPicture()
    {
        PictureRequested = true;
        _log.Debug("Picture of the screen requested");
    }

    /// <summary>For the host, once the frame is drawn: whether a picture was asked for; the request is cleared.</summary>
    public bool TakePictureRequest()
    {
        bool requested = PictureRequested;
        PictureRequested = false;
        return requested;
    }

    /// <summary>Asks the host to end the application after this frame and exit with <paramref name="exitCode"/> (the first request's code stands).</summary>
    public void Quit(int exitCode)
    {
        if (!QuitRequested)
        {
            ExitCode = exitCode;
        }
        Quit();
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void Quit()
    {
        if (!QuitRequested)
        {
            QuitRequested = true;
            _log.Info("Application quit requested");
        }
    }

    /// <summary>Raised with the address when an openable address could not be opened (no browser, the opener failed), so the game can show it.</summary>
    public event Action<string>? UrlOpenFailed;

    /// <summary>Opens an absolute http or https address in the browser; anything else is refused and logged.</summary>
    /// <returns>True when the address was handed to the opener.</returns>
    public bool OpenUrl(string? address)
    {
        if (!IsOpenable(address, out var uri))
        {
            _log.Warning($"Refused to open \"{address}\": only absolute http and https addresses are opened");
            return false;
        }
        try
        {
            if (!_opener.TryOpen(uri))
            {
                UrlOpenFailed?.Invoke(uri.AbsoluteUri);
                return false;
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            _log.Error($"Could not open \"{uri.AbsoluteUri}\": {ex.Message}");
            UrlOpenFailed?.Invoke(uri.AbsoluteUri);
            return false;
        }
        return true;
    }

    /// <summary>True for absolute http and https addresses with a host.</summary>
    public static bool IsOpenable(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
