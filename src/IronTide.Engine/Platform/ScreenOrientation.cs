namespace IronTide.Engine.Platform;

/// <summary>Requested screen orientation; recorded, with no effect on a desktop window.</summary>
public enum ScreenOrientation
{
    AutoRotation,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
