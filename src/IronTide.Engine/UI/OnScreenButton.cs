using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// Holds the virtual input button <see cref="ControlName"/> down while a press on its object lasts, so
/// game code reading <c>Input.GetButton(ControlName)</c> sees the on-screen control merged with the
/// mapped keys. Pressing shows as a button-down in that frame's input, releasing as a button-up.
/// Disabling or destroying the component while held releases the button.
/// </summary>
public sealed class OnScreenButton : Component, IPointerHandler
{
    /// <summary>The virtual button's name, for example "Jump" for the fire button.</summary>
    public string ControlName { get; set; } = "";

    public bool IsHeld { get; private set; }

    protected override void OnEnable()
    {
        if (ControlName.Length > 0)
        {
            Input.RegisterVirtualButton(ControlName);
        }
    }

    protected override void OnDisable() => Set(false);

    void IPointerHandler.OnPointerDown(PointerEvent e) => Set(true);

    void IPointerHandler.OnPointerUp(PointerEvent e) => Set(false);

    private void Set(bool held)
    {
        if (IsHeld == held || ControlName.Length == 0)
        {
            return;
        }
        IsHeld = held;
        Input.SetVirtualButton(ControlName, held);
    }
}
