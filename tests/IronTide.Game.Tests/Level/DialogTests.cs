/*
 * Checks the dialog box that states a level's objective and carries messages during play. A
 * message from showObjBox stays until the OK button is clicked, while one from scaleUp takes
 * itself down on a game-time schedule; both hide the HUD while they are up. The first time the box
 * becomes active it writes the level's objective over whatever text it was given, so the order of
 * showings matters to these tests.
 */
using IronTide.Engine.Animation;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Level;

public sealed class DialogTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Texts are compared character by character, spacing and spelling included. The numbers in the
    /// first eight add up to the kills that win the level: level 4 lists 2 + 2 + 1 + 1, and its
    /// target is 6. Level 11 covers the plain fallback text.
    /// </summary>
    [Theory]
    [InlineData(1, "You're been attacked by 1 Life Boat , 1 Big Ship , 1 Jet Fighter Destory all of them !!")]
    [InlineData(2, "You're been attacked by 4 Life Boat Destory all of them !!")]
    [InlineData(3, "You're been attacked by 4 Life Boat , 2 Big Ship Destory all of them !!")]
    [InlineData(4, "You're been attacked by 2 Life Boat , 2 Big Ship , 1 Jet Fighter and 1 Helicopter Destory all of them !!")]
    [InlineData(5, "You're been attacked by 3 Life Boat , 2 Big Ship , 1 Jet Fighter and 1 Helicopter Destory all of them !!")]
    [InlineData(6, "You're been attacked by 1 Life Boat , 2 Big Ship , 2 Jet Fighter Destory all of them !!")]
    [InlineData(7, "You're been attacked by 3 Life Boat , 2 Big Ship , 2 Jet Fighter and 2 Helicopter Destory all of them !!")]
    [InlineData(8, "You're been attacked by 3 Life Boat , 1 Big Ship , 2 Jet Fighter and 2 Helicopter Destory all of them !!")]
    [InlineData(9, "Escape From the Main Gate, Knock Out Any Terrorist in Your Way!")]
    [InlineData(10, "Your Hero has Gone Berserk! Kill 5 Public Civilians!")]
    [InlineData(11, "Objective")]
    public void The_box_states_the_levels_objective_when_it_first_shows(int level, string text)
    {
        var scene = _game.Start(level);
        // Some levels open without the box. It is then switched on by hand and given a frame,
        // because the objective is written when the box first runs.
        if (!scene.DialogBox.ActiveSelf)
        {
            scene.DialogBox.SetActive(true);
            _game.Step();
        }
        Assert.Equal(text, scene.DialogText.Content);
    }

    [Fact]
    public void A_first_showing_by_a_mission_message_is_replaced_by_the_objective_and_later_ones_keep_their_text()
    {
        // Level 9 opens without the dialog, so the message below causes the very first showing and
        // loses its text to the objective one frame later. The second showing finds the box
        // already started and keeps the message.
        var scene = _game.Start(9);
        scene.Dialog.showObjBox("Find the gate");
        _game.Step();
        Assert.Equal("Escape From the Main Gate, Knock Out Any Terrorist in Your Way!", scene.DialogText.Content);

        _game.Click("DialogOkButton");
        scene.Dialog.showObjBox("Find the gate");
        _game.Step();
        Assert.Equal("Find the gate", scene.DialogText.Content);
    }

    [Fact]
    public void A_mission_message_hides_the_hud_only_and_dismissing_it_restores_time_and_the_minimap()
    {
        var scene = _game.Play(4);
        // Both values are set to something unusual to show that OK does not bring back the earlier
        // state: it turns the minimap on and sets the scale to 1, whatever they were. The message
        // itself must leave the 0.5 alone.
        scene.MiniMap.SetActive(false);
        _game.World.Time.TimeScale = 0.5f;

        scene.Dialog.showObjBox("Put out the fire");
        Assert.True(scene.DialogBox.ActiveSelf);
        Assert.False(scene.Hud.ActiveSelf);
        Assert.Equal("Put out the fire", scene.DialogText.Content);
        Assert.Equal(0.5f, _game.TimeScale);

        _game.Click("DialogOkButton");
        Assert.False(scene.DialogBox.ActiveSelf);
        Assert.True(scene.Hud.ActiveSelf);
        Assert.True(scene.MiniMap.ActiveSelf);
        Assert.Equal(1f, _game.TimeScale);
    }

    [Fact]
    public void A_timed_message_scales_in_stays_and_hides_itself_after_4_7_s_of_game_time()
    {
        var scene = _game.Play(2);
        var animator = scene.DialogBox.GetComponent<Animator>()!;
        // Set beforehand so that scaleUp has to clear it; a flag left over from an earlier message
        // would otherwise count as finished at once.
        animator.SetBool("complete", true);

        scene.Dialog.scaleUp("Reinforcements!");
        Assert.True(scene.DialogBox.ActiveSelf);
        Assert.False(scene.Hud.ActiveSelf);
        Assert.Equal("Reinforcements!", scene.DialogText.Content);
        Assert.False(animator.GetBool("complete"));

        // The checks bracket two moments. The flag turns true between 3.4 s and 3.6 s, and the box
        // stays up after that until it goes between 4.6 s and 4.8 s.
        _game.StepSeconds(3.4f);
        Assert.False(animator.GetBool("complete"));
        _game.StepSeconds(0.2f);
        Assert.True(animator.GetBool("complete"));
        Assert.True(scene.DialogBox.ActiveSelf);

        _game.StepSeconds(1.0f);
        Assert.True(scene.DialogBox.ActiveSelf);
        _game.StepSeconds(0.2f);
        Assert.False(scene.DialogBox.ActiveSelf);
        Assert.True(scene.Hud.ActiveSelf);
    }

    [Fact]
    public void Under_a_time_scale_of_0_the_timed_message_stays_up()
    {
        var scene = _game.Play(2);
        scene.Dialog.scaleUp("Hold on");
        _game.World.Time.TimeScale = 0f;
        // Ten seconds of frames are more than twice the 4.7 s the message would last if it were
        // timed by real time.
        _game.StepSeconds(10f);
        Assert.True(scene.DialogBox.ActiveSelf);
        Assert.Equal(2, GameConstants.activeLevel);
    }
}
