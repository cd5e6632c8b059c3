namespace IronTide.Engine.Platform;

/// <summary>Opens an address in the user's browser. Only ever handed absolute http and https addresses.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
