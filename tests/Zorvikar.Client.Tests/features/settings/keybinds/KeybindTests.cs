using Zorvikar.Client.Features.Settings.Keybinds;

namespace Zorvikar.Client.Tests.Features.Settings.Keybinds;

/// <summary>A binding's name keeps the modifiers as given; its stored integer and what is read back from it are in kind order.</summary>
public sealed class KeybindTests
{
    [Fact]
    public void ShiftAndControlWithANamesTheGivenOrderStoresTheFlagsAndReadsBackInKindOrder()
    {
        var binding = new Keybind('a', KeybindModifier.Shift, KeybindModifier.Control);

        Assert.Equal("Shift+Control+A", binding.name);
        Assert.Equal(97 + (3 * 65536), binding.prefs);
        Assert.Equal("Control+Shift+A", Keybind.FromPrefs(binding.prefs).name);
    }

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
