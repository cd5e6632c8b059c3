using System.Numerics;

namespace IronTide.Engine.UI;

/// <summary>A primary-pointer event delivered to a widget, in window pixels.</summary>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="PressPosition">Where the press began.</param>
/// <param name="IsScripted">Sent by <see cref="UiSystem.PointerDown(string)"/> and its kin rather than by the device;
/// such events sit at the centre of the widget's rectangle.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, bool IsScripted);
