/*
 * Holds a raw position from 0 to 1 and drives the handle rect from it. Paging, dragging, arrow
 * keys and the value setters all end in Set, which clamps, redraws and raises OnValueChanged if
 * the rounded value moved. A drag has two stages that share offset: OnBeginDrag records where the
 * handle was grabbed, and OnDrag uses that to turn pointer positions into values. UpdateVisuals
 * places the handle through its anchors alone, as shares of its parent rect, which serves as the
 * track.
 */
using System.Numerics;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// A handle of a given size (the share of the content in view) moving along a track: its value (0 to 1) is where
/// the handle sits. Dragging the handle moves it; a click on the track pages one handle size towards the click.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private RectTransform? handleRect;
    private SliderDirection direction = SliderDirection.LeftToRight;
    /// <summary>
    /// Kept unrounded within 0 to 1; Value applies the steps on reading, so small moves add up here
    /// even while the rounded value stays put.
    /// </summary>
    private float value;
    private float size = 0.2f;
    private int numberOfSteps;
    private Vector2 offset;
    private bool dragging;

    /// <summary>Raised with the new value when it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Where the handle sits, 0 to 1 (in steps when <see cref="NumberOfSteps"/> is above 1).</summary>
    public float Value
    {
        // With 5 steps a raw 0.3 becomes round(1.2) / 4 = 0.25. Asking for more than 1 step also
        // keeps the divisor above zero.
        get => numberOfSteps > 1 ? MathF.Round(value * (numberOfSteps - 1)) / (numberOfSteps - 1) : value;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The handle's length as a share of the track, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = UiMath.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>Number of distinct values; 0 or 1 for a continuous value.</summary>
    public int NumberOfSteps
    {
        get => numberOfSteps;
        set
        {
            numberOfSteps = Math.Clamp(value, 0, 11);
            Set(this.value, sendCallback: true);
        }
    }

    public bool IsDragging => dragging;

    public void SetValueWithoutNotify(float input) => Set(input, sendCallback: false);

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool ReverseValue => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private RectTransform? Container => handleRect?.ParentRect;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
        {
            return;
        }

        base.OnPointerDown(eventData);
        // A press on the handle must not page, since it may be the start of a drag.
        if (handleRect is null || Container is null || RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.Position, eventData.EnterEventCamera))
        {
            return;
        }

        // A click on the track pages towards it.
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.Position, eventData.PressEventCamera, out var local))
        {
            float towards = local[Axis] - handleRect.Rect.Center[Axis];
            // The two tests agree when the click lies on the side where the value grows. For
            // LeftToRight, value 0.5 and size 0.2, a click right of the handle asks for 0.7, one
            // left of it for 0.3.
            float step = towards > 0f == !ReverseValue ? size : -size;
            Set(value + step, sendCallback: true);
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        dragging = false;
        if (!MayDrag(eventData) || handleRect is null)
        {
            return;
        }

        // Measured from where the press was, so the movement before the drag began is not lost.
        offset = Vector2.Zero;
        // A press outside the handle keeps the zero offset, so the drag then centres the handle on
        // the pointer.
        if (RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.PressPosition, eventData.PressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.PressPosition, eventData.PressEventCamera, out var local))
        {
            offset = local - handleRect.Rect.Center;
        }

        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || Container is not { } container || handleRect is null)
        {
            return;
        }

        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(container, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }

        // Subtracting the rect's position measures the point from the track's lower corner instead
        // of its pivot.
        var handleCentre = local - offset - container.Rect.Position;
        var handleCorner = handleCentre - handleRect.Rect.Size * 0.5f;
        float track = container.Rect.Size[Axis];
        float remaining = track * (1f - size);
        // A handle as long as the track has no room to move and would leave a zero divisor.
        if (remaining <= 0f)
        {
            return;
        }

        // On a 200 wide track with size 0.2, a 40 wide handle has 160 to travel; a centre at 100
        // puts its corner at 80, which gives 0.5. Set clamps results past the ends.
        float fraction = handleCorner[Axis] / remaining;
        Set(ReverseValue ? 1f - fraction : fraction, sendCallback: true);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActive() || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }

        int sign = AxisStep.Sign(this, eventData.MoveDir, Axis, ReverseValue);
        if (sign == 0)
        {
            base.OnMove(eventData);
            return;
        }

        // 5 steps lie 0.25 apart, which is then the distance of one key press; a continuous bar
        // moves by a tenth.
        float step = numberOfSteps > 1 ? 1f / (numberOfSteps - 1) : 0.1f;
        Set(value + sign * step, sendCallback: true);
    }

    /// <summary>
    /// In automatic mode the keys along the bar's axis are kept for its value, so no neighbour is
    /// offered there; other modes and the cross axis use the base lookup.
    /// </summary>
    public override Selectable? FindSelectableOnLeft() => Navigation.Mode == NavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() => Navigation.Mode == NavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp() => Navigation.Mode == NavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() => Navigation.Mode == NavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnDown();

    protected virtual void Set(float input, bool sendCallback)
    {
        // Read before the field is overwritten, and compared in rounded form, so a raw change
        // within one step raises no event.
        float before = Value;
        value = UiMath.Clamp01(input);
        if (before == Value)
        {
            UpdateVisuals();
            return;
        }

        UpdateVisuals();
        if (sendCallback)
        {
            OnValueChanged.Invoke(Value);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        if (IsActive())
        {
            UpdateVisuals();
        }
    }

    private bool MayDrag(PointerEventData eventData) => IsActive() && IsInteractable() && eventData.Button == PointerButton.Left;

    private void UpdateVisuals()
    {
        if (handleRect is null)
        {
            return;
        }

        var min = Vector2.Zero;
        var max = Vector2.One;
        // The handle travels only the part of the track it does not cover. Value 0.25 with size
        // 0.2 gives a movement of 0.2 and anchors 0.2 to 0.4, or 0.6 to 0.8 when reversed. The
        // cross axis keeps 0 to 1.
        float movement = UiMath.Clamp01(Value) * (1f - size);
        float start = ReverseValue ? 1f - movement - size : movement;
        if (Axis == 0)
        {
            min.X = start;
            max.X = start + size;
        }
        else
        {
            min.Y = start;
            max.Y = start + size;
        }

        handleRect.AnchorMin = min;
        handleRect.AnchorMax = max;
    }
}
