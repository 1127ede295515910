using System.Numerics;

namespace Zorvikar.Engine.Devices;

/// <summary>The input of the engine running in the calling context (see <see cref="EngineInput"/>).</summary>
public static class Input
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
}
