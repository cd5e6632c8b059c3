namespace IronTide.Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>. The <see cref="Checkmark"/> graphic is enabled
/// while it is on.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    /// <summary>Shown while on: its component is enabled and disabled with the state.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            SetWithoutNotify(_isOn);
        }
    }

    /// <summary>Called with the new state whenever it changes.</summary>
    public List<Action<bool>> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (SetWithoutNotify(value))
            {
                UiActions.Run(this, OnValueChanged, value, "OnValueChanged");
            }
        }
    }

    /// <summary>Sets the state without calling the listeners; returns whether it changed.</summary>
    public bool SetWithoutNotify(bool value)
    {
        if (_checkmark is not null)
        {
            _checkmark.Enabled = value;
        }
        if (_isOn == value)
        {
            return false;
        }
        _isOn = value;
        return true;
    }

    protected override void Press() => IsOn = !IsOn;
}
