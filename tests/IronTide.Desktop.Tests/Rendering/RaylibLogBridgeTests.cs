/*
 * Checks which engine log level a raylib message gets, first from raylib's level alone and then
 * with the message text taken into account.
 */
using IronTide.Desktop.Rendering;
using IronTide.Engine.Core;
using Raylib_cs;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class RaylibLogBridgeTests
{
    /// <summary>
    /// Raylib's Info drops to Debug, and Fatal becomes Error.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Trace, LogLevel.Trace)]
    [InlineData(TraceLogLevel.Debug, LogLevel.Debug)]
    [InlineData(TraceLogLevel.Info, LogLevel.Debug)]
    [InlineData(TraceLogLevel.Warning, LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, LogLevel.Error)]
    public void Raylib_chatter_becomes_debug_lines_and_its_problems_stay_problems(TraceLogLevel raylib, LogLevel engine)
    {
        Assert.Equal(engine, RaylibLogBridge.Map((int)raylib));
    }

    /// <summary>
    /// The text matters only for a warning about the sound device, which drops to Debug. A shader
    /// warning keeps its level, and so does an AUDIO message at Error.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", LogLevel.Debug)]
    [InlineData(TraceLogLevel.Warning, "SHADER: Failed to compile", LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, "AUDIO: Device lost", LogLevel.Error)]
    public void Sound_device_warnings_are_left_to_the_audio_backend_to_report(TraceLogLevel raylib, string message, LogLevel engine)
    {
        Assert.Equal(engine, RaylibLogBridge.LevelOf((int)raylib, message));
    }
}
