using IronTide.Engine.Core;

namespace IronTide.Game.Tests.Scenes;

/// <summary>
/// Presses virtual input buttons inside the next frame, after its input is taken, so they read as
/// pressed down in that frame; releases them in the frame after.
/// </summary>
public sealed class InputPresses : WorldSystem
{
    private readonly List<string> _pending = new();
    private readonly List<string> _held = new();

    public override int Order => -2000;

    public void Press(string name) => _pending.Add(name);

    protected override void BeforeFrame()
    {
        foreach (var name in _held)
        {
            World.Input.SetVirtualButton(name, false);
        }
        _held.Clear();
        foreach (var name in _pending)
        {
            World.Input.SetVirtualButton(name, true);
            _held.Add(name);
        }
        _pending.Clear();
    }
}
