using System.Drawing;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Options;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The colours that tell friend from foe in a battle: the enemies' radar blips, the player's own blip,
/// the hit marker and the hull bar. With the options' colour-blind palette on they are orange for the
/// enemy, sky blue for the player and his hull, and yellow for a hit, which stay apart with any colour
/// vision; otherwise red, green and red. Applied every frame, so blips of enemies that appear later
/// and a switch made on the pause menu's settings take the palette at once.
/// </summary>
public sealed class MarkerPalette : Component
{
    public static readonly Color SafeEnemy = Color.FromArgb(255, 230, 159, 0);
    public static readonly Color SafeFriend = Color.FromArgb(255, 86, 180, 233);
    public static readonly Color SafeHit = Color.FromArgb(235, 240, 228, 66);
    public static readonly Color NormalHit = Color.FromArgb(235, 255, 70, 50);

    public Slider HealthBar { get; set; } = null!;

    public Image HitMark { get; set; } = null!;

    /// <summary>The player's own radar blip.</summary>
    public MinimapMarker Player { get; set; } = null!;

    protected override void Update()
    {
        bool safe = World.System<GameOptions>().ColourBlind;
        var (enemy, enemyBefore) = safe ? (SafeEnemy, EnemyPrefabs.BlipColor) : (EnemyPrefabs.BlipColor, SafeEnemy);
        foreach (var marker in World.System<UiSystem>().Markers)
        {
            if (marker != Player && marker.Color == enemyBefore)
            {
                marker.Color = enemy;
            }
        }
        var friend = safe ? SafeFriend : UiPalette.Health;
        Player.Color = friend;
        HealthBar.FillColor = friend;
        HitMark.Color = safe ? SafeHit : NormalHit;
    }
}
