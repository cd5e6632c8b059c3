using IronTide.Engine.Core;

namespace IronTide.Desktop.Input;

/// <summary>The window's input: the keyboard, mouse and gamepad read from raylib, then the command line's script on top.</summary>
internal sealed class LiveInput : IFrameFeed, IDisposable
{
    private readonly RaylibInputReader _devices = new();
    private readonly ScriptedInput _script;

    public LiveInput(ScriptedInput script) => _script = script;

    public bool HasFrames => true;

    public float Next(World world, float hostDelta)
    {
        _devices.Read(world.Input.Device, world.Platform.PointerCaptured, world.Log);
        return _script.Next(world, hostDelta);
    }

    /// <summary>Closes what the device reader opened (its own X connection).</summary>
    public void Dispose() => _devices.Dispose();
}
