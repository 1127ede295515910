/*
 * Sets up the scene for the pointer and selection tests and supplies components that report the
 * events they get. Start makes the canvas and the event system, Box places images on it, and a
 * test adds a probe to a box to make it a handler. The probes write to the shared static Journal,
 * which the test begins and then compares with the expected entries. Which handler interfaces a
 * probe implements decides which events stop at it and which go on to an ancestor.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Tests.Ui.Events;

/// <summary>A 1920×1080 window with a screen canvas and an event system, and boxes placed by window coordinates.</summary>
internal static class EventFixture
{
    /// <summary>
    /// The event system sits on a scene object of its own, and EventSystem.Current can be used as
    /// soon as this returns, without a step first.
    /// </summary>
    public static Canvas Start(TestEngine engine)
    {
        var canvas = UiFixture.Screen(engine);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        return canvas;
    }

    /// <summary>An image of the given size whose centre is at window point (x, y) (top-left origin, y down).</summary>
    public static Image Box(string name, Transform parent, float x, float y, float width = 100f, float height = 100f)
    {
        var image = UiFixture.Image(name, parent, width, height);
        // The parent must have a RectTransform, or this cast throws.
        var parentRect = ((RectTransform)parent).Rect;
        // Local space has y pointing up, so the top edge is YMax and y is subtracted below. In a
        // 1920×1080 canvas with its origin at the centre the corner is (-960, 540), and a box at
        // (200, 200) lands at (-760, 340). Under a nested parent the point counts from that
        // parent's corner: with Row centred at (300, 300) and 400×100 in size, the corner is (100,
        // 250), and a child at (50, 50) is centred at window point (150, 300).
        var topLeftOfParent = new Vector2(parentRect.X, parentRect.YMax);
        image.RectTransform.LocalPosition = new Vector3(topLeftOfParent.X + x, topLeftOfParent.Y - y, 0f);
        return image;
    }
}

/// <summary>Writes every event it receives to the journal as "Name.Event".</summary>
internal sealed class Probe : UiBehaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler
{
    public List<PointerEventData> Drags { get; } = [];

    /// <summary>
    /// Kept beside the journal because the Scroll entry carries no amount.
    /// </summary>
    public Vector2 LastScroll { get; private set; }

    public void OnPointerEnter(PointerEventData eventData) => Journal.Write($"{Name}.Enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Write($"{Name}.Exit");

    public void OnPointerDown(PointerEventData eventData) => Journal.Write($"{Name}.Down({eventData.Button})");

    public void OnPointerUp(PointerEventData eventData) => Journal.Write($"{Name}.Up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Write($"{Name}.Click({eventData.ClickCount})");

    public void OnInitializePotentialDrag(PointerEventData eventData) => Journal.Write($"{Name}.PotentialDrag");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Write($"{Name}.BeginDrag");

    /// <summary>
    /// The delta is written as plain numbers, so moves by whole pixels keep the expected text free
    /// of a decimal separator.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        Journal.Write($"{Name}.Drag({eventData.Delta.X},{eventData.Delta.Y})");
    }

    public void OnEndDrag(PointerEventData eventData) => Journal.Write($"{Name}.EndDrag");

    public void OnScroll(PointerEventData eventData)
    {
        LastScroll = eventData.ScrollDelta;
        Journal.Write($"{Name}.Scroll");
    }

    public void OnSelect(BaseEventData eventData) => Journal.Write($"{Name}.Select");

    public void OnDeselect(BaseEventData eventData) => Journal.Write($"{Name}.Deselect");

    public void OnMove(AxisEventData eventData) => Journal.Write($"{Name}.Move({eventData.MoveDir})");

    public void OnSubmit(BaseEventData eventData) => Journal.Write($"{Name}.Submit");
}

/// <summary>Handles only clicks, for tests of a drag that takes a press away.</summary>
internal sealed class ClickProbe : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData eventData) => Journal.Write($"{Name}.Down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Write($"{Name}.Up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Write($"{Name}.Click");
}

/// <summary>Handles only drags.</summary>
internal sealed class DragProbe : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnInitializePotentialDrag(PointerEventData eventData) => Journal.Write($"{Name}.PotentialDrag");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Write($"{Name}.BeginDrag");

    public void OnDrag(PointerEventData eventData) => Journal.Write($"{Name}.Drag({eventData.Delta.X},{eventData.Delta.Y})");

    public void OnEndDrag(PointerEventData eventData) => Journal.Write($"{Name}.EndDrag");
}
