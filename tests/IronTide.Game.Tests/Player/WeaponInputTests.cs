/*
 * Feeds mouse, keyboard and gamepad input to the gameplay scene and counts the bullets and rockets
 * that result, found by their tags. Start stores the rocket count and then begins play, in that
 * order, so the scene plays with that stock. Primary and Press both step the host, because a
 * change to the device state has no effect until a frame reads it. The last test leaves the scene
 * and checks that its bindings go with it.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.State;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Player;

/// <summary>The desktop's fire and rocket inputs in the gameplay scene, beside the on-screen buttons.</summary>
public sealed class WeaponInputTests : IDisposable
{
    /// <summary>
    /// A screen point with no widget under it, so a press here lands on the 3D view.
    /// </summary>
    private static readonly Vector2 OpenSea = new(640f, 500f);

    private readonly GamePlaySceneRun _run = new(level: 1);

    public void Dispose() => _run.Dispose();

    private World World => _run.World;

    private DeviceInput Device => _run.Host.Input;

    private int Bullets => World.FindGameObjectsWithTag(ProjectilePrefabs.BulletTag).Count;

    private int Rockets => World.FindGameObjectsWithTag(ProjectilePrefabs.RocketTag).Count;

    private Vector2 CentreOf(string name) => World.Find(name)!.GetComponent<Graphic>()!.ScreenRect.Center;

    private void Start(int rockets = 3)
    {
        World.Prefs.SetInt(GameConstants.rocketCount, rockets);
        _run.Play();
    }

    private void Primary(bool held, Vector2? at = null)
    {
        // Without a position the pointer stays where it is and only the button changes.
        Device.PointerPosition = at ?? Device.PointerPosition;
        Device.PointerButtonsHeld[0] = held;
        _run.Host.Step();
    }

    [Theory]
    [InlineData("captured", true)]
    [InlineData("free, on the sea", true)]
    [InlineData("free, on the store button", false)]
    [InlineData("free, on the level panel", true)] // drawn, but no widget takes presses there
    public void Holding_the_primary_button_fires_only_when_the_press_began_on_the_3D_view(string where, bool fires)
    {
        Start();
        var at = OpenSea;
        if (where.StartsWith("free", StringComparison.Ordinal))
        {
            _run.FreePointer();
            Assert.False(World.Platform.PointerCaptured);
            at = where.EndsWith("store button", StringComparison.Ordinal) ? CentreOf("StoreButton")
                : where.EndsWith("level panel", StringComparison.Ordinal) ? CentreOf("LevelPanel")
                : OpenSea;
        }

        // The pointer arrives a frame before the press, so the press begins with the right thing
        // already under it.
        Device.PointerPosition = at;
        _run.Host.Step();
        Primary(true);
        // Moving to the open sea with the button still down leaves the place where the press began
        // as the one difference between the cases.
        Primary(true, OpenSea);
        _run.StepSeconds(0.5f);
        // Counted while the button is still held, so the release cannot affect the number.
        int fired = Bullets;
        Primary(false);

        if (fires)
        {
            Assert.InRange(fired, 3, 6);
        }
        else
        {
            Assert.Equal(0, fired);
        }
        // The release happens away from the store button, so the press that began on it must not
        // open the store or stop time either.
        Assert.Equal(1f, _run.TimeScale);
        Assert.False(_run.Manager.storePanel.ActiveSelf);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("fire button")]
    public void The_mouse_and_the_fire_button_hold_fire_together_so_letting_go_of_one_leaves_the_other_firing(string letGoFirst)
    {
        Start();
        Primary(true, OpenSea);
        _run.Ui.PointerDown("FireButton");
        _run.StepSeconds(0.3f);

        if (letGoFirst == "mouse")
        {
            Primary(false);
        }
        else
        {
            _run.Ui.PointerUp("FireButton");
            _run.Host.Step();
        }
        // Counting from here leaves out the shots made while both inputs were held.
        int before = Bullets;
        _run.StepSeconds(0.5f);
        Assert.True(Bullets >= before + 3, $"{Bullets - before} shots after letting go of the {letGoFirst}");

        if (letGoFirst == "mouse")
        {
            _run.Ui.PointerUp("FireButton");
            _run.Host.Step();
        }
        else
        {
            Primary(false);
        }
        // One more frame lets the last release take hold before the count that must no longer
        // grow.
        _run.Host.Step();
        int stopped = Bullets;
        _run.StepSeconds(0.5f);
        Assert.Equal(stopped, Bullets);
    }

    [Theory]
    [InlineData(GamepadButton.RightTrigger)]
    [InlineData(GamepadButton.South)]
    public void The_gamepads_right_trigger_and_bottom_face_button_fire(GamepadButton button)
    {
        Start();
        Device.GamepadButtonsHeld.Add(button);
        _run.StepSeconds(0.5f);

        Assert.True(Bullets >= 3);
        // Shows that these buttons are bound to the gun alone and do not launch as well.
        Assert.Equal(0, Rockets);
    }

    [Theory]
    [InlineData("R")]
    [InlineData("right mouse")]
    [InlineData("right shoulder")]
    public void The_rocket_input_launches_through_the_rocket_button_and_waits_out_its_reload(string input)
    {
        Start(rockets: 3);
        var button = _run.Manager.rocketShootBtn.GetComponent<Button>()!;

        Press(input);
        Assert.Equal(1, Rockets);
        Assert.False(button.Interactable);
        Press(input);
        // The second press comes at once and the third about a second into the reload of two
        // seconds; neither may launch or use up a rocket.
        _run.StepSeconds(1f);
        Press(input);
        Assert.Equal(1, Rockets);
        Assert.Equal(2, World.Prefs.GetInt(GameConstants.rocketCount));

        // With the second waited above this passes two seconds since the launch, so the next press
        // counts again.
        _run.StepSeconds(1.1f);
        Assert.True(button.Interactable);
        Press(input);
        Assert.Equal(2, Rockets);
        Assert.Equal(0, Bullets);
    }

    [Fact]
    public void A_right_press_on_a_widget_launches_nothing()
    {
        Start();
        _run.FreePointer();
        Device.PointerPosition = CentreOf("StoreButton");
        _run.Host.Step();

        Press("right mouse");
        _run.Host.Step();

        Assert.Equal(0, Rockets);
        // The stored count is checked too, since a launch would have taken one from it.
        Assert.Equal(3, World.Prefs.GetInt(GameConstants.rocketCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rocket_key_does_nothing_while_paused_and_opens_the_store_when_no_rocket_is_left(bool paused)
    {
        Start(rockets: paused ? 3 : 0);
        if (paused)
        {
            _run.Click("PauseButton");
        }

        Press("R");
        _run.Host.Step();

        Assert.Equal(0, Rockets);
        Assert.Equal(paused ? 3 : 0, World.Prefs.GetInt(GameConstants.rocketCount));
        // Time stands still in both cases, once through the pause and once through the store, so
        // the store slider is what tells them apart.
        Assert.Equal(!paused, _run.Manager.storeSlider.ActiveSelf);
        Assert.Equal(0f, _run.TimeScale);
    }

    [Fact]
    public void The_scenes_inputs_leave_the_input_map_with_the_scene()
    {
        // The map belongs to the world and outlives the scene, so the same reference can be read
        // before and after the load.
        var map = World.Input.Map;
        // Play has not been started here: loading the scene is enough to add the bindings.
        Assert.Contains(0, map.Buttons[gunShooting.FireButton].PointerButtons);
        Assert.True(map.Buttons.ContainsKey(WeaponBindings.Rocket));

        World.Scenes.LoadNow("MainMenu");

        var fire = map.Buttons[gunShooting.FireButton];
        // A newly made default map serves as the measure, so the test still holds if the default
        // keys change.
        var standard = InputMap.CreateDefault().Buttons[gunShooting.FireButton];
        Assert.Equal(standard.Keys, fire.Keys);
        Assert.Equal(standard.Gamepad, fire.Gamepad);
        Assert.Empty(fire.PointerButtons);
        Assert.False(map.Buttons.ContainsKey(WeaponBindings.Rocket));
        Assert.False(map.Axes.ContainsKey(WeaponBindings.AimX));
        Assert.False(World.Platform.PointerCaptured);
    }

    /// <summary>One press of the rocket input, held for a frame, then the frame its click lands in.</summary>
    private void Press(string input)
    {
        switch (input)
        {
            case "R":
                Device.KeysHeld.Add(Key.R);
                break;
            case "right mouse":
                Device.PointerButtonsHeld[1] = true;
                break;
            // Any name other than the two above, such as "right shoulder", is taken as the
            // gamepad's shoulder button.
            default:
                Device.GamepadButtonsHeld.Add(GamepadButton.RightShoulder);
                break;
        }
        _run.Host.Step();
        // All three inputs are released whichever was pressed; removing one that is not held does
        // nothing.
        Device.KeysHeld.Remove(Key.R);
        Device.PointerButtonsHeld[1] = false;
        Device.GamepadButtonsHeld.Remove(GamepadButton.RightShoulder);
        _run.Host.Step();
    }
}
