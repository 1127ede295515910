/*
 * Stateless helpers through which transition sets change a graphic or an animator. Targets that
 * are missing or of the wrong kind are skipped silently, so callers pass entries on unchecked.
 */
using Zorvikar.Engine;
using System.Numerics;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>What a transition entry does to its graphic or animator: a colour cross-fade, a sprite swap with a rotation, a trigger.</summary>
public static class UIGraphicTransitionUtils
{
    public static void StartColorTween(Graphic? targetGraphic, float fadeDuration, Color targetColor, bool instant)
    {
        targetGraphic?.CrossFadeColor(targetColor, instant ? 0f : fadeDuration, ignoreTimeScale: true, useAlpha: true);
    }

    /// <summary>Shows <paramref name="newSprite"/> (none: the image's own sprite) turned to <paramref name="rotation"/> degrees about z.</summary>
    public static void DoSpriteSwap(Graphic? targetGraphic, Sprite? newSprite, float rotation)
    {
        if (targetGraphic is not Image image)
        {
            return;
        }

        image.OverrideSprite = newSprite;
        // Z is replaced, not added to, so repeated swaps do not pile up rotation; x and y keep
        // their direction, rewritten into 0 to 360.
        Vector3 euler = image.Transform.LocalEulerAngles;
        image.Transform.LocalEulerAngles = new Vector3(Normalise(euler.X), Normalise(euler.Y), rotation);
    }

    public static void TriggerAnimation(EventSelectable.Transition transition, Animator? animator, AnimationTriggers animationTriggers, string triggername)
    {
        // An empty trigger name leaves before the resets, so triggers already pending stay as they
        // were.
        if (transition != EventSelectable.Transition.Animation || animator is null || !animator.IsActiveAndEnabled
            || animator.Controller is null || string.IsNullOrEmpty(triggername))
        {
            return;
        }

        // All five are cleared first, or a trigger still pending from an earlier state could fire
        // after the new one.
        animator.ResetTrigger(animationTriggers.NormalTrigger);
        animator.ResetTrigger(animationTriggers.HighlightedTrigger);
        animator.ResetTrigger(animationTriggers.PressedTrigger);
        animator.ResetTrigger(animationTriggers.SelectedTrigger);
        animator.ResetTrigger(animationTriggers.DisabledTrigger);
        animator.SetTrigger(triggername);
    }

    private static float Normalise(float degrees)
    {
        // The remainder keeps the sign of its input: -30 stays -30 and becomes 330 below, while
        // 725 gives 5.
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
