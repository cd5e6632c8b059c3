namespace IronTide.Desktop.Replay;

/// <summary>
/// The fields of a frame's input, one bit each in a frame record's mask, in the order their values follow
/// the mask. A field is written only when it differs from the frame before; the more often a field
/// changes, the lower its bit, so most masks fit one byte.
/// </summary>
[Flags]
internal enum FrameFields : uint
{
    None = 0,
    Delta = 1 << 0,
    PointerPosition = 1 << 1,
    PointerMotion = 1 << 2,
    PointerButtons = 1 << 3,
    Keys = 1 << 4,
    GamepadAxes = 1 << 5,
    GamepadButtons = 1 << 6,
    Wheel = 1 << 7,
    ScreenSize = 1 << 8,
    Focus = 1 << 9,
    UiRequests = 1 << 10,
    InputButtons = 1 << 11,
    All = (1 << 12) - 1,
}
