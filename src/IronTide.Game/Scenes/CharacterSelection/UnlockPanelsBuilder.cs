using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;
using CharacterController = IronTide.Game.Frontend.CharacterSelection;

namespace IronTide.Game.Scenes.CharacterSelection;

/// <summary>
/// The unlock panels of the character screen, all hidden: the free unlock of character 2
/// ("ConfirmationPanel": unlock or not now) and the notes of characters 3 and 4 ("CompletionPanel",
/// "CompletionPanel2"), which cannot be unlocked in this game and are only closed.
/// </summary>
public static class UnlockPanelsBuilder
{
    /// <summary>Builds the three panels, wires them to <paramref name="screen"/> and returns what the keyboard answers on each.</summary>
    public static IReadOnlyList<PanelKeys> Build(World world, GameObject canvas, CharacterController screen)
    {
        var confirm = Panel(world, canvas, "ConfirmationPanel", "UNLOCK " + CaptainRoster.NameOf(2).ToUpperInvariant() + "?",
            CaptainRoster.NameOf(2) + " joins your crew for free and stays with you.",
            new ButtonPlan("ConfirmUnlockButton", "UNLOCK", "check", ButtonTone.Go, screen.test),
            new ButtonPlan("ConfirmCancelButton", "NOT NOW", "close", ButtonTone.Neutral, () => screen.toggleConfirmationPanel(false)));
        screen.confirmationPanel = confirm.Panel;

        var third = Note(world, canvas, "CompletionPanel", 3, () => screen.toggleCompletionPanel(false));
        screen.completionPanel = third.Panel;
        var fourth = Note(world, canvas, "CompletionPanel2", 4, () => screen.toggleCompletionPanel2(false));
        screen.completionPanel2 = fourth.Panel;
        return [confirm, third, fourth];
    }

    private static PanelKeys Note(World world, GameObject canvas, string name, int character, Action close)
    {
        var ok = new ButtonPlan(name + "OkButton", "OK", "check", ButtonTone.Go, close);
        var keys = Panel(world, canvas, name, "NOT YET AVAILABLE",
            CaptainRoster.NameOf(character) + " is away with the fleet and cannot join your crew yet.", ok);
        // Enter and Escape both just close the note.
        return keys with { Close = keys.Accept };
    }

    private static PanelKeys Panel(World world, GameObject canvas, string name, string title, string text, params ButtonPlan[] plans)
    {
        var panel = UiKit.Modal(world, canvas, name, new Vector2(660f, 330f), Vector2.Zero, title);
        UiKit.Label(world, panel.Card, "Text", text, UiFontSizes.Body, UiKit.Top, new Vector2(0f, -104f), new Vector2(580f, 70f),
            color: UiPalette.InkMuted);
        List<Button> buttons = UiKit.Row(world, panel.Card, plans, new Vector2(0f, -220f), new Vector2(250f, 66f), 24f);
        UiKit.Hidden(panel.Root);
        return new PanelKeys(panel.Root, buttons[0], buttons[^1]);
    }
}
