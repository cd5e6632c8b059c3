using IronTide.Engine.Core;

namespace IronTide.Desktop.Input;

/// <summary>What a host's frame loop asks before each frame: whether there is one more, its input, and how long it lasts.</summary>
internal interface IFrameFeed
{
    /// <summary>False once the feed has no frame left (a replay played to its end); a live feed never ends.</summary>
    bool HasFrames { get; }

    /// <summary>
    /// Writes the coming frame's input into <paramref name="world"/> and returns the frame's real seconds:
    /// <paramref name="hostDelta"/>, what the host's clock gives, unless the feed knows better.
    /// </summary>
    float Next(World world, float hostDelta);
}
