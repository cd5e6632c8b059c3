/*
 * Checks the table that maps each game action to a key, apart from any scene or screen. Most tests
 * replay a short script of bindings on a fresh table and then compare the keys it holds. The rules
 * covered are that no two actions share a key, that arrow keys serve as spare aiming keys while
 * unbound, that some keys are refused, and that each key has a stable number for saving.
 */
using IronTide.Engine.Input;
using IronTide.Game.Options;

namespace IronTide.Game.Tests.Options;

/// <summary>The keys of the game's controls: one key per action, swapped rather than lost.</summary>
public sealed class KeyBindingsTests
{
    /// <summary>Binds in turn each "Action=Key" of <paramref name="steps"/>.</summary>
    private static KeyBindings After(string steps)
    {
        var keys = new KeyBindings();
        // Bindings are applied from left to right, and the order matters because each swap depends
        // on who holds the key by then. An empty script leaves the defaults.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split('=');
            keys.Bind(Enum.Parse<ControlAction>(parts[0]), Enum.Parse<Key>(parts[1]));
        }
        return keys;
    }

    /// <summary>
    /// In "Pause=Up Fire=Up", pause first moves to the free Up and drops P; then fire takes Up and
    /// hands its Space to pause. In the last row R is free by the time aim right asks for it, so
    /// nothing is swapped and D is left unused.
    /// </summary>
    [Theory]
    [InlineData("Fire=J", "Fire=J Rocket=R Pause=P AimLeft=A AimRight=D AimUp=W AimDown=S")]
    [InlineData("Fire=A", "Fire=A Rocket=R Pause=P AimLeft=Space AimRight=D AimUp=W AimDown=S")]
    [InlineData("Fire=Space", "Fire=Space Rocket=R Pause=P AimLeft=A AimRight=D AimUp=W AimDown=S")]
    [InlineData("AimUp=S AimDown=W", "Fire=Space Rocket=R Pause=P AimLeft=A AimRight=D AimUp=S AimDown=W")]
    [InlineData("Pause=Up Fire=Up", "Fire=Up Rocket=R Pause=Space AimLeft=A AimRight=D AimUp=W AimDown=S")]
    [InlineData("Rocket=Enter AimLeft=Enter AimRight=R", "Fire=Space Rocket=A AimLeft=Enter AimRight=R Pause=P AimUp=W AimDown=S")]
    public void Binding_a_taken_key_swaps_it_so_that_every_action_keeps_one_key_of_its_own(string steps, string expected)
    {
        var keys = After(steps);

        // Parsed into a dictionary and sorted by action, so a row may list its actions in any
        // order.
        var want = expected.Split(' ').Select(p => p.Split('=')).ToDictionary(p => Enum.Parse<ControlAction>(p[0]), p => Enum.Parse<Key>(p[1]));
        Assert.Equal(want.OrderBy(p => p.Key), KeyBindings.Actions.Select(a => KeyValuePair.Create(a, keys[a])));
        Assert.Equal(KeyBindings.Actions.Count, KeyBindings.Actions.Select(a => keys[a]).Distinct().Count());
    }

    [Theory]
    [InlineData("", ControlAction.AimLeft, new[] { Key.A, Key.Left })]
    [InlineData("", ControlAction.Fire, new[] { Key.Space })]
    [InlineData("Fire=Left", ControlAction.AimLeft, new[] { Key.A })] // the arrow now fires only
    [InlineData("AimLeft=Left", ControlAction.AimLeft, new[] { Key.Left })]
    [InlineData("AimUp=Down", ControlAction.AimUp, new[] { Key.Down, Key.Up })]
    [InlineData("AimUp=Down", ControlAction.AimDown, new[] { Key.S })] // its arrow raises the gun now
    public void The_arrow_keys_aim_too_while_no_action_is_bound_to_them(string steps, ControlAction action, Key[] driving)
    {
        // The bound key comes first and the arrow after it. An arrow bound to its own action
        // appears once, and one bound elsewhere is dropped from the action it used to help.
        Assert.Equal(driving, After(steps).KeysOf(action));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F11)]
    [InlineData(Key.F12)]
    [InlineData(Key.None)]
    public void The_back_key_and_the_windows_own_keys_cannot_be_bound(Key key)
    {
        var keys = new KeyBindings();
        Assert.Throws<ArgumentException>(() => keys.Bind(ControlAction.Fire, key));
        // The refusal must come before any change, leaving fire on its default key.
        Assert.Equal(Key.Space, keys[ControlAction.Fire]);
    }

    [Fact]
    public void Reset_puts_every_default_back()
    {
        var keys = After("Fire=J Rocket=Space AimLeft=Z");
        keys.ResetToDefaults();
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.DefaultFor(a), keys[a]));
    }

    [Fact]
    public void The_actions_are_numbered_from_0_in_their_order()
    {
        Assert.Equal(Enum.GetValues<ControlAction>().Length, KeyBindings.ActionCount);
        // The values must run from 0 without gaps and match the list order, so that an action can
        // serve directly as an index.
        Assert.Equal(Enumerable.Range(0, KeyBindings.ActionCount).Select(i => (ControlAction)i), KeyBindings.Actions);
    }

    [Fact]
    public void Every_key_has_a_saved_number_of_its_own_that_leads_back_to_it()
    {
        // The empty key is left out: it has no number to lead back from, and no real key may use
        // 0.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        var codes = keys.Select(KeyCodes.Code).ToList();

        Assert.DoesNotContain(0, codes);
        Assert.Equal(codes.Count, codes.Distinct().Count());
        Assert.All(keys, k => Assert.True(KeyCodes.TryKey(KeyCodes.Code(k), out var back) && back == k, k.ToString()));
        // These numbers are fixed because saved files hold them; renumbering would turn a player's
        // stored keys into different ones.
        Assert.Equal([32, 65, 74, 265], new[] { Key.Space, Key.A, Key.J, Key.Up }.Select(KeyCodes.Code));
    }
}
