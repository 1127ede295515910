/*
 * Checks how key bindings are loaded, changed, stored and queried for each action. Load combines
 * the defaults with whatever the preferences hold, Set updates a binding and its stored key, and a
 * new KeybindStates loaded from the same preferences plays the part of a restart. No stored key
 * means the default applies, while a stored 0 means the action is deliberately unbound. A
 * combination belongs to one action at a time, so giving it to another unbinds the previous owner.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class KeybindStatesTests : IDisposable
{
    private static readonly Keybind S = new('s');
    private static readonly Keybind AltS = new('s', KeybindModifier.Alt);

    private readonly LogCapture log = LogCapture.Start();
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        engine.Dispose();
        log.Dispose();
    }

    private static KeybindStates Loaded()
    {
        var states = new KeybindStates();
        states.Load();
        return states;
    }

    /// <summary>
    /// Null means nothing is stored, which has to stay distinct from a stored 0, the mark of an
    /// unbound action.
    /// </summary>
    private static int? Stored(KeybindType type) =>
        Preferences.HasKey(KeybindDefault.GetPrefsKey(type)) ? Preferences.GetInt(KeybindDefault.GetPrefsKey(type)) : null;

    [Fact]
    public void Taking_another_actions_combination_unbinds_that_action_and_both_survive_a_restart()
    {
        Loaded().Set(KeybindType.OpenAlliance, S);

        var restarted = Loaded();

        // S is the shop's default, so deleting its key would bring S back at the next load and two
        // actions would share it. The stored 0 prevents that, and 115 is the character code of s.
        Assert.Equal(0, Stored(KeybindType.OpenShop));
        Assert.Equal(115, Stored(KeybindType.OpenAlliance));
        Assert.Equal("Keybind_OpenShop", KeybindDefault.GetPrefsKey(KeybindType.OpenShop));
        Assert.False(restarted.Get(KeybindType.OpenShop).HasKey);
        Assert.Equal(S.prefs, restarted.Get(KeybindType.OpenAlliance).prefs);
        Assert.True(restarted.TryGetExisting(S, out var owner));
        Assert.Equal(KeybindType.OpenAlliance, owner);
    }

    [Fact]
    public void An_actions_own_default_deletes_its_stored_key_and_its_current_binding_stores_nothing()
    {
        var states = Loaded();
        states.Set(KeybindType.OpenShop, new Keybind('z'));

        // Returning to the default removes the stored key instead of writing 115, so the action
        // goes back to following its default.
        states.Set(KeybindType.OpenShop, new Keybind('s'));
        Assert.Null(Stored(KeybindType.OpenShop));

        states.Set(KeybindType.OpenItems, new Keybind('z'));
        // The key is deleted behind the object's back while the binding in memory is still z.
        // Setting z again changes nothing, so nothing is written and the key stays missing.
        Preferences.DeleteKey(KeybindDefault.GetPrefsKey(KeybindType.OpenItems));
        states.Set(KeybindType.OpenItems, new Keybind('z'));
        Assert.Null(Stored(KeybindType.OpenItems));
    }

    [Fact]
    public void Reset_deletes_every_stored_key_and_gives_an_unbound_action_its_default_back()
    {
        var states = Loaded();
        states.Set(KeybindType.OpenAlliance, S);
        // MAX_SIZE is the exclusive upper end of the action values, so the loop gives each action
        // a stored key and the check after the reset can tell that all of them were deleted.
        for (var i = 0; i < (int)KeybindType.MAX_SIZE; i++)
        {
            Preferences.SetInt(KeybindDefault.GetPrefsKey((KeybindType)i), new Keybind('a' + (i % 26), KeybindModifier.Control).prefs);
        }

        states = Loaded();
        states.Reset();

        Assert.All(Enumerable.Range(0, (int)KeybindType.MAX_SIZE), i => Assert.Null(Stored((KeybindType)i)));
        Assert.Equal(S.prefs, states.Get(KeybindType.OpenShop).prefs);
        Assert.True(states.TryGetExisting(new Keybind('a'), out var alliance));
        Assert.Equal(KeybindType.OpenAlliance, alliance);
    }

    [Fact]
    public void Alt_S_and_S_are_different_combinations()
    {
        var states = Loaded();

        states.Set(KeybindType.OpenAlliance, AltS);

        // Alt+S belonged to the medical bay, so that action loses its key, while the shop keeps
        // plain S because the modifier is part of the combination.
        Assert.False(states.Get(KeybindType.OpenMedicalBay).HasKey);
        Assert.Equal(S.prefs, states.Get(KeybindType.OpenShop).prefs);
        Assert.Equal("Alt+S", AltS.name);
    }

    /// <summary>
    /// This action reacts to releasing Control rather than pressing it: with both keys held it
    /// reports nothing, and in the frame after the release it counts as pressed. One step later it
    /// is over, so a caller that skips that frame misses it.
    /// </summary>
    [Fact]
    public void Backward_navigation_fires_when_left_control_is_released_with_shift_held_and_is_never_down()
    {
        var states = Loaded();
        engine.PressKey(KeyCode.LeftShift);
        engine.PressKey(KeyCode.LeftControl);
        engine.Step();
        Assert.False(states.IsKeyDown(KeybindType.BackwardNavigation));
        Assert.False(states.IsKeyPressed(KeybindType.BackwardNavigation));

        engine.ReleaseKey(KeyCode.LeftControl);
        engine.Step();

        Assert.True(states.IsKeyPressed(KeybindType.BackwardNavigation));
        engine.Step();
        Assert.False(states.IsKeyPressed(KeybindType.BackwardNavigation));
    }

    /// <summary>
    /// S is tapped because it is the shop's default: an unusable stored code must leave the action
    /// unbound, not fall back to the default.
    /// </summary>
    [Fact]
    public void A_stored_key_code_the_platform_lacks_leaves_the_action_unbound_with_a_warning()
    {
        Preferences.SetInt(KeybindDefault.GetPrefsKey(KeybindType.OpenShop), 5000);

        var states = Loaded();
        engine.TapKey(KeyCode.S);

        Assert.False(states.IsKeyPressed(KeybindType.OpenShop));
        Assert.Contains(log.Warnings, l => l.Contains("5000", StringComparison.Ordinal));
    }

    /// <summary>
    /// The low 16 bits hold the key and the modifier sits above them, with Alt as 4: Alt+T is 116 +
    /// 4 * 65536 = 262260. These numbers are what players have in their preferences, so changing
    /// them would alter saved bindings.
    /// </summary>
    [Theory]
    [InlineData(KeybindType.SwitchView, 9, "Tab")]
    [InlineData(KeybindType.ForwardNavigation, 48, "0")]
    [InlineData(KeybindType.OpenTroops, 116 | (4 << 16), "Alt+T")]
    [InlineData(KeybindType.MoveLeft, 276, "LeftArrow")]
    public void Defaults_store_the_games_key_numbering(KeybindType type, int prefs, string name)
    {
        var binding = KeybindDefault.Get(type).GetKeyBind();

        Assert.Equal((prefs, name), (binding.prefs, binding.name));
        Assert.Equal(prefs, Keybind.FromPrefs(prefs).prefs);
    }
}
