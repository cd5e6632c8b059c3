/*
 * Loads level 4 and checks, without starting play, that the controller, level loader and dialog
 * point at live objects and that those objects carry the components the level logic uses. The
 * controller's fields are read by reflection from a list of names, so the unwired ones are
 * reported together; the other links are asserted one at a time. The last test sweeps the text of
 * the whole world for labels that are too small. xUnit gives each test its own run, which Dispose
 * ends.
 */
using IronTide.Engine.Ads;
using IronTide.Engine.Animation;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Engine.UI;
using IronTide.Game.Level;

namespace IronTide.Game.Tests.Scenes;

public sealed class GamePlaySceneWiringTests : IDisposable
{
    // Every reference of the controller that an operation of the game reads, and those the scene wires
    // for the weapons and aiming content to come.
    private static readonly string[] ControllerReferences =
    [
        "player", "playerDeadSound", "playerDeathEffect", "rainEffect", "bloodSplash", "explosion",
        "healthBar", "healthBarAmount", "rocketAmount", "radialBar", "loadingBar", "mainCanvas", "miniMapCanvas",
        "pausePanel", "levelFailPanel", "levelCompletePanel", "rateUsPanel", "nextBtn", "gunShootBtn", "rocketShootBtn",
        "storePanel", "storeSlider", "mediPack", "misslePack", "confirmPanel", "rewardText", "nativeAd",
        "BtnSound", "listener", "lm", "dialogScript",
        "machineGun1", "machineGun2", "rocketLauncher", "miniMap", "gunSprite", "rocketSprite", "time",
    ];

    private readonly GamePlaySceneRun _run = new(level: 4);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_controller_loader_and_dialog_hold_live_references_to_the_scenes_objects()
    {
        var gpm = _run.Manager;
        var missing = new List<string>();
        foreach (var name in ControllerReferences)
        {
            // GetField finds public fields only. A name that no longer matches a field gives null
            // and throws here instead of joining the missing list, so renaming a controller field
            // means changing the list as well.
            var value = typeof(GamePlayManager).GetField(name)!.GetValue(gpm);
            // The pattern fails on null as well as on a value of another type, and Alive then
            // rejects a reference to an object that is set but gone.
            if (value is not EngineObject engineObject || !engineObject.Alive())
            {
                missing.Add(name);
            }
        }
        Assert.True(missing.Count == 0, "not wired: " + string.Join(", ", missing));

        var lm = _run.Loader;
        // The loader and controller must point at each other; a link to a second instance would
        // fail even if that instance looked the same.
        Assert.Same(gpm, lm.gpm);
        Assert.Same(lm, gpm.lm);
        Assert.Equal(8, lm.levels.Length);
        // The length alone would pass if one root were wired into two slots; Distinct catches
        // that.
        Assert.Equal(8, lm.levels.Distinct().Count());
        Assert.All(lm.levels, root => Assert.True(root.Alive()));
        Assert.Equal(2, lm.skybox.Length);
        Assert.NotSame(lm.skybox[0], lm.skybox[1]);
        Assert.Equal(2, lm.water.Length);
        Assert.All(lm.water, w => Assert.NotNull(w.GetComponent<Water>()));
        Assert.Same(gpm, gpm.dialogScript.gpm);
        Assert.True(gpm.dialogScript.dialogText.Alive());
        // Climbs from the text to its nearest DialogScript, which proves that the text sits inside
        // this dialog and not in another one.
        Assert.Same(gpm.dialogScript.GameObject, gpm.dialogScript.dialogText.GetComponentInParent<DialogScript>(includeInactive: true)?.GameObject);
    }

    [Fact]
    public void The_widgets_sounds_and_objects_have_the_parts_the_level_logic_drives()
    {
        var gpm = _run.Manager;

        // Minimum, maximum and value are compared as one tuple: the bar runs from 0 to 100 and
        // starts full.
        Assert.Equal((0f, 100f, 100f), (gpm.healthBar.MinValue, gpm.healthBar.MaxValue, gpm.healthBar.Value));
        Assert.False(gpm.healthBar.Interactable);
        Assert.Equal(ImageFillMethod.Radial360, gpm.loadingBar.GetComponent<Image>()!.FillMethod);
        Assert.True(gpm.loadingBar.Transform.IsChildOf(gpm.radialBar.Transform));
        Assert.NotNull(gpm.gunShootBtn.GetComponent<EventTrigger>());
        Assert.Equal("Jump", gpm.gunShootBtn.GetComponent<OnScreenButton>()!.ControlName);
        Assert.NotNull(gpm.rocketShootBtn.GetComponent<Button>());
        Assert.NotNull(gpm.mainCanvas.GetComponent<Canvas>());
        Assert.NotNull(gpm.miniMapCanvas.GetComponent<Canvas>());
        Assert.Same(gpm.player.Transform, gpm.miniMap.GetComponent<Minimap>()!.Target);

        // Pausing the listener would otherwise silence the click of buttons pressed while the game
        // is paused.
        Assert.True(gpm.BtnSound.IgnoreListenerPause);
        Assert.Equal(AudioClips.ButtonClick, gpm.BtnSound.Clip!.Name);
        Assert.NotNull(gpm.playerDeadSound.Clip);
        Assert.NotNull(gpm.explosion.Clip);
        Assert.Same(Camera.Main(_run.World)!.GameObject, gpm.listener.GameObject);

        Assert.Equal("Player", gpm.player.Tag);
        Assert.NotEmpty(gpm.player.GetComponentsInChildren<MeshRenderer>());
        Assert.False(gpm.playerDeathEffect.ActiveSelf);
        // The effect starts switched off, so its emitters are found only when inactive objects are
        // searched too.
        Assert.NotEmpty(gpm.playerDeathEffect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true));
        Assert.True(gpm.nativeAd.ActiveInHierarchy);
        // The ad's object is active while its view component starts disabled, so the two states
        // are checked apart.
        Assert.False(gpm.nativeAd.GetComponent<NativeAdView>()!.Enabled);

        var box = gpm.dialogScript.GameObject.GetComponentInChildren<Animator>(includeInactive: true)!;
        Assert.True(box.Controller!.Declares("complete"));
    }

    [Fact]
    public void Every_label_is_at_least_18_units_tall()
    {
        // Text in closed panels is included, and a size of exactly 18 passes.
        var small = _run.World.FindObjectsOfType<Text>(includeInactive: true).Where(t => t.FontSize < 18f).ToList();
        Assert.True(small.Count == 0, "too small: " + string.Join(", ", small.Select(t => $"{t.GameObject.Name} ({t.FontSize})")));
    }
}
