/*
 * Checks that ScreenFade moves its opacity linearly on unscaled time and that a new fade takes
 * over from a running one. The tests step the world by 0.1 seconds at a time and read Alpha
 * between steps.
 */
using IronTide.Engine.Core;
using IronTide.Engine.Tweening;

namespace IronTide.Engine.Tests.Tweening;

public sealed class ScreenFadeTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    [Fact]
    public void A_fade_runs_on_real_time_while_the_game_is_paused()
    {
        var fade = _world.System<ScreenFade>();
        _world.Time.TimeScale = 0f;
        fade.FadeIn(1f);

        // Starting a fade changes nothing by itself. The opacity first moves in the next world
        // frame.
        Assert.False(fade.IsVisible);
        for (int i = 0; i < 5; i++)
        {
            _world.Frame(0.1f);
        }
        Assert.Equal(0.5f, fade.Alpha, 1e-4f);
        Assert.True(fade.IsVisible);
        for (int i = 0; i < 5; i++)
        {
            _world.Frame(0.1f);
        }
        Assert.Equal(1f, fade.Alpha, 1e-4f);
    }

    [Fact]
    public void Fading_out_midway_replaces_the_fade_in_and_starts_from_the_current_opacity()
    {
        var fade = _world.System<ScreenFade>();
        var fadeIn = fade.FadeIn(1f);
        for (int i = 0; i < 4; i++)
        {
            _world.Frame(0.1f);
        }
        // The opacity is 0.4 here. Half of the 0.8 seconds later it must be 0.2, whereas a fade
        // starting from full opacity would be at 0.5.
        fade.FadeOut(0.8f);
        for (int i = 0; i < 4; i++)
        {
            _world.Frame(0.1f);
        }

        Assert.True(fadeIn.IsKilled);
        Assert.Equal(0.2f, fade.Alpha, 1e-4f);
        for (int i = 0; i < 4; i++)
        {
            _world.Frame(0.1f);
        }
        Assert.Equal(0f, fade.Alpha);
        Assert.False(fade.IsVisible);
    }
}
