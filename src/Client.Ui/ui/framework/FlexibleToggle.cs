/*
 * Drives a FlexibleUIToggle widget and the UI toggle behind it together. SetToggleState gives the
 * widget its state, then on a change calls ToggleOn or ToggleOff, which subclasses can override
 * and which write IsOn through SetValue.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A panel's handle on a skinnable switch: setting a state that turns it on or off flips its UI toggle, with the switch's change handling.</summary>
public class FlexibleToggle : Component
{
    private FlexibleUIToggle? flexibleUIToggle;

    public Toggle? toggle { get; set; }

    public FlexibleUIToggle? FlexibleUIToggle
    {
        get => flexibleUIToggle ??= SceneObject.GetComponent<FlexibleUIToggle>();
        set => flexibleUIToggle = value;
    }

    public void SetToggleState(ToggleState state, bool animate)
    {
        if (FlexibleUIToggle is not { } widget)
        {
            LogUtils.LogError("FlexibleUITab is null");
            return;
        }

        // Read before the widget is updated, since afterwards the old and new states could not be
        // told apart. An unchanged state stops here and leaves IsOn alone.
        ToggleState previous = widget.toggleState;
        widget.SetToggleState(state, false);
        if (state == previous)
        {
            return;
        }

        if (FlexibleUIToggle.GetIsOnFromState(state))
        {
            ToggleOn(animate);
        }
        else
        {
            ToggleOff(animate);
        }
    }

    public virtual void ToggleOn(bool animate) => SetValue(true);

    public virtual void ToggleOff(bool animate) => SetValue(false);

    public Toggle? GetToggle() => toggle;

    private void SetValue(bool on)
    {
        // An assigned toggle wins over the widget's own; with neither, nothing happens.
        if ((toggle ?? FlexibleUIToggle?.Toggle) is { } control)
        {
            control.IsOn = on;
        }
    }
}
