using Zorvikar.Client.Core.Settings.Keybinds;

namespace Zorvikar.Client.Features.Settings.Keybinds;

/// <summary>
/// The key codes no binding may hold: none, Escape, the locks, the modifier keys, the system keys and the left and
/// right mouse buttons, which the settings window itself is worked with.
/// </summary>
public static class KeybindValidTypes
{
    // Read and added to on the main thread only, as the bindings are.
    private static readonly HashSet<int> invalidMap =
        [KeybindKeyCodes.None, KeybindKeyCodes.Escape, 301, 302, 303, 304, 305, 306, 307, 308, 309, 310, 311, 312, 313, 316, 317, 318, 319, KeybindKeyCodes.Mouse0, KeybindKeyCodes.Mouse1];

    public static bool IsValid(int keyCode) => !invalidMap.Contains(keyCode);

    /// <summary>Keeps one more key code from ever being bound.</summary>
    public static void Add(int keyCode) => invalidMap.Add(keyCode);
}
