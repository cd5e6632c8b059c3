namespace IronTide.Engine.Animation;

/// <summary>What a clip does at its end (or its start, when it plays backwards).</summary>
public enum ClipWrapMode
{
    /// <summary>Poses its last moment, then stops and rewinds.</summary>
    Once,

    /// <summary>Starts over from the other end.</summary>
    Loop,

    /// <summary>Turns round and plays the other way, back and forth.</summary>
    PingPong,

    /// <summary>Holds its last moment and counts as playing until stopped.</summary>
    Clamp,
}
