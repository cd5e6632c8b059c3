using IronTide.Engine.Input;

namespace IronTide.Desktop.Input;

/// <summary>
/// The keys one input source holds in the shared device state. It adds and removes only its own keys,
/// so the keyboard and a script can hold keys side by side in either order.
/// </summary>
internal sealed class OwnKeys
{
    private readonly HashSet<Key> _held = new();

    /// <summary>Makes <paramref name="now"/> this source's held keys in <paramref name="device"/>.</summary>
    public void Hold(DeviceInput device, HashSet<Key> now)
    {
        foreach (var key in _held)
        {
            if (!now.Contains(key))
            {
                device.KeysHeld.Remove(key);
            }
        }
        device.KeysHeld.UnionWith(now);
        _held.Clear();
        _held.UnionWith(now);
    }
}
