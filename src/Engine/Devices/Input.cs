using System.Numerics;

namespace Zorvikar.Engine.Devices;

/// <summary>The input of the engine running in the calling context (see <see cref="EngineInput"/>).</summary>
public static partial class Input
{
    private static EngineInput Current => EngineLoop.RequireCurrent().Input;

    public static Vector2 MousePosition => Current.MousePosition;

    public static Vector2 MouseScrollDelta => Current.MouseScrollDelta;

    public static string InputString => Current.InputString;

    public static int TouchCount => Current.TouchCount;

    public static bool AnyKey => Current.AnyKey;

    public static bool AnyKeyDown => Current.AnyKeyDown;

    public static bool GetKey(KeyCode key) => Current.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => Current.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => Current.GetKeyUp(key);

    public static bool GetMouseButton(int button) => Current.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => Current.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => Current.GetMouseButtonUp(button);

    public static Touch GetTouch(int index) => Current.GetTouch(index);

    /// <summary>True while a key or button behind the named button ("Submit", "Cancel", "Fire1") is held.</summary>
    public static bool GetButton(string name) => Current.GetButton(name);

    public static bool GetButtonDown(string name) => Current.GetButtonDown(name);

    public static bool GetButtonUp(string name) => Current.GetButtonUp(name);

    /// <summary>Accepted for callers that set it; it has no effect on desktop.</summary>
    public static bool SimulateMouseWithTouches
    {
        get => Current.SimulateMouseWithTouches;
        set => Current.SimulateMouseWithTouches = value;
    }
}
