using IronTide.Engine.Core;
using IronTide.Engine.Hosting;
using IronTide.Game.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

/// <summary>Every scene of the catalogue builds and runs for a few seconds without a component failing.</summary>
public sealed class EverySceneRunsTests : IDisposable
{
    public EverySceneRunsTests() => GameConstants.ResetToInitialValues();

    public void Dispose()
    {
        AdSdk.Clear();
        GameConstants.ResetToInitialValues();
    }

    public static TheoryData<string, int> Scenes()
    {
        var data = new TheoryData<string, int>();
        foreach (var name in GameCatalogue.Create().Names)
        {
            data.Add(name, 1);
        }
        // Every level of the gameplay scene, and one past the last.
        for (int level = 2; level <= 9; level++)
        {
            data.Add(SceneNames.GamePlay, level);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_runs_five_seconds_without_errors(string scene, int level)
    {
        GameConstants.activeLevel = level;
        var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { RethrowComponentErrors = false });
        host.LoadScene(scene);
        host.StepSeconds(5f);

        Assert.Equal(scene, host.World.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(host.Log.Capture, l => l.Level >= LogLevel.Error);
    }
}
