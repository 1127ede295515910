using System.Collections.Frozen;

namespace Zorvikar.Client.Features.Settings.Keybinds;

/// <summary>
/// The key codes no binding may hold: none, Escape, the locks, the modifier keys, the system keys and the left and
/// right mouse buttons, which the settings window itself is worked with.
/// </summary>
public static class KeybindValidTypes
{
    private static readonly FrozenSet<int> invalidMap = new[]
        { KeybindKeyCodes.None, KeybindKeyCodes.Escape, 301, 302, 303, 304, 305, 306, 307, 308, 309, 310, 311, 312, 313, 316, 317, 318, 319, KeybindKeyCodes.Mouse0, KeybindKeyCodes.Mouse1 }.ToFrozenSet();

    public static bool IsValid(int keyCode) => !invalidMap.Contains(keyCode);
}
