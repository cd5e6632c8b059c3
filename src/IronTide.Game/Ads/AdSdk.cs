using IronTide.Engine.Ads;
using IronTide.Engine.Core;

namespace IronTide.Game.Ads;

/// <summary>
/// Where the game's static ad code finds the process-wide ad mediation SDK. The SDK is a service of the
/// running world, so whoever creates the world points this holder at it once (<see cref="Use(World)"/>:
/// the host at start-up, and the game's scene builders, so a scene always talks to the world it is built
/// in). <see cref="Current"/> is looked up again on every use, so an SDK added to the world later (a
/// scripted one in tests) is the one asked. Unbound, there is no SDK and every placement is silently
/// skipped, the same as an ad that cannot be served.
/// </summary>
public static class AdSdk
{
    private static Func<IAdMediation?> _source = static () => null;

    /// <summary>The SDK to talk to now, or null when none is bound.</summary>
    public static IAdMediation? Current => _source();

    /// <summary>Binds the SDK of <paramref name="world"/> (a house SDK is added to it on first use if it has none).</summary>
    public static void Use(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _source = () => AdMediation.Of(world);
    }

    /// <summary>Binds one particular SDK instance.</summary>
    public static void Use(IAdMediation sdk)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        _source = () => sdk;
    }

    /// <summary>Unbinds: no SDK until the next <see cref="Use(World)"/>.</summary>
    public static void Clear() => _source = static () => null;
}
