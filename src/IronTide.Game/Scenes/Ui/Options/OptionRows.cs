using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui.Options;

/// <summary>
/// The rows of the settings pages: a plate with the option's name at the left and its control at the
/// right (a − / + stepper with the value between, an ON/OFF button, a key button), each with the mark the
/// keyboard's focus shows. Positions are the row's top centre in its page.
/// </summary>
public static class OptionRows
{
    public const float Height = 58f;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 StepButton = new(44f, 46f);
    private static readonly Vector2 ControlButton = new(150f, 46f);

    /// <summary>A row and its hidden focus mark.</summary>
    public static (GameObject Row, GameObject Mark) Row(World world, GameObject page, string name, string label, Vector2 position, float width)
    {
        var row = UiKit.Rect(world, page, name, UiKit.Top, position, new Vector2(width, Height));
        UiKit.Backdrop(row, UiPalette.Inset, 14f, 1.5f, UiPalette.InsetOutline);
        UiKit.Label(world, row, "Label", label, UiFontSizes.Caption, Left, new Vector2(14f, 0f), new Vector2(width - 200f, 44f),
            TextAnchor.MiddleLeft, bold: true);
        return (row, FocusMark(world, row));
    }

    /// <summary>The outline the keyboard's focus shows round <paramref name="target"/>, hidden.</summary>
    public static GameObject FocusMark(World world, GameObject target)
    {
        var mark = UiKit.Fill(world, target, "KeyFocus", -4f);
        UiKit.Backdrop(mark, Color.FromArgb(0, 0, 0, 0), 16f, 3f, UiPalette.Accent);
        return UiKit.Hidden(mark);
    }

    /// <summary>A − / + stepper with the value between; <paramref name="text"/> gives the value shown.</summary>
    public static FocusItem Stepper(World world, OptionsScreen screen, GameObject page, string name, string label, Vector2 position, float width,
        Func<string> text, Action less, Action more)
    {
        var (row, mark) = Row(world, page, name, label, position, width);
        var plus = UiKit.Button(world, row, new ButtonPlan(name + "More", "+", null, ButtonTone.Plain, more), Right, new Vector2(-8f, 0f), StepButton);
        var value = UiKit.Label(world, row, name + "Value", "", UiFontSizes.Caption, Right, new Vector2(-56f, 0f), new Vector2(86f, 44f),
            bold: true, color: UiPalette.Accent);
        var minus = UiKit.Button(world, row, new ButtonPlan(name + "Less", "-", null, ButtonTone.Plain, less), Right, new Vector2(-146f, 0f), StepButton);
        screen.Refreshers.Add(() => value.Content = text());
        return new FocusItem(mark, () => plus, () => minus, () => plus);
    }

    /// <summary>A button showing ON or OFF that flips the option.</summary>
    public static FocusItem Switch(World world, OptionsScreen screen, GameObject page, string name, string label, Vector2 position, float width,
        Func<bool> get, Action<bool> set)
    {
        var (row, mark) = Row(world, page, name, label, position, width);
        var button = UiKit.Button(world, row, new ButtonPlan(name + "Button", "OFF", null, ButtonTone.Plain, () => set(!get())),
            Right, new Vector2(-8f, 0f), ControlButton);
        var caption = Caption(button);
        var face = button.TargetGraphic!;
        screen.Refreshers.Add(() =>
        {
            bool on = get();
            caption.Content = on ? "ON" : "OFF";
            face.Color = on ? UiPalette.Go : UiPalette.Plain;
        });
        return new FocusItem(mark, () => button);
    }

    /// <summary>A button that runs <paramref name="onClick"/>, its caption given by <paramref name="text"/>.</summary>
    public static FocusItem Action(World world, OptionsScreen screen, GameObject page, string name, string label, Vector2 position, float width,
        Func<string> text, Action onClick)
    {
        var (row, mark) = Row(world, page, name, label, position, width);
        var button = UiKit.Button(world, row, new ButtonPlan(name + "Button", "", null, ButtonTone.Neutral, onClick), Right, new Vector2(-8f, 0f), ControlButton);
        var caption = Caption(button);
        screen.Refreshers.Add(() => caption.Content = text());
        return new FocusItem(mark, () => button);
    }

    /// <summary>The label on a button built by <see cref="UiKit.Button"/>.</summary>
    public static Text Caption(Button button) => button.Transform.Find("Face/Label")!.GameObject.GetComponent<Text>()!;
}
