using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Client.Core.Settings.Keybinds;

/// <summary>
/// One key binding: a key code (the stored numbering of <see cref="KeybindKeyCodes"/>) with the modifiers that must be
/// held with it exactly, its stored integer (the key code in the low 16 bits, the modifier flags from bit 16 up) and
/// its display text.
/// </summary>
public sealed class Keybind
{
    public static readonly Keybind NONE = new(KeybindKeyCodes.None);

    private readonly KeyCode engineKey;
    private readonly bool hasEngineKey;
    private readonly int mouseButton = -1;

    /// <summary>
    /// A binding of the key with the modifiers; a binding of no key has none. Its name lists the modifiers as given,
    /// even for no key, so none with Shift is named Shift+None.
    /// </summary>
    public Keybind(int keyCode, params KeybindModifier[]? modifiers)
    {
        this.keyCode = keyCode;
        this.modifiers = keyCode == KeybindKeyCodes.None || modifiers == null ? KeybindModifier.empty : modifiers;
        modifierFlags = KeybindModifier.GetFlagsFromModifiers(this.modifiers);
        prefs = (keyCode & 0xFFFF) | (modifierFlags << 16);
        string given = KeybindModifier.GetString(modifiers);
        name = given.Length == 0 ? KeybindKeyCodes.Name(keyCode) : given + "+" + KeybindKeyCodes.Name(keyCode);
        hasEngineKey = KeybindKeyCodes.TryGetKey(keyCode, out engineKey);
        if (KeybindKeyCodes.TryGetMouseButton(keyCode, out int button))
        {
            mouseButton = button;
        }

        if (keyCode != KeybindKeyCodes.None && !hasEngineKey && mouseButton < 0)
        {
            LogUtils.LogWarning("Keybind: key code " + keyCode + " is not a key of this platform; the binding stays unbound");
        }
    }

    public int keyCode { get; }

    public IReadOnlyList<KeybindModifier> modifiers { get; }

    public int modifierFlags { get; }

    public int prefs { get; }

    public string name { get; }

    /// <summary>True when the binding has a key.</summary>
    public bool HasKey => keyCode != KeybindKeyCodes.None;

    public static int GetKeyCodeFromPrefs(int prefs) => prefs & 0xFFFF;

    /// <summary>The modifiers of a stored integer's high 16 bits; bits of no modifier kind are dropped.</summary>
    public static KeybindModifier[] GetModifiersFromPrefs(int prefs) => KeybindModifier.GetModifiersFromFlags(prefs >>> 16);

    /// <summary>A binding from its stored integer.</summary>
    public static Keybind FromPrefs(int prefs) => new(GetKeyCodeFromPrefs(prefs), GetModifiersFromPrefs(prefs));

    /// <summary>The key went up in this frame while exactly its modifiers were held.</summary>
    public bool IsKeyPressed() =>
        (hasEngineKey ? Input.GetKeyUp(engineKey) : mouseButton >= 0 && Input.GetMouseButtonUp(mouseButton)) && KeybindModifier.GetKeyModifierFlags() == modifierFlags;

    /// <summary>The key is held while exactly its modifiers are held.</summary>
    public bool IsKeyDown() => IsKeyHeld() && KeybindModifier.GetKeyModifierFlags() == modifierFlags;

    /// <summary>The key is held, whatever is held with it.</summary>
    public bool IsKeyHeld() => hasEngineKey ? Input.GetKey(engineKey) : mouseButton >= 0 && Input.GetMouseButton(mouseButton);

    public override string ToString() => name;
}
