using System.Runtime.InteropServices;

namespace IronTide.Desktop.Platform;

/// <summary>
/// Turns the signals that end a program from outside — SIGINT (Ctrl+C), SIGTERM (a desktop logging out,
/// <c>kill</c>) and SIGHUP (a closed terminal) — into a quit the frame loop carries out once the frame in
/// progress is done: the world quits as when the game asks to (every component's quit step, then the
/// preferences saved), and the process exits with 128 plus the signal's number, as shells expect:
/// 130, 143, 129. The signal arrives on another thread; the loop only reads <see cref="Received"/>.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _number;

    /// <summary>A listener that no signal reaches until <see cref="Listen"/> registers one; tests call <see cref="Receive"/>.</summary>
    internal QuitSignals()
    {
    }

    /// <summary>True once one of the signals has arrived.</summary>
    public bool Received => Volatile.Read(ref _number) != 0;

    /// <summary>The exit code for the first signal that arrived; null while none has.</summary>
    public int? ExitCode => Volatile.Read(ref _number) is > 0 and var n ? 128 + n : null;

    /// <summary>Starts handling the signals until disposed. Signals the system cannot hand over are left to their default.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in Handled)
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // This system does not deliver that signal to programs.
            }
        }
        return signals;
    }

    /// <summary>The signal's number as Unix numbers it (the names .NET gives signals are not their numbers).</summary>
    internal static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGQUIT => 3,
        PosixSignal.SIGTERM => 15,
        _ => 0,
    };

    /// <summary>Records <paramref name="signal"/> as if it had arrived; the first one recorded decides the exit code.</summary>
    internal void Receive(PosixSignal signal) => Interlocked.CompareExchange(ref _number, Number(signal), 0);

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }

    private void Handle(PosixSignalContext context)
    {
        // Without this the runtime would end the process at once, before the quit and the save.
        context.Cancel = true;
        Receive(context.Signal);
    }
}
