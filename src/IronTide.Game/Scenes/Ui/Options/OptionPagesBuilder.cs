/*
 * Builds the settings panel's four pages and wires their rows to the game options. Build creates
 * the page objects, has one method fill each, hands the pages to the OptionsScreen and returns the
 * focus stops in the same order, which SettingsKeys indexes by the shown page. Rows hold no values
 * of their own: their lambdas read the options whenever the screen runs its refreshers, and their
 * buttons write straight to the options. The screen then notices the changed revision and
 * refreshes the captions.
 */
using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Options;

namespace IronTide.Game.Scenes.Ui.Options;

/// <summary>
/// The four pages of the settings panel, each a hidden object in the page area: "AudioPage" (master,
/// music and effects volume), "ControlsPage" (mouse sensitivity, inverted aim, a key for each control,
/// RESET TO DEFAULTS and the capture's message line), "DisplayPage" (full screen, frame cap, vertical
/// sync, UI scale, colour-blind palette) and "BehaviourPage" (pause on focus loss, frame rate shown).
/// Returns each page's focus stops.
/// </summary>
public static class OptionPagesBuilder
{
    /// <summary>
    /// The order is a contract: Build fills the pages by index, and the screen's tabs and focus
    /// stops follow the same numbering.
    /// </summary>
    public static readonly string[] PageNames = ["AUDIO", "CONTROLS", "DISPLAY", "BEHAVIOUR"];

    /// <summary>
    /// Distance from one row's top to the next: the row height of 58 plus a gap of 10.
    /// </summary>
    private const float Pitch = 68f;
    private const float Wide = 680f;
    /// <summary>
    /// Two narrow columns centred at -173 and 173 span -340 to -6 and 6 to 340, which fills the
    /// wide row's 680 with a gap of 12.
    /// </summary>
    private const float Narrow = 334f;

    public static List<IReadOnlyList<FocusItem>> Build(World world, GameObject area, OptionsScreen screen)
    {
        var options = world.System<GameOptions>();
        var pages = new List<GameObject>();
        var items = new List<IReadOnlyList<FocusItem>>();
        foreach (var name in PageNames)
        {
            // Lowered first because ToTitleCase leaves words in full capitals alone: "AUDIO"
            // becomes "audio", then "Audio", giving "AudioPage".
            var page = UiKit.Fill(world, area, CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.ToLowerInvariant()) + "Page");
            pages.Add(page);
        }
        items.Add(Audio(world, pages[0], screen, options));
        items.Add(Controls(world, pages[1], screen, options));
        items.Add(Display(world, pages[2], screen, options));
        items.Add(Behaviour(world, pages[3], screen, options));
        // Has to be set before the screen's Start, which shows page 0 and clamps against the page
        // count; with an empty list that clamp would throw.
        screen.Pages = pages;
        return items;
    }

    /// <summary>
    /// Top centre of a row, with y falling as rows go down. Leaving the column out centres a wide
    /// row, 0 is the left column and a higher number the right: At(2, 1) gives (173, -142).
    /// </summary>
    private static Vector2 At(int row, int column = -1) => new(column < 0 ? 0f : (column == 0 ? -173f : 173f), -6f - row * Pitch);

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + " %";

    private static List<FocusItem> Audio(World world, GameObject page, OptionsScreen screen, GameOptions o) =>
    [
        Volume(world, page, screen, o, "MasterVolume", "MASTER VOLUME", 0, GameOptions.MasterVolumeRule),
        Volume(world, page, screen, o, "MusicVolume", "MUSIC VOLUME", 1, GameOptions.MusicVolumeRule),
        Volume(world, page, screen, o, "EffectsVolume", "EFFECTS VOLUME", 2, GameOptions.EffectsVolumeRule),
    ];

    /// <summary>
    /// Shows the bare number without a percent sign. The rule given here serves both the reading
    /// and the steps, so the label and the buttons cannot refer to different options.
    /// </summary>
    private static FocusItem Volume(World world, GameObject page, OptionsScreen screen, GameOptions o, string name, string label, int row, OptionRule rule) =>
        OptionRows.Stepper(world, screen, page, name, label, At(row), Wide,
            () => o.Read(rule).ToString(CultureInfo.InvariantCulture), () => o.Step(rule, -1), () => o.Step(rule, 1));

    /// <summary>
    /// Fills two columns of five rows each. The focus stops are gathered per column, so the
    /// keyboard goes down the whole left column before it enters the right one.
    /// </summary>
    private static List<FocusItem> Controls(World world, GameObject page, OptionsScreen screen, GameOptions o)
    {
        var left = new List<FocusItem>
        {
            OptionRows.Stepper(world, screen, page, "Sensitivity", "SENSITIVITY", At(0, 0), Narrow,
                () => Percent(o.MouseSensitivity), () => o.Step(GameOptions.SensitivityRule, -1), () => o.Step(GameOptions.SensitivityRule, 1)),
        };
        var right = new List<FocusItem>
        {
            OptionRows.Switch(world, screen, page, "InvertAim", "INVERT AIM", At(0, 1), Narrow, () => o.InvertAim, on => o.InvertAim = on),
        };
        ControlAction[] leftKeys = [ControlAction.Fire, ControlAction.Rocket, ControlAction.Pause];
        ControlAction[] rightKeys = [ControlAction.AimLeft, ControlAction.AimRight, ControlAction.AimUp, ControlAction.AimDown];
        for (int i = 0; i < leftKeys.Length; i++)
        {
            // Row 0 already holds the sensitivity, so keys start at row 1. The action is passed as
            // an argument, so each row's lambdas keep their own action and do not share the loop
            // variable.
            left.Add(Binding(world, page, screen, o, leftKeys[i], At(i + 1, 0)));
        }
        for (int i = 0; i < rightKeys.Length; i++)
        {
            right.Add(Binding(world, page, screen, o, rightKeys[i], At(i + 1, 1)));
        }
        left.Add(OptionRows.Action(world, screen, page, "ResetKeys", "ALL KEYS", At(4, 0), Narrow, () => "DEFAULTS", screen.ResetKeys));
        // Sits where row 5 would be, at y = -346, below both columns. The screen writes its
        // capture prompt, the outcome and the reset notice here, so it must be assigned before a
        // key button is pressed.
        screen.Message = UiKit.Label(world, page, "CaptureMessage", "", UiFontSizes.Caption, UiKit.Top, new Vector2(0f, -6f - 5 * Pitch),
            new Vector2(Wide, 40f), bold: true, color: UiPalette.Accent);
        return [.. left, .. right];
    }

    /// <summary>
    /// The caption is an ellipsis while this action waits for a key, otherwise the bound key's
    /// name. Binding a key another action held changes two rows, and both follow because the screen
    /// reruns its whole refresher list after a capture.
    /// </summary>
    private static FocusItem Binding(World world, GameObject page, OptionsScreen screen, GameOptions o, ControlAction action, Vector2 at) =>
        OptionRows.Action(world, screen, page, "Bind" + action, OptionsScreen.ActionName(action), at, Narrow,
            () => screen.Capturing == action ? "…" : KeyCodes.Name(o.Bindings[action]), () => screen.StartCapture(action));

    /// <summary>
    /// The frame cap's Uncapped value is a marker and is shown as "NONE", not as a number.
    /// </summary>
    private static List<FocusItem> Display(World world, GameObject page, OptionsScreen screen, GameOptions o) =>
    [
        OptionRows.Switch(world, screen, page, "Fullscreen", "FULL SCREEN  (ALT+ENTER, F11)", At(0), Wide, () => o.Fullscreen, on => o.Fullscreen = on),
        OptionRows.Stepper(world, screen, page, "FrameCap", "FRAME CAP", At(1), Wide,
            () => o.FrameCap == GameOptions.Uncapped ? "NONE" : o.FrameCap.ToString(CultureInfo.InvariantCulture),
            () => o.Step(GameOptions.FrameCapRule, -1), () => o.Step(GameOptions.FrameCapRule, 1)),
        OptionRows.Switch(world, screen, page, "Vsync", "VERTICAL SYNC", At(2), Wide, () => o.Vsync, on => o.Vsync = on),
        OptionRows.Stepper(world, screen, page, "UiScale", "UI SCALE", At(3), Wide,
            () => Percent(o.UiScale), () => o.Step(GameOptions.UiScaleRule, -1), () => o.Step(GameOptions.UiScaleRule, 1)),
        OptionRows.Switch(world, screen, page, "ColourBlind", "COLOUR-BLIND SAFE MARKERS", At(4), Wide, () => o.ColourBlind, on => o.ColourBlind = on),
    ];

    /// <summary>
    /// Each switch reads the option at the moment of the click and writes the opposite, so it flips
    /// the current value even if that was changed elsewhere.
    /// </summary>
    private static List<FocusItem> Behaviour(World world, GameObject page, OptionsScreen screen, GameOptions o) =>
    [
        OptionRows.Switch(world, screen, page, "PauseOnFocusLoss", "PAUSE WHEN THE WINDOW LOSES FOCUS", At(0), Wide,
            () => o.PauseOnFocusLoss, on => o.PauseOnFocusLoss = on),
        OptionRows.Switch(world, screen, page, "ShowFps", "SHOW FRAME RATE", At(1), Wide, () => o.ShowFps, on => o.ShowFps = on),
        OptionRows.Switch(world, screen, page, "MenuIntro", "ANIMATED MENU WITH SLIDING EXIT DIALOG", At(2), Wide, () => o.MenuIntro, on => o.MenuIntro = on),
    ];
}
