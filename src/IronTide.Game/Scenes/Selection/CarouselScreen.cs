using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Selection;

/// <summary>
/// The face of a selection screen over its turntable: the title at the top left, round step buttons left
/// ("PrevButton") and right ("NextButton") of the model in the middle, a name plate under the model, the
/// way back to the menu at the bottom left ("MainMenuButton"), and room at the bottom right for the
/// screen's own choice buttons (<see cref="ChoiceButton"/>).
/// </summary>
public static class CarouselScreen
{
    /// <summary>Where the model stands on the screen, and how far the step buttons sit either side of it by default.</summary>
    public static readonly Vector2 ModelCentre = new(0f, 20f);

    public const float StepOffset = 330f;

    /// <summary>Builds the screen's canvas; <paramref name="stepOffset"/> is how far the step buttons sit either side of the model's centre.</summary>
    public static CarouselParts Build(World world, string title, string tagline, Action previous, Action next, Action menu, float stepOffset = StepOffset)
    {
        var canvas = UiKit.Canvas(world, "Carousel Canvas", 0);
        FrontEndScreen.Title(world, canvas, title, tagline);

        var prev = UiKit.RoundButton(world, canvas, "PrevButton", "back", null, ButtonTone.Plain, UiKit.Centre,
            ModelCentre + new Vector2(-stepOffset, 0f), 88f);
        prev.OnClick.Add(previous);
        var nextButton = UiKit.RoundButton(world, canvas, "NextButton", "next", null, ButtonTone.Plain, UiKit.Centre,
            ModelCentre + new Vector2(stepOffset, 0f), 88f);
        nextButton.OnClick.Add(next);

        var plate = UiKit.Rect(world, canvas, "NamePlate", new Vector2(0.5f, 0f), new Vector2(0f, UiKit.AboveBanner + 84f), new Vector2(460f, 60f));
        UiKit.Backdrop(plate, UiPalette.HudPlate, 16f, 1.5f, UiPalette.HudOutline);
        var name = UiKit.FillLabel(world, plate, "Name", "", UiFontSizes.Heading, bold: true);

        var back = UiKit.Button(world, canvas, new ButtonPlan("MainMenuButton", "MENU", "home", ButtonTone.Leave, menu),
            new Vector2(0f, 0f), new Vector2(64f, UiKit.AboveBanner), new Vector2(290f, 68f));
        return new CarouselParts(prev, nextButton, back, name, canvas);
    }

    /// <summary>A choice button at the bottom right of the screen (several may share the place, one shown at a time).</summary>
    public static Button ChoiceButton(World world, CarouselParts parts, ButtonPlan plan) =>
        UiKit.Button(world, parts.Canvas, plan, new Vector2(1f, 0f), new Vector2(-64f, UiKit.AboveBanner), new Vector2(290f, 68f));
}
