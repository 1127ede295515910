using Zorvikar.Engine.Devices;

namespace Zorvikar.Client.Core.Settings.Keybinds;

/// <summary>
/// The one two-way table between the key codes that bindings store (the game's own numbering: printable keys as their
/// lower-case character, Tab 9, Space 32, arrows 273 to 276, Left Control 306, …) and the engine's keys. Stored
/// bindings keep that numbering so that they read the same on every platform.
/// </summary>
public static class KeybindKeyCodes
{
    public const int None = 0;
    public const int Escape = 27;
    public const int N = 'n';

    /// <summary>The stored code of the first mouse button; the next ones follow it.</summary>
    public const int Mouse0 = 323;
    public const int Mouse1 = 324;
    public const int Mouse2 = 325;

    /// <summary>The mouse buttons a binding can hold, by stored code: the engine's left, right and middle.</summary>
    public static readonly IReadOnlyList<int> MouseCodes = [Mouse0, Mouse1, Mouse2];

    private static readonly Dictionary<int, KeyCode> ToEngine = [];
    private static readonly Dictionary<KeyCode, int> ToStored = [];

    static KeybindKeyCodes()
    {
        Add(8, KeyCode.Backspace);
        Add(9, KeyCode.Tab);
        Add(13, KeyCode.Enter);
        Add(19, KeyCode.Pause);
        Add(27, KeyCode.Escape);
        Add(32, KeyCode.Space);
        Add(39, KeyCode.Apostrophe);
        Add(44, KeyCode.Comma);
        Add(45, KeyCode.Minus);
        Add(46, KeyCode.Period);
        Add(47, KeyCode.Slash);
        for (var digit = 0; digit <= 9; digit++)
        {
            Add('0' + digit, KeyCode.Digit0 + digit);
            Add(256 + digit, KeyCode.Keypad0 + digit);
        }

        Add(59, KeyCode.Semicolon);
        Add(61, KeyCode.Equal);
        Add(91, KeyCode.LeftBracket);
        Add(92, KeyCode.Backslash);
        Add(93, KeyCode.RightBracket);
        Add(96, KeyCode.Grave);
        for (var letter = 0; letter < 26; letter++)
        {
            Add('a' + letter, KeyCode.A + letter);
        }

        Add(127, KeyCode.Delete);
        Add(266, KeyCode.KeypadDecimal);
        Add(267, KeyCode.KeypadDivide);
        Add(268, KeyCode.KeypadMultiply);
        Add(269, KeyCode.KeypadSubtract);
        Add(270, KeyCode.KeypadAdd);
        Add(271, KeyCode.KeypadEnter);
        Add(272, KeyCode.KeypadEqual);
        Add(273, KeyCode.UpArrow);
        Add(274, KeyCode.DownArrow);
        Add(275, KeyCode.RightArrow);
        Add(276, KeyCode.LeftArrow);
        Add(277, KeyCode.Insert);
        Add(278, KeyCode.Home);
        Add(279, KeyCode.End);
        Add(280, KeyCode.PageUp);
        Add(281, KeyCode.PageDown);
        for (var f = 0; f < 12; f++)
        {
            Add(282 + f, KeyCode.F1 + f);
        }

        Add(300, KeyCode.NumLock);
        Add(301, KeyCode.CapsLock);
        Add(302, KeyCode.ScrollLock);
        Add(303, KeyCode.RightShift);
        Add(304, KeyCode.LeftShift);
        Add(305, KeyCode.RightControl);
        Add(306, KeyCode.LeftControl);
        Add(307, KeyCode.RightAlt);
        Add(308, KeyCode.LeftAlt);
        Add(309, KeyCode.RightSuper);
        Add(310, KeyCode.LeftSuper);
        Add(316, KeyCode.PrintScreen);
        Add(319, KeyCode.Menu);
    }

    private static (int Stored, KeyCode Key)[]? ascending;

    /// <summary>Every key of the table in ascending stored code, the order in which a rebind looks for the key pressed.</summary>
    public static IReadOnlyList<(int Stored, KeyCode Key)> Ascending =>
        ascending ??= [.. ToEngine.OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value))];

    /// <summary>The engine's key for a stored code; false (no key) for none or a code the table lacks.</summary>
    public static bool TryGetKey(int stored, out KeyCode key) => ToEngine.TryGetValue(stored, out key);

    /// <summary>The engine's mouse button of a stored code; false for a code that is not a mouse button.</summary>
    public static bool TryGetMouseButton(int stored, out int button)
    {
        button = stored - Mouse0;
        return stored >= Mouse0 && stored <= Mouse2;
    }

    /// <summary>The stored code of an engine key; 0 for a key the table lacks.</summary>
    public static int FromKey(KeyCode key) => ToStored.TryGetValue(key, out var stored) ? stored : None;

    /// <summary>The key's display name: "None" for no key, digits of the main row as "0" to "9", letters upper-case.</summary>
    public static string Name(int stored) => stored switch
    {
        None => nameof(None),
        >= '0' and <= '9' => ((char)stored).ToString(),
        >= 'a' and <= 'z' => char.ToUpperInvariant((char)stored).ToString(),
        _ when ToEngine.TryGetValue(stored, out var key) => key.ToString(),
        >= Mouse0 and <= Mouse2 => "Mouse" + (stored - Mouse0),
        _ => string.Empty,
    };

    private static void Add(int stored, KeyCode key)
    {
        ToEngine[stored] = key;
        ToStored[key] = stored;
    }
}
