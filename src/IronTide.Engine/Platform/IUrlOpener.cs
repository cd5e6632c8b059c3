namespace IronTide.Engine.Platform;

/// <summary>Opens an address in the user's browser. Only ever handed absolute http and https addresses.</summary>
public interface IUrlOpener
{
    void Open(Uri address);

    /// <summary>Opens the address and says whether it could; an opener that cannot tell says true. A failure is the opener's to log.</summary>
    bool TryOpen(Uri address)
    {
        Open(address);
        return true;
    }
}
