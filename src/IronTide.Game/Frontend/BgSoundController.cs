using IronTide.Engine.Core;

namespace IronTide.Game.Frontend;

/// <summary>
/// Keeps the background music alive across scene loads: the first music holder created survives every
/// later load, and a copy that a newly loaded scene brings along removes itself.
/// </summary>
public sealed class BgSoundController : Component
{
    private static BgSoundController? instance;

    /// <summary>The surviving music holder (null before the first one is created).</summary>
    public static BgSoundController? Instance => instance;

    protected override void Awake()
    {
        // A holder of another world (an earlier headless run in the same process) does not count.
        if (instance.Alive() && instance != this && instance.World == World)
        {
            // Switched off first so the copy's music never starts in the frame before it is removed.
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        instance = this;
        Scenes.DontDestroyOnLoad(GameObject);
    }
}
