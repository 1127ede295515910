/*
 * Turns the mouse position and buttons into press, click, hover, drag and scroll events. Each
 * frame ProcessMouse ray-casts once and passes the top result to one lasting PointerEventData per
 * button, which remembers what was pressed, dragged and entered. ProcessPress must run before
 * ProcessDrag, because it picks the drag target and resets the drag state that ProcessDrag reads.
 * HandleEnterAndExit keeps the hovered chain in step with the object under the pointer, and
 * ReleasePointers closes all of this when the event system is disabled.
 */
using System.Numerics;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine.Ui.Events;

public sealed partial class EventSystem
{
    /// <summary>Seconds within which a second press on the same object counts as a double click.</summary>
    public const double MultiClickSeconds = 0.3;

    /// <summary>
    /// Indexed by the button's value, filled on first use and kept, since a press spans several
    /// frames.
    /// </summary>
    private readonly PointerEventData?[] pointers = new PointerEventData?[3];
    private readonly List<UiRaycastResult> raycastResults = [];
    private Vector2 lastMousePosition;
    private bool hasMousePosition;

    /// <summary>The tracked state of the left mouse button's pointer.</summary>
    public PointerEventData LeftPointer => Pointer(PointerButton.Left);

    /// <summary>
    /// The id is -1 minus the index, which IsPointerOverUi turns back: index 2 gives -3, and -1 -
    /// (-3) gives 2.
    /// </summary>
    private PointerEventData Pointer(PointerButton button) =>
        pointers[(int)button] ??= new PointerEventData(this) { PointerId = -1 - (int)button, Button = button };

    private void ProcessMouse()
    {
        var input = Engine.Input;
        // Flips the vertical axis: on a screen 1080 high, a mouse Y of 100 becomes 980.
        var position = new Vector2(input.MousePosition.X, Engine.Screen.Height - input.MousePosition.Y);
        // Without an earlier position the delta is zero, so the first frame does not report a jump
        // from the origin.
        var delta = hasMousePosition ? position - lastMousePosition : Vector2.Zero;
        lastMousePosition = position;
        hasMousePosition = true;

        raycastResults.Clear();
        UiSystem.For(Engine).RaycastAll(position, raycastResults);
        UiRaycastResult? top = raycastResults.Count > 0 ? raycastResults[0] : null;
        var over = top?.SceneObject;

        var left = Prepare(PointerButton.Left, position, delta, top);
        left.ScrollDelta = input.MouseScrollDelta;
        ProcessPress(left, over, input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButtonUp(MouseButton.Left));
        ProcessMove(left, over);
        ProcessDrag(left);

        // These buttons skip ProcessMove, and ProcessPress updates hover for the left button only,
        // so one set of enter and exit events is sent however many buttons are in use.
        for (var button = PointerButton.Right; button <= PointerButton.Middle; button++)
        {
            var data = Prepare(button, position, delta, top);
            data.ScrollDelta = Vector2.Zero;
            ProcessPress(data, over, input.GetMouseButtonDown((int)button), input.GetMouseButtonUp((int)button));
            ProcessDrag(data);
        }

        if (left.IsScrolling)
        {
            ExecuteEvents.ExecuteHierarchy(ExecuteEvents.GetEventHandler<IScrollHandler>(over), left, ExecuteEvents.Scroll);
        }
    }

    private PointerEventData Prepare(PointerButton button, Vector2 position, Vector2 delta, UiRaycastResult? top)
    {
        var data = Pointer(button);
        data.Reset();
        data.Position = position;
        data.Delta = delta;
        data.PointerCurrentRaycast = top;
        return data;
    }

    /// <summary>
    /// Press and release may both be true in one frame; the press block runs first, so a quick
    /// click still gets its down, up and click in order.
    /// </summary>
    private void ProcessPress(PointerEventData data, SceneObject? over, bool pressed, bool released)
    {
        if (pressed)
        {
            data.EligibleForClick = true;
            data.Delta = Vector2.Zero;
            data.Dragging = false;
            data.UseDragThreshold = true;
            data.PressPosition = data.Position;
            data.PointerPressRaycast = data.PointerCurrentRaycast;

            // A press on something that cannot be selected takes the selection away.
            if (data.Button == PointerButton.Left && !ReferenceEquals(ExecuteEvents.GetEventHandler<ISelectHandler>(over), CurrentSelected))
            {
                SetSelectedObject(null, data);
            }

            if (data.Button == PointerButton.Left && !ReferenceEquals(data.PointerEnter, over))
            {
                HandleEnterAndExit(data, over);
            }

            var pressHandler = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDown);
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            // An object that handles clicks but not presses still counts as pressed, so it takes
            // part in the click count and gets any up event.
            pressHandler ??= clickHandler;

            double now = Engine.Time.UnscaledTime;
            // ClickTime moves on with each press, so the gap is measured from the previous one:
            // presses at 1.0, 1.2 and 1.4 s on the same object count 1, 2, 3. LastPress is set on
            // release, and is null after a drag took the press away, which restarts the count at
            // 1.
            if (pressHandler is not null && ReferenceEquals(pressHandler, data.LastPress) && now - data.ClickTime < MultiClickSeconds)
            {
                data.ClickCount++;
            }
            else
            {
                data.ClickCount = 1;
            }

            data.ClickTime = now;
            data.PointerPress = pressHandler;
            data.RawPointerPress = over;
            data.PointerClick = clickHandler;
            // The drag target is fixed here, so the drag stays with it even when the pointer
            // leaves it.
            data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
            if (data.PointerDrag is not null)
            {
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
            }
        }

        if (released)
        {
            // Up goes to the object that was pressed, wherever the pointer is now.
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            // Handlers are compared, not the objects hit: pressing a button's label and releasing
            // on its icon still clicks the button.
            if (data.EligibleForClick && data.PointerClick is not null && ReferenceEquals(data.PointerClick, clickHandler))
            {
                ExecuteEvents.Execute(data.PointerClick, data, ExecuteEvents.PointerClick);
            }

            data.EligibleForClick = false;
            // Must be copied before PointerPress is cleared, as the next press compares against
            // it.
            data.LastPress = data.PointerPress;
            data.PointerPress = null;
            data.RawPointerPress = null;
            data.PointerClick = null;
            if (data.PointerDrag is not null && data.Dragging)
            {
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
            }

            data.Dragging = false;
            data.PointerDrag = null;

            if (data.Button == PointerButton.Left && !ReferenceEquals(data.PointerEnter, over))
            {
                // Leaving first empties the hovered list, so the second call enters the whole
                // chain of the new object, shared ancestors included.
                HandleEnterAndExit(data, null);
                HandleEnterAndExit(data, over);
            }
        }
    }

    private void ProcessMove(PointerEventData data, SceneObject? over)
    {
        if (!ReferenceEquals(data.PointerEnter, over) || data.PointerEnter is { IsDestroyed: true })
        {
            HandleEnterAndExit(data, over);
        }
    }

    private void ProcessDrag(PointerEventData data)
    {
        // A drag target hears nothing in frames where the pointer rests.
        if (data.PointerDrag is null || !data.IsPointerMoving)
        {
            return;
        }

        if (!data.Dragging && ShouldStartDrag(data))
        {
            // The frame that begins a drag also sends the first drag event below.
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }

        if (data.Dragging)
        {
            // A drag takes the press away from what was pressed: it gets its up event and no click.
            if (!ReferenceEquals(data.PointerPress, data.PointerDrag))
            {
                ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }

            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
        }
    }

    private bool ShouldStartDrag(PointerEventData data)
    {
        if (!data.UseDragThreshold)
        {
            return true;
        }

        float threshold = PixelDragThreshold;
        // Squared lengths spare a root: with a threshold of 10, a move of (6, 8) gives 100 >= 100
        // and starts the drag. The distance is taken from the press point, not along the path.
        return (data.PressPosition - data.Position).LengthSquared() >= threshold * threshold;
    }

    /// <summary>Sends exits to the objects the pointer left and enters to those it came into, up to their common ancestor.</summary>
    private void HandleEnterAndExit(PointerEventData data, SceneObject? newEnter)
    {
        var hovered = data.Hovered;
        hovered.RemoveAll(static o => o.IsDestroyed);
        // Without a live object on both sides there is no common ancestor to stop at, so
        // everything recorded as hovered gets its exit.
        if (newEnter is null || data.PointerEnter is null || data.PointerEnter.IsDestroyed)
        {
            for (int i = 0; i < hovered.Count; i++)
            {
                ExecuteEvents.Execute(hovered[i], data, ExecuteEvents.PointerExit);
            }

            hovered.Clear();
            if (newEnter is null)
            {
                data.PointerEnter = null;
                return;
            }
        }

        if (ReferenceEquals(data.PointerEnter, newEnter) && newEnter is not null)
        {
            return;
        }

        // Moving between two children of one panel sends an exit to the first and an enter to the
        // second; the panel, being common, hears nothing.
        var common = CommonAncestor(data.PointerEnter is { IsDestroyed: false } old ? old : null, newEnter);
        if (data.PointerEnter is { IsDestroyed: false })
        {
            for (var node = data.PointerEnter; node is not null && !ReferenceEquals(node, common); node = node.Parent)
            {
                ExecuteEvents.Execute(node, data, ExecuteEvents.PointerExit);
                hovered.Remove(node);
            }
        }

        data.PointerEnter = newEnter;
        // The chain is collected before any handler runs, so a handler that changes an object's
        // parent does not alter who gets the enter.
        var entered = ListPool<SceneObject>.Get();
        for (var node = newEnter; node is not null && !ReferenceEquals(node, common); node = node.Parent)
        {
            entered.Add(node);
        }

        // Outer objects hear the enter first, as the pointer comes into them first.
        for (int i = entered.Count - 1; i >= 0; i--)
        {
            ExecuteEvents.Execute(entered[i], data, ExecuteEvents.PointerEnter);
            // Inserting at the front while going from outer to inner leaves the innermost object
            // first, so exits sent from this list run from inner to outer.
            hovered.Insert(0, entered[i]);
        }

        ListPool<SceneObject>.Release(entered);
    }

    /// <summary>
    /// Either object can itself be the result: going from a child to its parent returns the parent,
    /// which therefore gets no second enter. Null means separate hierarchies, and both chains are
    /// then walked to their roots.
    /// </summary>
    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (ReferenceEquals(x, y))
                {
                    return x;
                }
            }
        }

        return null;
    }

    /// <summary>Ends what a disabled event system had going: presses, drags and hovers.</summary>
    private void ReleasePointers()
    {
        foreach (var data in pointers)
        {
            if (data is null)
            {
                continue;
            }

            if (data.PointerDrag is not null && data.Dragging)
            {
                ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
            }

            // The pressed object gets its up event but no click, since the press was cut short.
            // The fields are cleared only after the events, which need them as targets.
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            HandleEnterAndExit(data, null);
            data.PointerPress = data.RawPointerPress = data.PointerDrag = data.PointerClick = null;
            data.Dragging = false;
            data.EligibleForClick = false;
        }

        hasMousePosition = false;
    }
}
