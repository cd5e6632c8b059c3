using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The car's five life icons on the HUD's top right, one going out for each thing the car has wrecked (the
/// shared hit counter): a <see cref="UserHealth"/> row, told to update whenever the counter moves.
/// </summary>
public sealed class LifeIcons : Component
{
    public const int Count = 5;

    public UserHealth health = null!;

    private int _seen;

    protected override void Update()
    {
        if (GameConstants.hitCount != _seen)
        {
            _seen = GameConstants.hitCount;
            health.changeHealth();
        }
    }

    /// <summary>The row on <paramref name="hud"/>: hearts from <c>health1</c> at the left to <c>health5</c> at the right.</summary>
    public static UserHealth Build(World world, GameObject hud, GamePlayManager gpm)
    {
        var panel = UiKit.Rect(world, hud, "LivesPanel", UiKit.TopRight, new Vector2(-20f, -20f), new Vector2(260f, 76f));
        UiKit.Backdrop(panel, UiPalette.HudPlate, 16f, 1.5f, UiPalette.HudOutline);
        UiKit.Label(world, panel, "LivesCaption", "LIVES", UiFontSizes.Small, UiKit.Top, new Vector2(0f, -4f), new Vector2(240f, 22f), bold: true, color: UiPalette.InkMuted);
        var hearts = new GameObject[Count];
        for (int i = 0; i < Count; i++)
        {
            hearts[i] = UiKit.Icon(world, panel, "Life" + (i + 1), "heart", new Vector2(0f, 0.5f), new Vector2(22f + 46f * i, -10f), 36f, UiPalette.Danger).GameObject;
        }
        var health = panel.AddComponent<UserHealth>();
        health.gpm = gpm;
        health.health1 = hearts[0];
        health.health2 = hearts[1];
        health.health3 = hearts[2];
        health.health4 = hearts[3];
        health.health5 = hearts[4];
        panel.AddComponent<LifeIcons>().health = health;
        return health;
    }
}
