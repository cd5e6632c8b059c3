/*
 * Drives the settings panel of the main menu as a player would, by clicks, keys and gamepad, and
 * checks the options, the captions and the saved preferences that result. The constructor starts
 * the menu and opens the panel, so each test begins on its first page with default options. Key
 * capture is followed from choosing an action through to the key being bound, refused or
 * cancelled. The remaining tests walk the focus to each control without a mouse and follow the
 * volume settings through to the voice that is playing.
 */
using IronTide.Engine.Audio;
using IronTide.Engine.Input;
using IronTide.Game.Options;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Ui.Options;
using IronTide.Game.Tests.Frontend;

namespace IronTide.Game.Tests.Options;

/// <summary>The settings pages on the main menu: key capture, the keyboard's reach, and options applied as they change.</summary>
public sealed class OptionsScreenTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public OptionsScreenTests()
    {
        _menu.Start();
        // The accept button does not have to be showing, so it is clicked only when it is; while
        // up, it has to be dealt with before the settings are opened.
        if (_menu.Shown("AcceptButton"))
        {
            _menu.Click("AcceptButton");
        }
        _menu.Click("SettingsButton");
    }

    public void Dispose() => _menu.Dispose();

    private GameOptions Options => _menu.World.System<GameOptions>();

    private OptionsScreen Screen => _menu.World.FindObjectOfType<OptionsScreen>()!;

    /// <summary>
    /// Relies on the button's child path Face/Label. If that layout changes, the lookup fails here
    /// with a null reference.
    /// </summary>
    private string Caption(string button) => _menu.World.Find(button)!.Transform.Find("Face/Label")!.GameObject.GetComponent<Engine.UI.Text>()!.Content;

    /// <summary>Taps each key in turn; "Stick…" pushes the pad's left stick that way for a frame, "PadA" taps its bottom face button.</summary>
    private void Keys(string keys)
    {
        var pad = _menu.Host.Input;
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (key)
            {
                case "StickDown" or "StickLeft" or "StickRight":
                    var axis = key == "StickDown" ? GamepadAxis.LeftY : GamepadAxis.LeftX;
                    // Down and left are −1 on their axes, and right is +1.
                    pad.GamepadAxes[axis] = key == "StickRight" ? 1f : -1f;
                    _menu.Host.Step();
                    // The stick returns to the centre and two more steps run, so that a following
                    // push counts as a new move and not as the same one still held.
                    pad.GamepadAxes[axis] = 0f;
                    _menu.Host.Step(2);
                    break;
                case "PadA":
                    pad.GamepadButtonsHeld.Add(GamepadButton.South);
                    _menu.Host.Step();
                    // Released again before the next entry, so that "PadA PadA" makes two separate
                    // presses.
                    pad.GamepadButtonsHeld.Remove(GamepadButton.South);
                    _menu.Host.Step(2);
                    break;
                default:
                    _menu.TapKey(Enum.Parse<Key>(key));
                    break;
            }
        }
    }

    [Theory]
    [InlineData(Key.J, "Fire=J AimLeft=A", "FIRE: J")]
    [InlineData(Key.A, "Fire=A AimLeft=Space", "FIRE: A  (AIM LEFT TOOK SPACE)")]
    [InlineData(Key.Space, "Fire=Space AimLeft=A", "FIRE: SPACE")]
    public void The_next_key_pressed_after_choosing_an_action_is_bound_to_it_and_a_taken_key_is_swapped(Key pressed, string expected, string message)
    {
        _menu.Click("ControlsTab");
        _menu.Click("BindFireButton");
        // Choosing the action only starts the capture: the button shows an ellipsis and the
        // message asks for a key, while the binding is still the old one.
        Assert.Equal(ControlAction.Fire, Screen.Capturing);
        Assert.Equal("…", Caption("BindFireButton"));
        Assert.Equal(string.Format(OptionsScreen.PressAKey, "FIRE"), Screen.Message.Content);

        _menu.TapKey(pressed);

        // One key ends the capture. Pressing A swaps with aim left, and the message says so;
        // pressing Space, which fire already holds, changes nothing and mentions no swap.
        Assert.Null(Screen.Capturing);
        Assert.Equal(expected, $"Fire={Options.Bindings[ControlAction.Fire]} AimLeft={Options.Bindings[ControlAction.AimLeft]}");
        Assert.Equal(message, Screen.Message.Content);
        Assert.Equal(KeyCodes.Name(Options.Bindings[ControlAction.Fire]), Caption("BindFireButton"));
        // The other action's button must be redrawn as well, since a swap changes its key without
        // its having been chosen.
        Assert.Equal(KeyCodes.Name(Options.Bindings[ControlAction.AimLeft]), Caption("BindAimLeftButton"));
        // The new key is in the preferences straight away, as its saved number, with no separate
        // step to confirm it.
        Assert.Equal(KeyCodes.Code(Options.Bindings[ControlAction.Fire]), _menu.Prefs.GetInt(GameOptions.BindingKey(ControlAction.Fire)));
    }

    [Fact]
    public void Escape_cancels_a_capture_and_keeps_the_panel_open_and_every_key_as_it_was()
    {
        _menu.Click("ControlsTab");
        _menu.Click("BindRocketButton");
        // The first press of the back key is used up by the capture. If it also reached the panel,
        // the panel would close and the player would lose their place.
        _menu.TapBack();
        _menu.Host.Step();

        Assert.Null(Screen.Capturing);
        Assert.True(_menu.Shown("SettingsPanel"));
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.DefaultFor(a), Options.Bindings[a]));
        Assert.Equal("R", Caption("BindRocketButton"));

        // Now the back key closes the panel as before.
        _menu.TapBack();
        _menu.Host.Step();
        Assert.False(_menu.Shown("SettingsPanel"));
    }

    [Fact]
    public void A_key_of_the_window_is_refused_and_the_capture_waits_for_another()
    {
        _menu.Click("ControlsTab");
        _menu.Click("BindPauseButton");
        _menu.TapKey(Key.F11);
        // F11 neither binds nor cancels: the capture stays on pause, so the K pressed next still
        // goes to that action.
        Assert.Equal(ControlAction.Pause, Screen.Capturing);
        Assert.StartsWith("F11 BELONGS TO THE WINDOW", Screen.Message.Content, StringComparison.Ordinal);

        _menu.TapKey(Key.K);
        Assert.Equal(Key.K, Options.Bindings[ControlAction.Pause]);
    }

    [Fact]
    public void Reset_to_defaults_gives_every_action_its_first_key_again()
    {
        // These are changed through the options before the page is visited, so the reset has
        // something to undo, and the caption check shows that the page displays the result.
        Options.Bind(ControlAction.Fire, Key.J);
        Options.Bind(ControlAction.AimUp, Key.Up);
        _menu.Click("ControlsTab");
        _menu.Click("ResetKeysButton");
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.DefaultFor(a), Options.Bindings[a]));
        Assert.Equal("SPACE", Caption("BindFireButton"));
    }

    // From the tabs (where the focus starts): Right and Left turn the page, Up and Down (Tab) move,
    // Left and Right press a stepper's - and +, Enter presses the focused button; the pad's left stick
    // and bottom face button do the same.
    [Theory]
    [InlineData("Down Left", "master=90")]
    [InlineData("Down Down Down Left Left", "effects=80")]
    [InlineData("Right Down Right", "sensitivity=110")]
    [InlineData("Right Down Down Enter", "capturing=Fire")]
    [InlineData("Right Tab Tab Tab Tab Tab Tab Enter", "invert=True")]
    [InlineData("Right Right Down Enter", "fullscreen=True")]
    [InlineData("Right Right Down Down Left", "cap=30")]
    [InlineData("Right Right Down Down Down Enter", "vsync=True")]
    [InlineData("Right Right Down Down Down Down Right", "ui=105")]
    [InlineData("Right Right Down Down Down Down Down Enter", "colourblind=True")]
    [InlineData("Left Down Enter", "focuspause=False")]
    [InlineData("Left Down Down Enter", "fps=True")]
    [InlineData("Left Down Down Down Enter", "intro=True")]
    [InlineData("Left Down Down Down Down Enter", "music=False")]
    [InlineData("Left Down Down Down Down Down Enter", "shadows=False")]
    [InlineData("Up Enter", "closed")]
    [InlineData("Up Up Enter", "offer")]
    [InlineData("StickDown StickLeft", "master=90")]
    [InlineData("StickRight StickDown PadA PadA", "sensitivity=120")]
    public void Every_control_can_be_reached_and_used_with_the_keyboard(string keys, string outcome)
    {
        // For example, "Down Down Down Left Left" moves from the tabs to the effects stepper and
        // takes two steps of ten, from 100 to 80. Up from the tabs goes to the button that closes
        // the panel, and a second Up to the one that opens the confirmation.
        Keys(keys);
        // The part before "=" selects the option to read, and the text is rebuilt from its live
        // value, so a failure shows the value found. Outcomes without "=" are about panels, and
        // "offer" falls to the last arm.
        string seen = outcome.Split('=')[0] switch
        {
            "master" => $"master={Options.MasterVolume}",
            "effects" => $"effects={Options.EffectsVolume}",
            "sensitivity" => $"sensitivity={Options.MouseSensitivity}",
            "capturing" => $"capturing={Screen.Capturing}",
            "invert" => $"invert={Options.InvertAim}",
            "fullscreen" => $"fullscreen={Options.Fullscreen}",
            "cap" => $"cap={Options.FrameCap}",
            "vsync" => $"vsync={Options.Vsync}",
            "ui" => $"ui={Options.UiScale}",
            "colourblind" => $"colourblind={Options.ColourBlind}",
            "focuspause" => $"focuspause={Options.PauseOnFocusLoss}",
            "fps" => $"fps={Options.ShowFps}",
            "intro" => $"intro={Options.MenuIntro}",
            "music" => $"music={_menu.Prefs.GetInt(State.GameConstants.isSoundActive) == 1}",
            "shadows" => $"shadows={_menu.Prefs.GetInt(State.GameConstants.isShadowActive) == 1}",
            "closed" => _menu.Shown("SettingsPanel") ? "open" : "closed",
            _ => _menu.Shown("ConfirmPanel") ? "offer" : "no offer",
        };
        Assert.Equal(outcome, seen);
    }

    [Fact]
    public void The_volumes_reach_the_music_that_is_playing()
    {
        var music = _menu.World.FindWithTag(MusicPrefab.Tag)!.GetComponent<AudioSource>()!;
        _menu.Click("MasterVolumeLess");
        // Each click takes off ten, so five bring the music from 100 to 50.
        for (int i = 0; i < 5; i++)
        {
            _menu.Click("MusicVolumeLess");
        }
        _menu.Click("EffectsVolumeLess");
        _menu.Host.Step();

        Assert.Equal((90, 50, 90), (Options.MasterVolume, Options.MusicVolume, Options.EffectsVolume));
        var voice = Assert.Single(_menu.World.System<AudioSystem>().Voices, v => v.Source == music);
        // The voice plays at the source's own volume × 0.9 × 0.5, or 0.45 of it. The effects
        // volume is lowered too, to show that it has no part in the music.
        Assert.Equal(music.Volume * 0.9f * 0.5f, voice.Volume, 4);
        // The latest event sent to the audio backend must carry the same figure, which proves that
        // the change reached a sound already playing and does not wait for the next one.
        Assert.Equal(voice.Volume, _menu.Host.Audio.Events.Last(e => e.SourceObject == music.GameObject.Name).Volume, 4);
        Assert.Equal("50", _menu.World.Find("MusicVolumeValue")!.GetComponent<Engine.UI.Text>()!.Content);
    }
}
