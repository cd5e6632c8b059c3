namespace IronTide.Engine.Input;

/// <summary>Gamepad sticks, -1 to 1; Y is positive up.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
