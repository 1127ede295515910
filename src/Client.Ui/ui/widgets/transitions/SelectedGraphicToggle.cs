/*
 * Replaces the toggle's own state transition with a tint over a list of graphics.
 * DoStateTransition picks the state's colour from the colour block, scales it by the block's
 * multiplier and hands it to ColorTween, which fades the listed graphics.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A stock toggle that tints a list of extra graphics with its colour block; its own target graphic is left alone.</summary>
public class SelectedGraphicToggle : Toggle
{
    public Graphic?[]? targetGraphics { get; set; }

    public bool transitionAlpha { get; set; } = true;

    public void ColorTween(Color targetColor, bool instant)
    {
        if (targetGraphics is null)
        {
            return;
        }

        foreach (Graphic? graphic in targetGraphics)
        {
            // Skips empty slots and graphics already destroyed, so the list may hold either.
            if (EngineObject.IsAlive(graphic))
            {
                graphic.CrossFadeColor(targetColor, instant ? 0f : Colors.FadeDuration, ignoreTimeScale: true, useAlpha: transitionAlpha);
            }
        }
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        Color colour = state switch
        {
            SelectionState.Normal => Colors.NormalColor,
            SelectionState.Highlighted => Colors.HighlightedColor,
            SelectionState.Pressed => Colors.PressedColor,
            SelectionState.Selected => Colors.SelectedColor,
            SelectionState.Disabled => Colors.DisabledColor,
            _ => new Color(0f, 0f, 0f, 1f),
        };
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Checked after the inactive return, so a toggle set to another transition throws only
        // while active in the hierarchy.
        if (Transition != Transition.ColorTint)
        {
            throw new InvalidOperationException($"{nameof(SelectedGraphicToggle)} on \"{SceneObject.Name}\" only tints: transition {Transition} is not available.");
        }

        // The multiplier scales alpha too, but that alpha reaches the graphics only while
        // transitionAlpha is true.
        ColorTween(GraphicTransitionSet<EventSelectable>.Scaled(colour, Colors.ColorMultiplier), instant);
    }
}
