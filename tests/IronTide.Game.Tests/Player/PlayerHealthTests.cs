/*
 * Covers two separate things: PlayersHealth zones, which take 5 from the health bar when the
 * player enters, and UserHealth, which hides one of five life icons according to
 * GameConstants.hitCount. The zone tests create a trigger with Zone, move the player into it
 * directly or with Enter, and read the health bar and the signs of death. The icon tests set the
 * count and call changeHealth themselves, without running a frame. Damage belongs to the moment of
 * entry, so the player has to leave a zone before it can be hurt there again.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Player;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Player;

/// <summary>
/// Damage zones and the life icons on the gameplay fixture. The player (given a 2 m box) is moved in and
/// out of a 4 m trigger zone 10 m ahead of it.
/// </summary>
public sealed class PlayerHealthTests : IDisposable
{
    /// <summary>
    /// The zone spans 8 to 12 along Z and the player's box reaches 1 from its centre, so the two
    /// are clearly apart here and fully overlap at Inside.
    /// </summary>
    private static readonly Vector3 Outside = Vector3.Zero;
    private static readonly Vector3 Inside = new(0f, 0f, 10f);

    private readonly GameTestHost _game = new();
    private readonly GamePlayScene _scene;

    public PlayerHealthTests()
    {
        _scene = _game.Play(1);
        Player.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        // Its body comes into the physics at rest outside; the moves below then make it a moving one.
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private GameObject Player => _scene.Manager.player;

    private float Health => _scene.HealthBar.Value;

    /// <summary>
    /// The tag is a parameter so that a test can build a zone that must do no harm. The zone
    /// component gets the level's manager, through which it reaches the scene's health.
    /// </summary>
    private PlayersHealth Zone(string tag = PlayersHealth.ZoneTag)
    {
        var zone = _game.World.CreateObject("DamageZone");
        zone.Tag = tag;
        zone.Transform.Position = Inside;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(4f, 4f, 4f);
        trigger.IsTrigger = true;
        var health = zone.AddComponent<PlayersHealth>();
        health.gpm = _scene.Manager;
        return health;
    }

    /// <summary>
    /// Two frames at each place let the physics notice the entry and then the exit. Without a
    /// noticed exit the next round would count as staying inside, and the number of hits would fall
    /// short of times.
    /// </summary>
    private void Enter(GameObject who, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            who.Transform.Position = Inside;
            _game.Step(2);
            who.Transform.Position = Outside;
            _game.Step(2);
        }
    }

    [Theory]
    [InlineData(PlayersHealth.ZoneTag, PlayersHealth.PlayerTag, 95f)]
    [InlineData("", PlayersHealth.PlayerTag, 100f)]
    [InlineData("Finish", PlayersHealth.PlayerTag, 100f)]
    [InlineData(PlayersHealth.ZoneTag, "Enemy", 100f)]
    public void Only_the_player_entering_a_zone_tagged_Action_loses_health(string zoneTag, string enteringTag, float health)
    {
        Zone(zoneTag);
        // The object stays the same and only its tag changes, so the tag alone decides whether the
        // zone reacts.
        Player.Tag = enteringTag;
        Enter(Player);
        Assert.Equal(health, Health);
    }

    [Fact]
    public void Staying_inside_takes_nothing_more()
    {
        Zone();
        Player.Transform.Position = Inside;
        // Many physics steps pass with the player inside, yet only the entry counts: 100 - 5 = 95.
        _game.StepSeconds(2f);
        Assert.Equal(95f, Health);
    }

    [Fact]
    public void Nineteen_entries_leave_5_and_the_twentieth_takes_the_bar_to_0_and_fails_the_level()
    {
        Zone();
        // 19 * 5 = 95, which leaves 5, the last amount that a single entry can still take in full.
        Enter(Player, 19);
        Assert.Equal(5f, Health);
        Assert.False(GameConstants.isLevelFail);

        Enter(Player);
        Assert.Equal(0f, Health);
        Assert.True(GameConstants.isLevelFail);
        Assert.True(_scene.DeathEffect.ActiveSelf);
        // The fail panel comes with a delay after the death, so it is looked for only after this
        // wait.
        _game.StepSeconds(1.5f);
        Assert.True(_scene.FailPanel.ActiveSelf);
    }

    [Fact]
    public void Every_entry_at_low_health_raises_the_death_again_which_plays_its_sound_only_once()
    {
        Zone();
        // Below 5, so the first entry already empties the bar and the second one starts at 0.
        _scene.HealthBar.Value = 3f;
        Enter(Player);
        Assert.True(_scene.DeathEffect.ActiveSelf);

        // Hidden by hand so that seeing it active again can only come from the second entry.
        _scene.DeathEffect.SetActive(false);
        Enter(Player);
        Assert.True(_scene.DeathEffect.ActiveSelf);
        Assert.Equal(1, _game.PlayCount("PlayerDeadSound"));
    }

    /// <summary>
    /// A count from 1 to 5 hides the icon at index 5 - hitCount: 1 hides the last, 3 the middle one
    /// and 5 the first. Counts outside that range, here 0 and 6, hide none.
    /// </summary>
    [Theory]
    [InlineData(0, new bool[] { true, true, true, true, true })]
    [InlineData(1, new bool[] { true, true, true, true, false })]
    [InlineData(3, new bool[] { true, true, false, true, true })]
    [InlineData(5, new bool[] { false, true, true, true, true })]
    [InlineData(6, new bool[] { true, true, true, true, true })]
    public void Change_health_hides_the_icon_for_the_hit_count_only(int hitCount, bool[] shown)
    {
        var row = _game.World.CreateObject("Lives");
        var lives = row.AddComponent<UserHealth>();
        var icons = new GameObject[5];
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i] = _game.World.CreateObject("Life" + (i + 1), row.Transform);
        }
        (lives.health1, lives.health2, lives.health3, lives.health4, lives.health5) = (icons[0], icons[1], icons[2], icons[3], icons[4]);

        // The count is static and changeHealth takes no argument, so it has to be set before the
        // call.
        GameConstants.hitCount = hitCount;
        lives.changeHealth();

        Assert.Equal(shown, icons.Select(icon => icon.ActiveSelf).ToArray());
    }

    [Fact]
    public void Icons_are_only_ever_hidden()
    {
        var row = _game.World.CreateObject("Lives");
        var lives = row.AddComponent<UserHealth>();
        lives.health1 = _game.World.CreateObject("Life1", row.Transform);
        lives.health2 = _game.World.CreateObject("Life2", row.Transform);
        lives.health3 = _game.World.CreateObject("Life3", row.Transform);
        lives.health4 = _game.World.CreateObject("Life4", row.Transform);
        lives.health5 = _game.World.CreateObject("Life5", row.Transform);

        GameConstants.hitCount = 1;
        lives.changeHealth();
        GameConstants.hitCount = 2;
        lives.changeHealth();
        // Going back to 0 does not bring the fifth and fourth icons back: a call hides at most the
        // icon for its own count and leaves the others as they were.
        GameConstants.hitCount = 0;
        lives.changeHealth();

        Assert.False(lives.health5.ActiveSelf);
        Assert.False(lives.health4.ActiveSelf);
        Assert.True(lives.health3.ActiveSelf);
    }
}
