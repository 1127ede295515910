/*
 * Drives a panel's opening and closing on top of the state kept by the base presenter. Open
 * prepares the content first, then either starts the window's transition, whose callback finishes
 * the job, or activates the panel at once. Close mirrors this, with the final deactivation queued
 * through MessageQueue after the transition ends. Both consult animState, so a request arriving in
 * the middle of an animation first cancels the running one.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The open and close roads of a panel: a content window animates through its transition (an open during a close
/// cancels the close and opens again, a close during an open cancels the open), anything else turns on and off.
/// </summary>
public abstract class CorePanelPresenter : PanelPresenter
{
    protected CorePanelPresenter(IPanel panel)
        : base(panel)
    {
    }

    public override void Open(bool animate)
    {
        if (panel is not Panel opened)
        {
            return;
        }

        if (animate && opened is ContentWindow window)
        {
            if (animState == PanelAnimState.Closing)
            {
                CancelAnimationsInProgress(window);
                // A layer kept from the interrupted close is let go when this open will not show
                // one.
                if (backgroundPanel != null && !WillShowBackgroundPanel(window))
                {
                    ForgetBackgroundPanel();
                }
            }

            // ShowContentPanel(true) returns false whenever the window hosts a content panel, even
            // one with nothing to load, so this is false only for an empty window.
            bool requiresContentLoading = !window.ShowContentPanel(true);
            bool wasActive = window.SceneObject.ActiveSelf;
            IPanelTransition? transition = window.GetWindowTransition();
            // A window already on screen skips the animation, unless animState is still Closing
            // here.
            if (transition == null || (wasActive && animState != PanelAnimState.Closing))
            {
                EnableContentWindow(window, requiresContentLoading, true);
            }
            else
            {
                // The background layer is requested without waiting for the transition, and the
                // return leaves the rest of the opening to the callback.
                transition.AnimateOpen(window, () => EnableContentWindow(window, requiresContentLoading, wasActive));
                ShowBackgroundPanel(window, animate);
                return;
            }
        }
        else
        {
            // Without animation, passing false lets a pending content load start immediately
            // instead of waiting for a later call.
            SetAnimationState(PanelAnimState.Idle);
            (opened as ContentWindow)?.ShowContentPanel(false);
        }

        ActivateWindow(opened);
        ShowBackgroundPanel(opened, animate);
    }

    public override void Close(bool animate)
    {
        if (panel is not Panel closed)
        {
            return;
        }

        if (closed is not ContentWindow window)
        {
            DeactivateWindow(closed);
            if (closed.SceneObject.ActiveSelf && animate)
            {
                WindowSounds.Raise(WindowButtonSound.WindowClose);
            }
        }
        else
        {
            if (animate)
            {
                if (animState == PanelAnimState.Opening)
                {
                    CancelAnimationsInProgress(window);
                }

                // Input stays blocked until the next ShowContentPanel call turns raycasts back on.
                window.DisableContentInteraction();
                IPanelTransition? transition = window.GetWindowTransition();
                bool active = window.SceneObject.ActiveSelf;
                if (transition == null && active)
                {
                    DeactivateWindow(window);
                }
                else if (transition != null && active)
                {
                    // Deactivation is queued rather than run in the callback, so
                    // DeactivateWindowDelayed must check the state again: an open may begin in
                    // between.
                    transition.AnimateClosed(window, () => MessageQueue.InvokeAction(() => DeactivateWindowDelayed(window)));
                }
                else
                {
                    // The window is already inactive, so only the state needs settling.
                    SetAnimationState(PanelAnimState.Idle);
                }
            }
            else
            {
                DeactivateWindow(window);
            }

            if (window.SceneObject.ActiveSelf && (animate || IsPopup()))
            {
                WindowSounds.Raise(WindowButtonSound.WindowClose);
            }
        }

        backgroundPanel?.Close(animate);
    }

    /// <summary>One frame after a close animation ended: the window goes off and back to where it started, unless a new open has begun.</summary>
    public void DeactivateWindowDelayed(ContentWindow window)
    {
        if (window.IsDestroyed)
        {
            return;
        }

        if (animState == PanelAnimState.Closing)
        {
            DeactivateWindow(window);
        }

        // The state is read again after the deactivation above; a window that is Opening by now
        // passes neither check and keeps its position.
        if (animState is PanelAnimState.Idle or PanelAnimState.Closing)
        {
            ResetWindowPostAnimation(window);
        }
    }

    public virtual void ResetWindowPostAnimation(ContentWindow window)
    {
        var local = window.Transform.LocalPosition;
        // Only X and Y return to their initial values; Z keeps its current one.
        window.Transform.LocalPosition = local with { X = initialLocalPosition.X, Y = initialLocalPosition.Y };
        if (window.GetWindowTransition() is IAdvancedPanelTransition advanced)
        {
            advanced.ResetPanelState(window);
        }
    }

    /// <summary>Stops the window's running transition tweens.</summary>
    public abstract void CancelAnimationsInProgress(Panel forPanel);
}
