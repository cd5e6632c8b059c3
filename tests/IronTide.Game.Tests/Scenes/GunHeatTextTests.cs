/*
 * Fires the gun until it locks and then lets it cool, reading the HUD's words at each stage. The
 * stages share one run and carry the heat forward, so their order matters.
 */
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Tests.Scenes;

/// <summary>The HUD's words for the gun's heat follow the gauge: hot near the top, overheated while locked, nothing once cool.</summary>
public sealed class GunHeatTextTests
{
    [Fact]
    public void The_words_go_from_nothing_to_hot_to_overheated_and_back_to_nothing()
    {
        using var run = new GamePlaySceneRun(2);
        run.Play();
        var words = run.World.FindObjectOfType<GunHeatText>()!;
        var gun = words.Gun;
        var heat = run.Manager.loadingBar.GetComponent<Image>()!;
        run.Host.Step();
        Assert.Equal("", words.Label.Content);

        run.Host.Hold(Key.Space);
        run.Host.StepUntil(() => heat.FillAmount >= GunHeatText.HotFrom, 60 * 60, "the gun running hot");
        // The extra frame lets the label catch up with the gauge before it is read.
        run.Host.Step();
        Assert.Equal(GunHeatText.Hot, words.Label.Content);

        // Space is still held from above, so the heat keeps climbing; 3600 steps allow a minute of
        // play.
        run.Host.StepUntil(() => gun.bulletCheck, 60 * 60, "the heat lock");
        run.Host.Step();
        Assert.Equal(GunHeatText.Locked, words.Label.Content);

        run.Host.Release(Key.Space);
        run.Host.StepUntil(() => !gun.bulletCheck, 60 * 30, "the gun cooled");
        run.Host.Step();
        Assert.Equal("", words.Label.Content);
    }
}
