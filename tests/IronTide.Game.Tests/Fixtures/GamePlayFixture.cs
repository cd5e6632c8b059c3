/*
 * Builds a gameplay scene in code for the tests, with real components but no models. `Build` first
 * creates the loader and the controller, then the objects around them, and only at the end assigns
 * these to the fields of the controller, loader and dialog, which also refer to one another.
 * Button handlers are bound to the controller before its fields are filled, so no click or frame
 * should come before `Build` returns. The result gathers the same objects in a `GamePlayScene`, so
 * tests can reach them without searching the world. `BuildMusic` is separate: `Build` doesn't call
 * it, so a test that needs the front end's music has to ask for it.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using Timer = IronTide.Game.Level.Timer;

namespace IronTide.Game.Tests.Fixtures;

/// <summary>
/// Builds the objects the gameplay scene's control needs, wired the way the real scene wires them:
/// the controller and its directory (HUD, minimap, panels with their buttons, sounds, listener, effects),
/// the level loader with eight inactive level roots, two skies and two inactive waters, the objective
/// dialog (inactive, with its animator and dismiss button), an optional countdown, and the player
/// loaders. No models and no layout: the widgets only carry what the logic and scripted clicks need.
/// </summary>
public static class GamePlayFixture
{
    public const string MusicTag = "Music";

    /// <summary>The background-music holder the front end leaves behind: tagged "Music", kept across loads.</summary>
    public static AudioSource BuildMusic(World world)
    {
        var music = world.CreateObject("BackgroundMusic");
        music.Tag = MusicTag;
        var source = music.AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(AudioClips.BackgroundMusic);
        source.Loop = true;
        // Without this the holder would go with the scene it was created in, and a test that loads
        // another scene would lose the music.
        world.Scenes.DontDestroyOnLoad(music);
        return source;
    }

    /// <summary>
    /// Null options mean the defaults of `GamePlayOptions`. The world is only added to, so a second
    /// call on the same world would create a second set of objects with the same names.
    /// </summary>
    public static GamePlayScene Build(World world, GamePlayOptions? options = null)
    {
        options ??= new GamePlayOptions();

        // The loader is created before the controller on purpose: its start must still come second,
        // by its declared execution order, not by creation order.
        var lm = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        var gpm = world.CreateObject("GamePlayManager").AddComponent<GamePlayManager>();

        // ---- world content ----
        var player = world.CreateObject("Player");
        player.Tag = "Player";
        // The camera is a child of the player, so the listener on it moves with the player.
        var camera = world.CreateObject("Main Camera", player.Transform);
        var listener = camera.AddComponent<AudioListener>();
        var deathEffect = Inactive(world.CreateObject("PlayerDeathEffect", player.Transform));
        var rain = world.CreateObject("Rain");
        // Names count from 1 and indexes from 0: `levelRoots[0]` is "Level1" and `levelRoots[7]`
        // is "Level8". They start hidden, so a test can tell which one the loader switched on.
        var levelRoots = new GameObject[8];
        for (int i = 0; i < levelRoots.Length; i++)
        {
            levelRoots[i] = Inactive(world.CreateObject($"Level{i + 1}"));
        }
        SkyMaterial[] skies = [SkyMaterial.Day(), SkyMaterial.Storm()];
        var waters = new GameObject[2];
        for (int i = 0; i < waters.Length; i++)
        {
            waters[i] = Inactive(world.CreateObject($"Water{i + 1}"));
            waters[i].AddComponent<Water>();
        }

        // ---- sounds ----
        var btnSound = Sound(world, "BtnSound", AudioClips.ButtonClick);
        // The click must be heard even while the listener is paused, since panel buttons are
        // pressed during a pause.
        btnSound.IgnoreListenerPause = true;
        // This sound and the next share a clip, so only the object names tell them apart when a
        // test counts what was played.
        var deadSound = Sound(world, "PlayerDeadSound", AudioClips.Explosion);
        var explosion = Sound(world, "ExplosionSound", AudioClips.Explosion);

        // ---- HUD ----
        var hud = CanvasObject(world, "HUD Canvas", 0);
        var healthBar = world.CreateObject("HealthBar", hud.Transform).AddComponent<Slider>();
        // The range is set before the value, so that 100 lies inside it when it is assigned.
        healthBar.MinValue = 0f;
        healthBar.MaxValue = 100f;
        healthBar.Value = 100f;
        healthBar.Interactable = false;
        var healthPacks = Label(world, "HealthPacks", hud, "0");
        var rocketAmount = Label(world, "RocketAmount", hud, "0");
        // The whole gauge starts hidden. The heat image sits on its child with a fill of 0, so
        // showing the parent reveals an empty ring.
        var radialBar = Inactive(world.CreateObject("RadialBar", hud.Transform));
        var loadingBar = world.CreateObject("LoadingBar", radialBar.Transform);
        var heat = loadingBar.AddComponent<Image>();
        heat.FillMethod = ImageFillMethod.Radial360;
        heat.FillAmount = 0f;
        var fire = Widget(world, "FireButton", hud);
        // The fire control gets an event trigger and an on-screen "Jump" control in place of a
        // `Button`, so it has no click handler to invoke.
        fire.AddComponent<EventTrigger>();
        fire.AddComponent<OnScreenButton>().ControlName = "Jump";
        var rocketButton = Widget(world, "RocketButton", hud);
        rocketButton.AddComponent<Button>();
        ButtonOn(world, "PauseButton", hud, gpm.pauseGame);
        ButtonOn(world, "StoreButton", hud, gpm.openStore);

        var miniMap = CanvasObject(world, "MiniMap Canvas", 1);

        // ---- panels ----
        var panels = CanvasObject(world, "Panels Canvas", 10);

        var pausePanel = Panel(world, "PausePanel", panels);
        ButtonOn(world, "ResumeButton", pausePanel, gpm.resumeGame);
        ButtonOn(world, "PauseRestartButton", pausePanel, gpm.restartGameWithAd);
        ButtonOn(world, "PauseMainMenuButton", pausePanel, gpm.toMainMenuWithAd);

        var failPanel = Panel(world, "LevelFailPanel", panels);
        // Reviving doesn't act directly: it opens the confirm panel, where the video button starts
        // the rewarded ad. A lambda is needed here because the handler takes an argument, while
        // `OnClick` holds actions without any.
        ButtonOn(world, "ReviveButton", failPanel, () => gpm.toggleConfirmPanel(true));
        ButtonOn(world, "FailRetryButton", failPanel, gpm.restartGame);
        ButtonOn(world, "FailMainMenuButton", failPanel, gpm.toMainMenu);
        ButtonOn(world, "FailLevelsButton", failPanel, gpm.gotoLevelSelection);

        var completePanel = Panel(world, "LevelCompletePanel", panels);
        // The returned button object is kept because the controller needs it in `nextBtn`; most
        // other buttons are reached only through their panel.
        var nextBtn = ButtonOn(world, "NextButton", completePanel, gpm.restartGameWithAd);
        ButtonOn(world, "ReplayButton", completePanel, gpm.restartGame);
        ButtonOn(world, "CompleteMainMenuButton", completePanel, gpm.toMainMenu);
        ButtonOn(world, "CompleteLevelsButton", completePanel, gpm.gotoLevelSelection);

        var rateUsPanel = Panel(world, "RateUsPanel", panels);
        ButtonOn(world, "RateButton", rateUsPanel, gpm.RateUs);
        ButtonOn(world, "RateLaterButton", rateUsPanel, () => gpm.toggleRatePanel(false));

        var confirmPanel = Panel(world, "ConfirmPanel", panels);
        var rewardText = Label(world, "RewardText", confirmPanel, "Watch a video to continue");
        ButtonOn(world, "WatchVideoButton", confirmPanel, gpm.showConsoliRewardedAd);
        ButtonOn(world, "ConfirmCloseButton", confirmPanel, () => gpm.toggleConfirmPanel(false));

        var storePanel = Panel(world, "StorePanel", panels);
        ButtonOn(world, "MediKitTab", storePanel, gpm.mediKitActive);
        ButtonOn(world, "MissileTab", storePanel, gpm.missileActive);
        // The store starts with the medikit page showing and the missile page hidden, so a switch
        // to either tab can be seen. Both pages remain out of sight until the store panel itself
        // is shown.
        var mediPack = Widget(world, "MediPack", storePanel);
        var misslePack = Inactive(Widget(world, "MisslePack", storePanel));
        // Closing the store or the slider goes through `resumeGame`, the same handler as the pause
        // panel's resume button.
        ButtonOn(world, "StoreCloseButton", storePanel, gpm.resumeGame);

        var storeSlider = Panel(world, "StoreSlider", panels);
        ButtonOn(world, "StoreSliderCloseButton", storeSlider, gpm.resumeGame);

        // The native-ad host stays active; the SDK draws its card only while the view is enabled.
        var nativeAd = world.CreateObject("NativeAd", panels.Transform);
        nativeAd.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 250f));
        nativeAd.AddComponent<NativeAdView>().Enabled = false;

        // ---- objective dialog ----
        var dialogBox = Panel(world, "DialogBox", panels);
        // The component must exist before the button below is made, because its handler is a
        // method of this very instance. `Panel` has already made the object inactive, so the
        // dialog is added to a hidden object.
        var dialog = dialogBox.AddComponent<DialogScript>();
        dialogBox.AddComponent<Animator>();
        var dialogText = Label(world, "DialogText", dialogBox, "Objective");
        ButtonOn(world, "DialogOkButton", dialogBox, dialog.hideObjBox);

        // ---- countdown ----
        Timer? timer = null;
        // Without the option no timer object is created, and `timer` remains null both in the
        // controller and in the returned scene.
        if (options.WithTimer)
        {
            var timerObject = world.CreateObject("Timer", hud.Transform);
            timer = timerObject.AddComponent<Timer>();
            timer.text = Label(world, "TimerText", timerObject, "");
        }

        // ---- player loaders ----
        var models = new GameObject[3];
        for (int i = 0; i < models.Length; i++)
        {
            models[i] = world.CreateObject($"Character{i + 1}", player.Transform);
        }
        // Two loaders cover the two ways of choosing a character: this one is given whole model
        // objects, and the one on the skin object is given materials.
        var byObject = player.AddComponent<LoadPlayer>();
        byObject.objectsToRender = models;

        var skinObject = world.CreateObject("PlayerSkin", player.Transform);
        var skinRenderer = skinObject.AddComponent<MeshRenderer>();
        skinRenderer.Mesh = Mesh.Box(Vector3.One);
        // The renderer has three differently named materials, so a test can see which layer was
        // swapped and that its neighbours were left alone.
        skinRenderer.Materials =
        [
            new Material("Hull", Color.Gray),
            new Material("Uniform", Color.Olive),
            new Material("Metal", Color.Silver),
        ];
        Material[] skins =
        [
            new Material("Skin1", Color.Navy),
            new Material("Skin2", Color.DarkRed),
            new Material("Skin3", Color.DarkGreen),
        ];
        var byMaterial = skinObject.AddComponent<LoadPlayer>();
        // This flag puts the second loader in material mode; the first keeps the default and works
        // from `objectsToRender`.
        byMaterial.isMaterial = true;
        byMaterial.MaterialLayerNumber = 1;
        byMaterial.materialToRender = skins;

        // ---- wiring ----
        gpm.player = player;
        gpm.playerDeadSound = deadSound;
        gpm.playerDeathEffect = deathEffect;
        gpm.rainEffect = rain;
        // The splash is created here, hidden, so that a hit can be recognised by its becoming
        // active.
        gpm.bloodSplash = Inactive(world.CreateObject("BloodSplash", hud.Transform));
        gpm.explosion = explosion;
        gpm.healthBar = healthBar;
        gpm.healthBarAmount = healthPacks;
        gpm.rocketAmount = rocketAmount;
        gpm.radialBar = radialBar;
        gpm.loadingBar = loadingBar;
        gpm.mainCanvas = hud;
        gpm.miniMapCanvas = miniMap;
        gpm.pausePanel = pausePanel;
        gpm.levelFailPanel = failPanel;
        gpm.levelCompletePanel = completePanel;
        gpm.rateUsPanel = rateUsPanel;
        gpm.nextBtn = nextBtn;
        gpm.gunShootBtn = fire;
        gpm.rocketShootBtn = rocketButton;
        gpm.storePanel = storePanel;
        gpm.storeSlider = storeSlider;
        gpm.mediPack = mediPack;
        gpm.misslePack = misslePack;
        gpm.confirmPanel = confirmPanel;
        gpm.rewardText = rewardText;
        gpm.nativeAd = nativeAd;
        gpm.BtnSound = btnSound;
        gpm.listener = listener;
        gpm.lm = lm;
        gpm.dialogScript = dialog;
        // The `!` only quiets the compiler: the field really is null when the scene has no
        // countdown.
        gpm.time = timer!;

        lm.gpm = gpm;
        lm.levels = levelRoots;
        lm.skybox = skies;
        lm.water = waters;
        // Both options are handed on unchanged; what they do is decided by the loader when it
        // starts.
        lm.levelTest = options.LevelTest;
        lm.level = options.TestLevel;

        dialog.dialogText = dialogText;
        dialog.gpm = gpm;

        return new GamePlayScene
        {
            Manager = gpm,
            Loader = lm,
            Dialog = dialog,
            Timer = timer,
            Hud = hud,
            MiniMap = miniMap,
            PausePanel = pausePanel,
            FailPanel = failPanel,
            CompletePanel = completePanel,
            RateUsPanel = rateUsPanel,
            ConfirmPanel = confirmPanel,
            StorePanel = storePanel,
            StoreSlider = storeSlider,
            MediPack = mediPack,
            MisslePack = misslePack,
            NextButton = nextBtn,
            FireButton = fire,
            NativeAd = nativeAd,
            HealthBar = healthBar,
            HealthPacks = healthPacks,
            RewardText = rewardText,
            DialogText = dialogText,
            DialogBox = dialogBox,
            Listener = listener,
            DeathEffect = deathEffect,
            Rain = rain,
            LevelRoots = levelRoots,
            Skies = skies,
            Waters = waters,
            CharacterModels = models,
            SkinRenderer = skinRenderer,
            CharacterSkins = skins,
        };
    }

    /// <summary>
    /// Returns the object it was given, so that creating and hiding can be written as one
    /// expression.
    /// </summary>
    private static GameObject Inactive(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    private static AudioSource Sound(World world, string name, string clip)
    {
        var source = world.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(clip);
        return source;
    }

    private static GameObject CanvasObject(World world, string name, int sortOrder)
    {
        var go = world.CreateObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>
    /// A bare widget has no size or position of its own here, because the tests click it through
    /// its components and not by screen position.
    /// </summary>
    private static GameObject Widget(World world, string name, GameObject parent)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// Panels are returned inactive. Children added later are active themselves but hidden with the
    /// panel, so showing the panel is enough to show them.
    /// </summary>
    private static GameObject Panel(World world, string name, GameObject parent)
    {
        var panel = Widget(world, name, parent);
        panel.GetComponent<RectTransform>()!.Stretch();
        return Inactive(panel);
    }

    private static Text Label(World world, string name, GameObject parent, string content)
    {
        var text = world.CreateObject(name, parent.Transform).AddComponent<Text>();
        text.Content = content;
        return text;
    }

    /// <summary>
    /// Returns the object and not the `Button`, because the controller's fields and the scene hold
    /// game objects. The handler is in place before the button is handed back.
    /// </summary>
    private static GameObject ButtonOn(World world, string name, GameObject parent, Action onClick)
    {
        var go = Widget(world, name, parent);
        go.AddComponent<Button>().OnClick.Add(onClick);
        return go;
    }
}
