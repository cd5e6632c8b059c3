namespace IronTide.Engine.Rendering;

/// <summary>What a camera shows behind everything it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky (<see cref="RenderSettings.Skybox"/>), or the background colour when there is none.</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,
}
