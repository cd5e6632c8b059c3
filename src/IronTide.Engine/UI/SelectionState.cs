namespace IronTide.Engine.UI;

/// <summary>The look of a button or toggle.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over it and no press is held elsewhere.</summary>
    Highlighted,

    /// <summary>A press that began on it is held.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}
