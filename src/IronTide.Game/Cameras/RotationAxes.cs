namespace IronTide.Game.Cameras;

/// <summary>Which turns a <see cref="SmoothMouseLook"/> applies.</summary>
public enum RotationAxes
{
    /// <summary>Yaw and pitch.</summary>
    MouseXAndY = 0,

    /// <summary>Yaw only.</summary>
    MouseX = 1,

    /// <summary>Pitch only.</summary>
    MouseY = 2,
}
