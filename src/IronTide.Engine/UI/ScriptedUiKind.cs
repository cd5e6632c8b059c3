namespace IronTide.Engine.UI;

/// <summary>What a scripted UI request does to its object.</summary>
public enum ScriptedUiKind
{
    /// <summary>Starts a press that a later <see cref="Up"/> ends.</summary>
    Down,

    /// <summary>Ends a held press.</summary>
    Up,

    /// <summary>A press and a release at once, which clicks a button or toggle.</summary>
    Click,
}
