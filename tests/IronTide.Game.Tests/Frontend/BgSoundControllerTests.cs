/*
 * Loads several scenes of the full game catalogue in a headless host and checks the one music
 * holder that outlives them. Both tests start from the main menu, where the holder first appears,
 * and then change scene through the world's own scene loader. Shared game state is reset around
 * each test because it is process-wide.
 */
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Game.Ads;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

public sealed class BgSoundControllerTests : IDisposable
{
    public BgSoundControllerTests() => GameConstants.ResetToInitialValues();

    public void Dispose()
    {
        AdSdk.Clear();
        GameConstants.ResetToInitialValues();
    }

    [Fact]
    public void The_first_music_holder_survives_scene_loads_and_later_copies_remove_themselves_unheard()
    {
        var host = new HeadlessHost(GameCatalogue.Create());
        host.LoadScene(SceneNames.MainMenu).Step();
        var first = BgSoundController.Instance!;
        Assert.True(host.Audio.IsPlaying(AudioClips.BackgroundMusic));

        host.World.Scenes.LoadScene(SceneNames.GamePlay);
        host.Step(2);
        host.World.Scenes.LoadScene(SceneNames.LevelSelection);
        host.Step(2);

        Assert.Same(first, BgSoundController.Instance);
        Assert.True(first.Alive());
        Assert.Single(host.World.FindGameObjectsWithTag(MusicPrefab.Tag));
        // Counting starts catches a later copy that played its clip briefly before removing
        // itself; the tag search above sees only what is left after the frames have run.
        Assert.Equal(1, host.Audio.PlayCount(AudioClips.BackgroundMusic));
    }

    [Fact]
    public void The_gameplay_controller_turns_the_surviving_music_down()
    {
        var host = new HeadlessHost(GameCatalogue.Create());
        host.LoadScene(SceneNames.MainMenu).Step();
        host.World.Scenes.LoadScene(SceneNames.GamePlay);
        host.Step(2);

        var music = host.World.FindWithTag(MusicPrefab.Tag)!.GetComponent<AudioSource>()!;
        Assert.Equal(0.15f, music.Volume);
    }
}
