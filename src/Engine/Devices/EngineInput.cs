using System.Numerics;

namespace Zorvikar.Engine.Devices;

/// <summary>
/// Keyboard, mouse and touch state of one engine for the current frame. On desktop, touch 0 follows the left mouse
/// button: Began on press, Moved or Stationary while held, Ended on release; the fingers the backend reports follow it.
/// </summary>
public sealed partial class EngineInput
{
    private readonly InputSnapshot current = new();
    private readonly InputSnapshot previous = new();
    private readonly List<TouchPoint> lastReported = [];
    private Touch[] touches = new Touch[4];
    private int touchCount;
    private int tapCount;
    private double lastTapTime = double.NegativeInfinity;
    private string inputString = string.Empty;

    /// <summary>Pointer position in window pixels, origin top-left, y down.</summary>
    public Vector2 MousePosition => current.MousePosition;

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 MouseDelta => current.MousePosition - previous.MousePosition;

    /// <summary>Wheel movement this frame (y positive away from the user).</summary>
    public Vector2 MouseScrollDelta => current.Wheel;

    /// <summary>Text typed this frame.</summary>
    public string InputString => inputString;

    public int TouchCount => touchCount;

    /// <summary>Seconds within which a second press counts as another tap of the same touch.</summary>
    public double MultiTapInterval { get; set; } = 0.3;

    public bool GetKey(KeyCode key) => IsDown(current, key);

    public bool GetKeyDown(KeyCode key) => IsDown(current, key) && !IsDown(previous, key);

    public bool GetKeyUp(KeyCode key) => !IsDown(current, key) && IsDown(previous, key);

    public bool AnyKey => Array.IndexOf(current.KeysDown, true) >= 0 || Array.IndexOf(current.ButtonsDown, true) >= 0;

    public bool AnyKeyDown
    {
        get
        {
            for (var i = 0; i < InputSnapshot.KeyTableSize; i++)
            {
                if (current.KeysDown[i] && !previous.KeysDown[i])
                {
                    return true;
                }
            }

            for (var i = 0; i < InputSnapshot.ButtonCount; i++)
            {
                if (current.ButtonsDown[i] && !previous.ButtonsDown[i])
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool GetMouseButton(int button) => IsDown(current, button);

    public bool GetMouseButtonDown(int button) => IsDown(current, button) && !IsDown(previous, button);

    public bool GetMouseButtonUp(int button) => !IsDown(current, button) && IsDown(previous, button);

    public bool GetMouseButton(MouseButton button) => GetMouseButton((int)button);

    public bool GetMouseButtonDown(MouseButton button) => GetMouseButtonDown((int)button);

    public bool GetMouseButtonUp(MouseButton button) => GetMouseButtonUp((int)button);

    /// <summary>
    /// Whether mouse events are made from touches; kept for callers that set it, with no effect on desktop, where the
    /// mouse is the pointer and touch 0 is made from it.
    /// </summary>
    public bool SimulateMouseWithTouches { get; set; } = true;

    /// <summary>True while a key or mouse button behind the named button ("Submit", "Cancel", "Fire1") is held.</summary>
    public bool GetButton(string name) => ButtonState(name, static (input, key) => input.GetKey(key), static (input, button) => input.GetMouseButton(button));

    /// <summary>True in the frame a key or mouse button behind the named button went down.</summary>
    public bool GetButtonDown(string name) => ButtonState(name, static (input, key) => input.GetKeyDown(key), static (input, button) => input.GetMouseButtonDown(button));

    /// <summary>True in the frame a key or mouse button behind the named button went up.</summary>
    public bool GetButtonUp(string name) => ButtonState(name, static (input, key) => input.GetKeyUp(key), static (input, button) => input.GetMouseButtonUp(button));

    private bool ButtonState(string name, Func<EngineInput, KeyCode, bool> keyTest, Func<EngineInput, int, bool> mouseTest)
    {
        var (keys, mouseButton) = VirtualButtons.Lookup(name);
        foreach (var key in keys)
        {
            if (keyTest(this, key))
            {
                return true;
            }
        }

        return mouseButton >= 0 && mouseTest(this, mouseButton);
    }

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> − 1).</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touchCount} touches this frame.");
        }

        return touches[index];
    }

    /// <summary>Takes the backend's state for a new frame.</summary>
    internal void BeginFrame(InputSnapshot reported, float deltaTime, double now)
    {
        current.CopyTo(previous);
        reported.CopyTo(current);
        TakeKeys(reported);
        TakeButtons(reported);
        inputString = shownText.Length == 0 ? string.Empty : shownText.ToString();
        SynthesiseTouch(deltaTime, now);
        AddReportedTouches(deltaTime);
        lastReported.Clear();
        lastReported.AddRange(current.Touches);
    }

    private void AddReportedTouches(float deltaTime)
    {
        foreach (var point in current.Touches)
        {
            var delta = point.Phase == TouchPhase.Began ? Vector2.Zero : point.Position - LastPosition(point);
            if (touchCount == touches.Length)
            {
                Array.Resize(ref touches, touches.Length * 2);
            }

            touches[touchCount++] = new Touch(point.FingerId, point.Position, delta, deltaTime, 1, point.Phase);
        }
    }

    private Vector2 LastPosition(TouchPoint point)
    {
        foreach (var last in lastReported)
        {
            if (last.FingerId == point.FingerId)
            {
                return last.Position;
            }
        }

        return point.Position;
    }

    private void SynthesiseTouch(float deltaTime, double now)
    {
        var down = current.ButtonsDown[(int)MouseButton.Left];
        var wasDown = previous.ButtonsDown[(int)MouseButton.Left];
        if (!down && !wasDown)
        {
            touchCount = 0;
            return;
        }

        TouchPhase phase;
        if (down && !wasDown)
        {
            tapCount = now - lastTapTime <= MultiTapInterval ? tapCount + 1 : 1;
            phase = TouchPhase.Began;
        }
        else if (!down)
        {
            lastTapTime = now;
            phase = TouchPhase.Ended;
        }
        else
        {
            phase = MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }

        var delta = phase == TouchPhase.Began ? Vector2.Zero : MouseDelta;
        touches[0] = new Touch(0, current.MousePosition, delta, deltaTime, tapCount, phase);
        touchCount = 1;
    }

    private static bool IsDown(InputSnapshot state, KeyCode key) => (uint)key < InputSnapshot.KeyTableSize && state.KeysDown[(int)key];

    private static bool IsDown(InputSnapshot state, int button) => (uint)button < InputSnapshot.ButtonCount && state.ButtonsDown[button];
}
