/*
 * Drives the two side borders from activity changes. Once the borders are assigned,
 * InitActivityListeners subscribes to those changes and hides the borders, either at once or,
 * during a scene transition, through TransitionComplete. From then on OnActivityChanged finishes
 * any running sequence and starts a slide in or a fade out, kept in currentBorderAnimation. The
 * slide records each border's resting X, and HideBorder puts the border back there, so a slide
 * must not start while another is still moving.
 */
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The side borders: hidden over the city, sliding in when a window opens, fading out when the last one closes.</summary>
public sealed partial class MobileCanvasAdjuster
{
    public Sequence? CurrentBorderAnimation => currentBorderAnimation;

    private void TransitionComplete()
    {
        if (SceneTransitionController.Instance?.CurrentTransition is { } transition)
        {
            transition.TransitionComplete -= TransitionComplete;
        }

        InitActivityListeners();
        // A window opened during the transition changed the activity before the subscription above
        // existed, so the borders are brought in here instead.
        if (ActivityManager.HasActivity())
        {
            AnimateInBorders();
        }
    }

    private void InitActivityListeners()
    {
        if (ActivityManager.HasActivityManager())
        {
            ActivityManager manager = ActivityManager.GetActivityManager();
            // Removing first keeps a single subscription however often borders are set; a second
            // one would handle each change twice.
            manager.ActivityChanged -= OnActivityChanged;
            manager.ActivityChanged += OnActivityChanged;
        }

        HideBorders();
    }

    private void OnActivityChanged(IActivity? activity, IActivity? prevActivity)
    {
        if (activity != null)
        {
            // A popup leaves the borders as they stand, shown or hidden, along with any running
            // animation.
            if (IsPopupPanel(activity))
            {
                return;
            }

            StopBorderAnimation();
            AnimateInBorders();
        }
        else if (!ActivityManager.HasActivity())
        {
            StopBorderAnimation();
            if (leftBorder != null && rightBorder != null
                && leftBorder.SceneObject.ActiveInHierarchy && rightBorder.SceneObject.ActiveInHierarchy)
            {
                AnimateOutBorders();
            }
        }
    }

    /// <summary>
    /// Missing panel data compares as null with Popup, which is false, so such an activity counts
    /// as a window.
    /// </summary>
    private static bool IsPopupPanel(IActivity activity) =>
        activity.GetPanelData(activity.GetCurrentPanel())?.Type == PanelType.Popup;

    private void StopBorderAnimation()
    {
        // Completing matters, not just stopping: AnimateInBorders takes the current X as the
        // resting place, so a border caught halfway would rest there from then on.
        currentBorderAnimation?.Kill(complete: true);
        currentBorderAnimation = null;
    }

    private void AnimateInBorders()
    {
        if (leftBorder == null || rightBorder == null)
        {
            LogUtils.LogWarning(UnassignedBordersWarning);
            return;
        }

        Sequence sequence = Tweens.Sequence().SetLink(SceneObject);
        currentBorderAnimation = sequence;
        if (leftBorder.SceneObject.GetComponent<Image>() is { } leftImage)
        {
            SetAlpha(leftImage, 1f);
            originalLeftPosition = leftBorder.LocalPosition.X;
            // With a resting X of -900 and a left margin of 100, the border starts at -1000 and
            // slides to -900; the right one mirrors this by adding its margin.
            leftBorder.LocalPosition = leftBorder.LocalPosition with { X = originalLeftPosition - offsetLeft };
            sequence.Join(leftBorder.MoveX(originalLeftPosition, BorderSlideSeconds));
        }

        if (rightBorder.SceneObject.GetComponent<Image>() is { } rightImage)
        {
            SetAlpha(rightImage, 1f);
            originalRightPosition = rightBorder.LocalPosition.X;
            rightBorder.LocalPosition = rightBorder.LocalPosition with { X = originalRightPosition + offsetRight };
            sequence.Join(rightBorder.MoveX(originalRightPosition, BorderSlideSeconds));
        }

        sequence.SetEase(Ease.OutSine);
        leftBorder.SceneObject.SetActive(true);
        rightBorder.SceneObject.SetActive(true);
        leftBorder.SizeDelta = leftBorder.SizeDelta with { Y = offsetLeft };
        rightBorder.SizeDelta = rightBorder.SizeDelta with { Y = offsetRight };
        rightBorder.SetAsLastSibling();
    }

    private void AnimateOutBorders()
    {
        Sequence sequence = Tweens.Sequence().SetLink(SceneObject);
        currentBorderAnimation = sequence;
        foreach (RectTransform? border in (ReadOnlySpan<RectTransform?>)[leftBorder, rightBorder])
        {
            if (border?.SceneObject.GetComponent<Image>() is { } image)
            {
                // The fade leaves alpha at 0, which is why AnimateInBorders sets it back to 1
                // before showing the borders.
                SetAlpha(image, 1f);
                sequence.Join(image.Fade(0f, BorderFadeSeconds));
            }
        }

        sequence.SetEase(Ease.InQuint).OnComplete(HideBorders);
    }

    private void HideBorders()
    {
        HideBorder(leftBorder, originalLeftPosition);
        HideBorder(rightBorder, originalRightPosition);
    }

    private static void HideBorder(RectTransform? border, float restX)
    {
        // A border that is already inactive keeps its position; only one on show is moved to
        // restX.
        if (border != null && border.SceneObject.ActiveInHierarchy)
        {
            border.SceneObject.SetActive(false);
            border.LocalPosition = border.LocalPosition with { X = restX };
        }
    }

    private static void SetAlpha(Image image, float alpha) => image.Color = image.Color with { A = alpha };
}
