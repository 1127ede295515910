using System.Numerics;
using System.Text;

namespace Zorvikar.Engine.Devices;

/// <summary>
/// The raw device state a backend reports for one frame: keys and buttons held, pointer, wheel, typed text and the
/// fingers on the screen besides the mouse.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>Size of the key table: every <see cref="KeyCode"/> value is below it.</summary>
    public const int KeyTableSize = 512;

    /// <summary>Number of mouse buttons tracked.</summary>
    public const int ButtonCount = 3;

    /// <summary>Keys held, indexed by <see cref="KeyCode"/> value.</summary>
    public bool[] KeysDown { get; } = new bool[KeyTableSize];

    /// <summary>Mouse buttons held, indexed by <see cref="MouseButton"/> value.</summary>
    public bool[] ButtonsDown { get; } = new bool[ButtonCount];

    /// <summary>
    /// The presses and releases heard since the last frame, in the order they came. A press and its release that came
    /// between two frames leave <see cref="ButtonsDown"/> as it was, and are known only from here; a backend that hears
    /// no single events leaves it empty, and the changes of <see cref="ButtonsDown"/> stand for them.
    /// </summary>
    public List<ButtonTransition> ButtonTransitions { get; } = [];

    /// <summary>
    /// The key presses and releases heard since the last frame, in the order they came. A key pressed and released
    /// between two frames (a quick tap, a key sent by another program) leaves <see cref="KeysDown"/> as it was, and is
    /// known only from here; a backend that hears no single key events leaves it empty.
    /// </summary>
    public List<KeyTransition> KeyTransitions { get; } = [];

    /// <summary>
    /// The keys heard going down since the last frame, for a backend that hears presses but not releases (and leaves
    /// <see cref="KeyTransitions"/> empty): a press of a key that was down tells of its release before it, and the
    /// held state of <see cref="KeysDown"/> tells where the presses lead.
    /// </summary>
    public List<KeyCode> KeysPressed { get; } = [];

    /// <summary>Pointer position in window pixels, origin top-left, y down.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement since the last frame (y positive away from the user).</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Text typed since the last frame.</summary>
    public StringBuilder Typed { get; } = new();

    /// <summary>
    /// Fingers on the screen this frame, besides the touch the engine makes from the left mouse button (finger 0), so
    /// their ids start at 1.
    /// </summary>
    public List<TouchPoint> Touches { get; } = [];

    public void CopyTo(InputSnapshot target)
    {
        Array.Copy(KeysDown, target.KeysDown, KeyTableSize);
        Array.Copy(ButtonsDown, target.ButtonsDown, ButtonCount);
        target.ButtonTransitions.Clear();
        target.ButtonTransitions.AddRange(ButtonTransitions);
        target.KeyTransitions.Clear();
        target.KeyTransitions.AddRange(KeyTransitions);
        target.KeysPressed.Clear();
        target.KeysPressed.AddRange(KeysPressed);
        target.MousePosition = MousePosition;
        target.Wheel = Wheel;
        target.Typed.Clear().Append(Typed);
        target.Touches.Clear();
        target.Touches.AddRange(Touches);
    }
}
