using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Engine.Input;

/// <summary>
/// Stands where input enters a frame of the world, so that a run can be recorded and played back exactly.
/// It hears, at the start of every frame, the device state the input state takes (whoever wrote it: the
/// host's devices, a script, or game code that drove the devices during the previous frame), and, in the
/// UI's input pass, the scripted presses and clicks the UI delivers. A recorder keeps what it hears; a
/// player writes recorded input in its place, so nothing else reaches the frame. Set it on
/// <see cref="InputState.Tap"/>.
/// </summary>
public interface IInputTap
{
    /// <summary>
    /// Frame <paramref name="frame"/> of <paramref name="unscaledDelta"/> real seconds (already capped) is
    /// about to take <paramref name="device"/>; a player overwrites it with the recorded state first.
    /// </summary>
    void Taking(long frame, float unscaledDelta, DeviceInput device);

    /// <summary>
    /// The scripted UI requests delivered in frame <paramref name="frame"/>'s input pass, in order; a player
    /// replaces the list's content with the recorded requests.
    /// </summary>
    void Delivering(long frame, ValueList<ScriptedUiRequest> requests);
}
