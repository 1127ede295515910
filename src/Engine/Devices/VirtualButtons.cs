namespace Zorvikar.Engine.Devices;

/// <summary>
/// The named buttons of the input layer and the keys and mouse buttons behind them: "Submit" (Enter, keypad Enter,
/// Space), "Cancel" (Escape, which is also the device's back key), "Fire1" (left mouse button, left Control).
/// </summary>
internal static class VirtualButtons
{
    private static readonly KeyCode[] Submit = [KeyCode.Enter, KeyCode.KeypadEnter, KeyCode.Space];
    private static readonly KeyCode[] Cancel = [KeyCode.Escape];
    private static readonly KeyCode[] Fire1 = [KeyCode.LeftControl];

    public static (KeyCode[] Keys, int MouseButton) Lookup(string name) => name switch
    {
        "Submit" => (Submit, -1),
        "Cancel" => (Cancel, -1),
        "Fire1" => (Fire1, (int)Devices.MouseButton.Left),
        _ => throw new ArgumentException($"There is no input button \"{name}\"; the buttons are Submit, Cancel and Fire1.", nameof(name)),
    };
}
