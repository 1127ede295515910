namespace Zorvikar.Client.Core.Settings.Keybinds;

/// <summary>The modifier kinds; each one's flag is 1 shifted left by its number.</summary>
public enum KeybindModifierKind
{
    Control = 0,
    Shift = 1,
    Alt = 2,
    AltGr = 3,
    Command = 4,
    Apple = 5,
}
