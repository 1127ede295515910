/*
 * Maps pointer positions and key presses to a value and shows it through the anchors of up to two
 * rects. Changes of the value go through Set, which limits it with ClampValue, redraws and then
 * raises OnValueChanged if asked to. A press either records in offset where the handle was grabbed
 * or jumps to the pointer; later drags reuse that offset in UpdateDrag, which works out a fraction
 * of the track and assigns it to NormalizedValue.
 */
using System.Numerics;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rect that grows with it and a handle that sits at it;
/// dragging or clicking along it sets the value, arrow keys step it by a tenth (by one for whole numbers).
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private SliderDirection direction = SliderDirection.LeftToRight;
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;
    private Vector2 offset;

    /// <summary>Raised with the new value when it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The rect stretched from the start to the value; a filled image in it is filled instead.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rect placed at the value.</summary>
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

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Passes the current value through the new limits: raising the minimum to 3 while the
            // value is 1 moves it to 3 and raises the event.
            Set(this.value, sendCallback: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, sendCallback: true);
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, sendCallback: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The value as 0 (minimum) to 1 (maximum).</summary>
    public float NormalizedValue
    {
        // A range without width has no meaningful fraction and would mean dividing by zero, so it
        // reads as the start.
        get => UiMath.Approximately(minValue, maxValue) ? 0f : UiMath.InverseLerp(minValue, maxValue, value);
        // Set may still round the result: on a 0 to 10 range with whole numbers, 0.34 gives 3.4,
        // is stored as 3 and reads back as 0.3.
        set => Value = UiMath.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, sendCallback: false);

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool ReverseValue => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>
    /// On a 0 to 50 range a key press moves 5. If the limits are swapped the fractional step is
    /// negative, so a positive sign still leads towards maxValue.
    /// </summary>
    private float StepSize => wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
        {
            return;
        }

        base.OnPointerDown(eventData);
        // Cleared first, since UpdateDrag below reads it and an earlier press may have left a grab
        // point.
        offset = Vector2.Zero;
        if (handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.Position, eventData.EnterEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.Position, eventData.PressEventCamera, out var local))
        {
            // Grabbing the handle keeps it where it was grabbed instead of jumping its centre to the pointer.
            offset = local;
        }
        else
        {
            UpdateDrag(eventData);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
        {
            UpdateDrag(eventData);
        }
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
        // A move that is no step for this slider is left to navigation between widgets.
        if (sign == 0)
        {
            base.OnMove(eventData);
            return;
        }

        Set(value + sign * StepSize, sendCallback: true);
    }

    /// <summary>
    /// Automatic navigation finds nothing along the slider's own axis, so base.OnMove cannot carry
    /// the selection off that way; an explicit target still can.
    /// </summary>
    public override Selectable? FindSelectableOnLeft() => Navigation.Mode == NavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() => Navigation.Mode == NavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp() => Navigation.Mode == NavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() => Navigation.Mode == NavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnDown();

    protected virtual void Set(float input, bool sendCallback)
    {
        float clamped = ClampValue(input);
        // The stored value is already limited and rounded, so dragging about within one whole
        // number raises no event. The redraw still runs, because a changed limit moves the
        // fraction even when the value stays the same.
        if (value == clamped)
        {
            UpdateVisuals();
            return;
        }

        value = clamped;
        UpdateVisuals();
        if (sendCallback)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Applies the limits and rounding again without raising the event.
        Set(value, sendCallback: false);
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

    private float ClampValue(float input)
    {
        // Put in order first, because Math.Clamp throws when its lower bound is above the upper
        // one.
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        float clamped = Math.Clamp(input, low, high);
        // Midpoints go to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        return wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private bool MayDrag(PointerEventData eventData) => IsActive() && IsInteractable() && eventData.Button == PointerButton.Left;

    private void UpdateDrag(PointerEventData eventData)
    {
        // The handle's parent is the preferred track; the fill's parent serves a slider without a
        // handle.
        var container = handleRect?.ParentRect ?? fillRect?.ParentRect;
        if (container is null)
        {
            return;
        }

        var size = container.Rect.Size;
        if (size[Axis] <= 0f || !RectTransformUtility.ScreenPointToLocalPointInRectangle(container, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }

        local -= container.Rect.Position;
        // On a 200 wide track, a pointer 106 from the lower corner with the handle grabbed 6 from
        // its origin gives 100 / 200 = 0.5. Past the ends the fraction stays at 0 or 1.
        float fraction = UiMath.Clamp01((local - offset)[Axis] / size[Axis]);
        NormalizedValue = ReverseValue ? 1f - fraction : fraction;
    }

    private void UpdateVisuals()
    {
        float normalized = NormalizedValue;
        if (fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A filled image does the cutting itself, so its rect keeps the full anchors 0 to 1
            // and the slider's direction plays no part in this branch.
            if (fillRect.GetComponent<Image>() is { Type: ImageType.Filled } fillImage)
            {
                fillImage.FillAmount = normalized;
            }
            else if (ReverseValue)
            {
                // Reversed, the fill grows from the far end: 0.3 gives anchors 0.7 to 1.
                SetAxis(ref min, 1f - normalized);
            }
            else
            {
                SetAxis(ref max, normalized);
            }

            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }

        if (handleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = ReverseValue ? 1f - normalized : normalized;
            // Both anchors meet at one point on the slider's axis, so the handle is placed there
            // without being stretched along it; across the axis they stay 0 to 1.
            SetAxis(ref min, at);
            SetAxis(ref max, at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    private void SetAxis(ref Vector2 vector, float at)
    {
        if (Axis == 0)
        {
            vector.X = at;
        }
        else
        {
            vector.Y = at;
        }
    }
}
