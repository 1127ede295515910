/*
 * Checks how a key and its modifiers turn into a display name and one stored integer, and back.
 * The integer holds the key code in its low 16 bits and the modifier flags above them, so
 * FromPrefs can split it again. The order in which modifiers were given survives in the name but
 * not in the integer, since flags carry no order. A separate check tells which key codes may be
 * bound at all.
 */
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Features.Settings.Keybinds;

namespace Zorvikar.Client.Tests.Features.Settings.Keybinds;

/// <summary>A binding's name keeps the modifiers as given; its stored integer and what is read back from it are in kind order.</summary>
public sealed class KeybindTests
{
    /// <summary>
    /// 'a' is 97, Control is flag 1 and Shift flag 2, so the integer is 97 + 3 * 65536 = 196705.
    /// Reading it back lists Control first, although Shift was given first.
    /// </summary>
    [Fact]
    public void ShiftAndControlWithANamesTheGivenOrderStoresTheFlagsAndReadsBackInKindOrder()
    {
        var binding = new Keybind('a', KeybindModifier.Shift, KeybindModifier.Control);

        Assert.Equal("Shift+Control+A", binding.name);
        Assert.Equal(97 + (3 * 65536), binding.prefs);
        Assert.Equal("Control+Shift+A", Keybind.FromPrefs(binding.prefs).name);
    }

    /// <summary>
    /// Flag 64 and the sign bit belong to no modifier, so both are dropped and prefs comes out
    /// without them; the binding's integer can therefore differ from the stored one it was read
    /// from.
    /// </summary>
    [Theory]
    [InlineData(97 | (3 << 16) | (64 << 16), "Control+Shift+A", 97 + (3 * 65536))]
    [InlineData(unchecked((int)0x80000000) | 97, "A", 97)]
    [InlineData(KeybindKeyCodes.Mouse2, "Mouse2", 325)]
    public void AStoredIntegerReadsBackWithoutTheBitsOfNoModifier(int stored, string name, int prefs)
    {
        Keybind binding = Keybind.FromPrefs(stored);

        Assert.Equal(name, binding.name);
        Assert.Equal(prefs, binding.prefs);
    }

    /// <summary>
    /// The name is built from the modifiers as given, so it says "Shift+None", while the binding
    /// itself drops them and stores 0.
    /// </summary>
    [Fact]
    public void NoKeyHoldsNoModifierButItsNameListsTheOnesGiven()
    {
        var binding = new Keybind(KeybindKeyCodes.None, KeybindModifier.Shift);

        Assert.Empty(binding.modifiers);
        Assert.Equal((0, 0), (binding.prefs, binding.modifierFlags));
        Assert.Equal("Shift+None", binding.name);
        Assert.Equal("None", new Keybind(KeybindKeyCodes.None, null).name);
        Assert.Equal("None", Keybind.NONE.name);
    }

    /// <summary>
    /// The six flags fill the lowest six bits, hence the mask 63. 64 | 4 keeps just 4, Alt; -1 has
    /// all bits set and gives all six modifiers, which turn back into 63.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "Control+Shift")]
    [InlineData(48, "Command+Apple")]
    [InlineData(64 | 4, "Alt")]
    [InlineData(-1, "Control+Shift+Alt+AltGr+Command+Apple")]
    public void FlagsGiveTheirModifiersInKindOrderAndBackTheSameFlags(int flags, string names)
    {
        KeybindModifier[] modifiers = KeybindModifier.GetModifiersFromFlags(flags);

        Assert.Equal(names, KeybindModifier.GetString(modifiers));
        Assert.Equal(flags & 63, KeybindModifier.GetFlagsFromModifiers(modifiers));
    }

    [Fact]
    public void EachKindHasItsFlagAndTheCommandKeysHoldBothCommandAndApple()
    {
        Assert.Equal([1, 2, 4, 8, 16, 32], KeybindModifier.All.Select(modifier => modifier.Flag));
        Assert.Same(KeybindModifier.Apple, KeybindModifier.Get(KeybindModifierKind.Apple));
        // Command and Apple share their keys but keep separate flags, 16 and 32, so a stored
        // binding still tells them apart.
        Assert.Equal(KeybindModifier.Command.Keys, KeybindModifier.Apple.Keys);
        Assert.Equal(string.Empty, KeybindModifier.GetString(null));
    }

    /// <summary>
    /// Add changes static state that nothing here undoes, so 296 stays refused for later tests in
    /// the same process. Other cases should use a different code.
    /// </summary>
    [Fact]
    public void AKeyCodeAddedToTheInvalidOnesCanNoLongerBeBound()
    {
        const int F15 = 296;
        Assert.True(KeybindValidTypes.IsValid(F15));

        KeybindValidTypes.Add(F15);

        Assert.False(KeybindValidTypes.IsValid(F15));
    }

    [Theory]
    [InlineData(KeybindKeyCodes.Escape, false)]
    [InlineData(304, false)]
    [InlineData(KeybindKeyCodes.Mouse0, false)]
    [InlineData(KeybindKeyCodes.Mouse1, false)]
    [InlineData(KeybindKeyCodes.Mouse2, true)]
    [InlineData(300, true)]
    [InlineData(9, true)]
    public void OnlyTheKeysTheWindowIsWorkedWithAndTheModifiersCannotBeBound(int keyCode, bool valid) =>
        Assert.Equal(valid, KeybindValidTypes.IsValid(keyCode));
}
