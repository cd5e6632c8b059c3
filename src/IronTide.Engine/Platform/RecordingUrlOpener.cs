namespace IronTide.Engine.Platform;

/// <summary>Remembers the addresses it was asked to open instead of opening them (headless runs, tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    /// <summary>While true every address is remembered and reported as not opened, like a machine with no browser.</summary>
    public bool Fails { get; set; }

    public void Open(Uri address) => _opened.Add(address.AbsoluteUri);

    public bool TryOpen(Uri address)
    {
        Open(address);
        return !Fails;
    }
}
