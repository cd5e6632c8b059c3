using IronTide.Engine.Core;

namespace IronTide.Desktop.Input;

/// <summary>
/// Presses virtual input buttons for scripted runs inside the frame they belong to (after the frame's
/// input is taken, so the press shows as "down" in that frame) and releases them in the next one.
/// </summary>
internal sealed class ScriptedPressSystem : WorldSystem
{
    private readonly List<(string Name, long Frame)> _presses = new();
    private readonly List<(string Name, long Frame)> _releases = new();

    /// <summary>Before the UI and everything else that reads input.</summary>
    public override int Order => -2000;

    /// <summary>Raised with the input button's name as a press is made, in the frame it belongs to.</summary>
    public event Action<string>? Pressing;

    public void PressFor(string name, long frame) => _presses.Add((name, frame));

    protected override void BeforeFrame()
    {
        long frame = World.Time.FrameCount;
        for (int i = _releases.Count - 1; i >= 0; i--)
        {
            if (_releases[i].Frame <= frame)
            {
                World.Input.SetVirtualButton(_releases[i].Name, false);
                _releases.RemoveAt(i);
            }
        }
        for (int i = _presses.Count - 1; i >= 0; i--)
        {
            if (_presses[i].Frame <= frame)
            {
                Pressing?.Invoke(_presses[i].Name);
                World.Input.SetVirtualButton(_presses[i].Name, true);
                _releases.Add((_presses[i].Name, frame + 1));
                _presses.RemoveAt(i);
            }
        }
    }
}
