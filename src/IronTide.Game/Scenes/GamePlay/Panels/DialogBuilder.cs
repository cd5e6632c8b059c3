using System.Globalization;
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The objective dialog: a briefing card over the dimmed sea with the objective text and the dismiss
/// button, hidden until the level loader shows it. Its animator's "complete" parameter shrinks the card
/// away (the timed message's scale-down); while it is false the card stands at full size.
/// </summary>
public static class DialogBuilder
{
    public const string CompleteParameter = "complete";

    /// <summary>Seconds the scale-down takes; the dialog hides the box 1.2 s after starting it.</summary>
    public const float ScaleDownSeconds = 1f;

    /// <summary>
    /// The box's animation states, shared by every build of the scene. States switch at once: a crossfade
    /// would run on game time, which stands still while the briefing is up.
    /// </summary>
    public static AnimatorController Controller { get; } = new AnimatorController("Objective box") { BlendDuration = 0f }
        .AddBool(CompleteParameter)
        .AddState("ScaleDown", AnimatorController.WhenAll(CompleteParameter), ScaleDown)
        .AddState("Shown", null, (pose, _) => pose.SetLocalScale(pose.Find("Card"), Vector3.One));

    public static DialogScript Build(World world, GameObject canvas, GamePlayManager gpm)
    {
        var panel = UiKit.Modal(world, canvas, "DialogBox", new Vector2(780f, 430f), Vector2.Zero, "MISSION BRIEFING");
        var card = panel.Card;
        UiKit.Label(world, card, "DialogLevel", "LEVEL " + GameConstants.activeLevel.ToString(CultureInfo.InvariantCulture) + "  ·  SEA BATTLE",
            UiFontSizes.Caption, UiKit.Top, new Vector2(0f, -100f), new Vector2(700f, 28f), bold: true, color: UiPalette.Accent);
        var text = UiKit.Label(world, card, "DialogText", "Destroy the enemy fleet!", UiFontSizes.Body + 2f, UiKit.Top, new Vector2(0f, -144f),
            new Vector2(690f, 150f));

        var dialog = panel.Root.AddComponent<DialogScript>();
        dialog.dialogText = text;
        dialog.gpm = gpm;
        UiKit.Button(world, card, new ButtonPlan("DismissButton", "START MISSION", "play", ButtonTone.Go, dialog.hideObjBox),
            UiKit.Top, new Vector2(0f, -322f), new Vector2(360f, 68f));

        var animator = panel.Root.AddComponent<Animator>();
        animator.Controller = Controller;

        UiKit.Hidden(panel.Root);
        gpm.dialogScript = dialog;
        return dialog;
    }

    private static void ScaleDown(AnimationPose pose, float time)
    {
        float t = Math.Clamp(time / ScaleDownSeconds, 0f, 1f);
        float s = 1f - t * t * (3f - 2f * t);
        pose.SetLocalScale(pose.Find("Card"), new Vector3(s, s, 1f));
    }
}
