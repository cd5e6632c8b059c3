using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The hit marker round the crosshair: flashes for a moment whenever one of the player's projectiles
/// strikes an enemy, on unscaled time so it also fades while a panel stops play.
/// </summary>
public sealed class HitMarker : Component
{
    public const float ShowSeconds = 0.18f;

    /// <summary>The marker's image, shown while a flash lasts.</summary>
    public Image Mark = null!;

    private float _left;

    /// <summary>True while a flash is showing.</summary>
    public bool IsShowing => _left > 0f;

    public void Flash()
    {
        _left = ShowSeconds;
        Mark.Enabled = true;
    }

    protected override void Update()
    {
        if (_left <= 0f)
        {
            return;
        }
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            Mark.Enabled = false;
        }
    }
}
