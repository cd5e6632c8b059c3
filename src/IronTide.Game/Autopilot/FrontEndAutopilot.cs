using System.Globalization;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes;

namespace IronTide.Game.Autopilot;

/// <summary>
/// Takes the autopilot from the main menu to the chosen sea battle the way a person would: it accepts the
/// privacy question, presses PLAY, closes an ad once it can be closed, picks the level on the level screen
/// (the highest unlocked one when the chosen level is still locked) and goes on; from the other screens
/// it goes on to the level screen. The sea-battle autopilot takes over in the gameplay scene. It lives
/// across scene loads and reads nothing a player could not see.
/// </summary>
public sealed class FrontEndAutopilot : Component
{
    /// <summary>Seconds the pilot takes to read a screen before it clicks.</summary>
    public const float ReadingSeconds = 0.8f;

    /// <summary>The level the pilot goes for.</summary>
    public int Level = 1;

    private float _nextClick;
    private string _scene = "";

    protected override void Update()
    {
        if (GameLaunch.AutopilotMode == AutopilotMode.Seated)
        {
            return;
        }
        string scene = Scenes.ActiveScene.Name;
        if (scene != _scene)
        {
            _scene = scene;
            _nextClick = Time.UnscaledTime + ReadingSeconds;
        }
        if (Time.UnscaledTime < _nextClick || scene == SceneNames.GamePlay || MissionList.Lists(scene))
        {
            return;
        }
        if (AdMediation.Of(World) is { Overlay: not AdOverlayKind.None } ads)
        {
            // A full-screen ad: closed as a person closes it, once its close button works.
            if (ads.OverlayCanClose && ads.PressClose())
            {
                Wait();
            }
            return;
        }
        string? button = scene switch
        {
            SceneNames.MainMenu => Visible("AcceptButton") ? "AcceptButton" : "PlayButton",
            SceneNames.LevelSelection => LevelButton(),
            _ => FirstVisible("NextButton", "ContinueButton", "PlayButton"),
        };
        if (button is not null && World.System<UiSystem>().TryClickByName(button, out _))
        {
            Wait();
        }
    }

    private void Wait() => _nextClick = Time.UnscaledTime + ReadingSeconds;

    /// <summary>The chosen level's tile, or the highest tile that is not locked.</summary>
    private string LevelButton()
    {
        for (int level = Level; level >= 1; level--)
        {
            string name = "Level" + level.ToString(CultureInfo.InvariantCulture) + "Button";
            if (FindButton(name) is { Interactable: true })
            {
                if (level != Level)
                {
                    Log.Info($"Autopilot: level {Level} is still locked, so it plays level {level}");
                    Level = level;
                }
                return name;
            }
        }
        return "Level1Button";
    }

    private string? FirstVisible(params string[] names) => names.FirstOrDefault(Visible);

    private bool Visible(string name) => FindButton(name) is { Interactable: true } button && button.GameObject.ActiveInHierarchy;

    private Button? FindButton(string name) =>
        World.FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
}
