namespace IronTide.Engine.Core;

/// <summary>
/// An asynchronous scene load. <see cref="Progress"/> rises over a few frames to 0.9 and holds there until
/// <see cref="AllowSceneActivation"/> is true; the scene then replaces the current one at the end of that
/// frame and the operation completes with progress 1.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>Progress gained per frame while loading.</summary>
    public const float ProgressPerFrame = 0.3f;

    /// <summary>Where progress waits for activation.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>While false, a finished load waits at 0.9; true lets it replace the current scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, after the scene was built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>Advances one frame; returns true when the scene should be activated now.</summary>
    internal bool Advance()
    {
        if (IsDone)
        {
            return false;
        }
        if (Progress < ReadyProgress)
        {
            Progress = MathF.Min(ReadyProgress, Progress + ProgressPerFrame);
            return false;
        }
        return AllowSceneActivation;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
