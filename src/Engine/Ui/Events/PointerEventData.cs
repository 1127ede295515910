using System.Numerics;

namespace Zorvikar.Engine.Ui.Events;

/// <summary>
/// The state of one pointer (a mouse button) as the event system tracks it: where it is, what it is over, what it
/// pressed and what it drags. Positions are UI screen points (pixels from the window's bottom-left corner, y up).
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary>−1, −2 and −3 for the left, right and middle mouse buttons.</summary>
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame, in screen units.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Number of presses in quick succession on the same object (2 for a double click).</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public double ClickTime { get; set; }

    /// <summary>The object that last received a pointer-enter from this pointer.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that handled the press (pointer down, or else the click handler under the press).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object the previous press went to, for counting double clicks.</summary>
    internal SceneObject? LastPress { get; set; }

    /// <summary>The object under the pointer when the button went down, whether it handles anything or not.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that receives the click when the button goes up over it.</summary>
    public SceneObject? PointerClick { get; set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The top-most graphic under the pointer this frame.</summary>
    public UiRaycastResult? PointerCurrentRaycast { get; set; }

    /// <summary>The top-most graphic under the pointer when the button went down.</summary>
    public UiRaycastResult? PointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is inside of (the entered object and its ancestors), innermost first.</summary>
    public List<SceneObject> Hovered { get; } = [];

    /// <summary>Whether releasing the button now still counts as a click.</summary>
    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Whether the press must move past the event system's drag threshold before a drag begins.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The camera of the canvas the press landed on; null for an overlay canvas.</summary>
    public ICanvasCamera? PressEventCamera => PointerPressRaycast?.Canvas.EventCamera;

    /// <summary>The camera of the canvas the pointer is over; null for an overlay canvas.</summary>
    public ICanvasCamera? EnterEventCamera => PointerCurrentRaycast?.Canvas.EventCamera;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public bool IsScrolling => ScrollDelta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer {PointerId} at {Position} over {PointerEnter?.Name ?? "nothing"}, pressed {PointerPress?.Name ?? "nothing"}, dragging {(Dragging ? PointerDrag?.Name : "nothing")}";
}
