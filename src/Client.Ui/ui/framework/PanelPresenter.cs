/*
 * Carries the show and hide steps that panel presenters share, leaving Open, Close and the making
 * of a background panel to subclasses. ActivateWindow places the panel among its siblings and then
 * turns it on; DeactivateWindow ends the animation, turns the node off and resets the order. The
 * two state setters report real changes, first on the presenter's own event and then on the player
 * event hub. Stack position and popup status are looked up in the current activity at each call,
 * so a panel needs its stack entry before the popup steps apply.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Opens and closes one panel: places it above the panel beneath it on the stack (one slot left free for a background
/// panel), activates and deactivates it, gives a popup its dimming background panel, and announces its animation and
/// content changes on the player event hub.
/// </summary>
public abstract class PanelPresenter : IPanelPresenter, IBackgroundPanelFactory
{
    protected readonly IPanel panel;
    /// <summary>
    /// Read once at construction; it stays zero if the panel is not a live component and nobody
    /// sets it.
    /// </summary>
    protected Vector3 initialLocalPosition;
    protected PanelAnimState animState;
    protected ContentState contentState;
    /// <summary>
    /// The reference can outlive the node, so its users test IsDestroyed as well as null.
    /// </summary>
    protected CoreBackgroundPanel? backgroundPanel;

    protected PanelPresenter(IPanel panel)
    {
        this.panel = panel;
        if (panel is Component component && !component.IsDestroyed)
        {
            initialLocalPosition = component.Transform.LocalPosition;
        }
    }

    public event PanelPresenterAnimChanged? OnAnimChanged;

    public event PanelPresenterContentStateChanged? OnStateChanged;

    public abstract void Open(bool animate);

    public abstract void Close(bool animate);

    public IBackgroundPanel? GetBackgroundPanel() => backgroundPanel;

    public abstract CoreBackgroundPanel? CreateBackgroundPanel(Panel forPanel);

    public virtual void ResetSiblingIndex(Panel forPanel)
    {
    }

    /// <summary>One slot above the panel beneath is left free for the background panel.</summary>
    public virtual void SetSiblingIndex(Panel forPanel)
    {
        int preferred = GetPreferredSiblingIndex();
        // With the panel beneath at index 4, preferred is 5 and this panel goes to 6, which leaves
        // 5 for the background panel. At -1 the present index is kept.
        if (preferred >= 0)
        {
            forPanel.SceneObject.SiblingIndex = preferred + 1;
        }
    }

    public virtual void EnableContentWindow(ContentWindow window, bool requiresContentLoading, bool refreshHeaderButtons)
    {
        // Going idle comes first, so listeners hear that an opening has ended before the content
        // starts to load.
        SetAnimationState(PanelAnimState.Idle);
        if (requiresContentLoading)
        {
            window.LoadContentPanel();
        }

        if (refreshHeaderButtons)
        {
            window.RefreshHeaderButton(true);
        }
    }

    public virtual void ActivateWindow(Panel forPanel)
    {
        // Placed before it is activated, so it does not appear at its old position in the order.
        SetSiblingIndex(forPanel);
        forPanel.SceneObject.SetActive(true);
        // The two branches exclude each other: a ContentWindow gets no resize call here, even if
        // it is resizable too.
        if (forPanel is ContentWindow window)
        {
            window.GetContentPanel()?.OnPanelWindowActivate();
            window.GetWindowPool()?.OnWindowActivated(window);
        }
        else if (forPanel is IResizablePanel resizable)
        {
            resizable.OnShowResizeForPlatform();
        }
    }

    public virtual void DeactivateWindow(Panel forPanel)
    {
        // A running close is thereby announced as Closed while the node is still active.
        SetAnimationState(PanelAnimState.Idle);
        if (forPanel is ContentWindow window)
        {
            // The content panel is told while the node is still active; the pool and
            // OnContentPanelDisabled follow once it is off.
            window.GetContentPanel()?.OnPanelWindowDeactivate();
            window.SceneObject.SetActive(false);
            window.GetWindowPool()?.OnWindowDeactivated(window);
            window.OnContentPanelDisabled();
        }
        else
        {
            forPanel.SceneObject.SetActive(false);
        }

        ResetSiblingIndex(forPanel);
    }

    public PanelAnimState GetAnimationState() => animState;

    public void SetAnimationState(PanelAnimState state)
    {
        PanelAnimState previous = animState;
        // Stored before the events go out, so a listener that asks for the state gets the new one.
        // Setting the same state again announces nothing.
        animState = state;
        if (previous != state)
        {
            OnAnimChanged?.Invoke(previous, state, panel);
            // The result depends on both states: Closing to Idle gives Closed, while an opening
            // cut short goes from Opening to Closing and gives Closing, with no Opened in between.
            CorePlayerEvents.Get()?.InvokeWindowAnimationEvent(new WindowAnimationEventArgs(AnimationResult(previous, state), panel));
        }
    }

    /// <summary>A running animation is Opening or Closing; its end is Opened or Closed by what was running.</summary>
    public static WindowAnimationResult AnimationResult(PanelAnimState previousState, PanelAnimState state) => state switch
    {
        PanelAnimState.Closing => WindowAnimationResult.Closing,
        PanelAnimState.Opening => WindowAnimationResult.Opening,
        PanelAnimState.Idle when previousState == PanelAnimState.Closing => WindowAnimationResult.Closed,
        PanelAnimState.Idle when previousState == PanelAnimState.Opening => WindowAnimationResult.Opened,
        _ => WindowAnimationResult.Idle,
    };

    public ContentState GetContentState() => contentState;

    public void SetContentState(ContentState state)
    {
        ContentState previous = contentState;
        contentState = state;
        if (previous != state)
        {
            OnStateChanged?.Invoke(previous, state, panel);
            CorePlayerEvents.Get()?.InvokeWindowStateEvent(new WindowStateEventArgs(previous, state, panel));
        }
    }

    public Vector3 GetInitialLocalPosition() => initialLocalPosition;

    public void SetInitialLocalPosition(Vector3 position) => initialLocalPosition = position;

    /// <summary>The sibling index above the nearest other panel of the current stack, plus one; -1 when there is none.</summary>
    public int GetPreferredSiblingIndex()
    {
        if (ActivityManager.GetActivityManager().CurrentActivity is not { } activity)
        {
            return -1;
        }

        PanelStack stack = activity.GetStack();
        // Searches from the last entry towards the first. With A, B and this panel stacked, B's
        // index counts; if B is destroyed, A's does.
        for (int index = stack.Count() - 1; index >= 0; index--)
        {
            if (stack.ElementAt(index)?.Panel is Component other && !ReferenceEquals(other, panel) && !other.IsDestroyed)
            {
                return other.SceneObject.SiblingIndex + 1;
            }
        }

        return -1;
    }

    /// <summary>The panel has an entry in the current activity and it is a popup.</summary>
    public bool IsPopup() => ActivityManager.GetActivityManager().CurrentActivity?.GetPanelData(panel)?.Type == PanelType.Popup;

    public bool WillShowBackgroundPanel(Panel forPanel) =>
        forPanel is IBackgroundPanelWindow window && window.SpawnBackgroundPanelAsPopup() && IsPopup();

    /// <summary>A popup gets a background panel on its first show and has it restored (moved under it again) on later ones.</summary>
    public void ShowBackgroundPanel(Panel forPanel, bool animate)
    {
        if (forPanel is not IBackgroundPanelWindow window)
        {
            return;
        }

        if (!IsPopup())
        {
            // A window that is not a popup gets no background panel, and its sound only when
            // animated.
            if (animate)
            {
                WindowSounds.Raise(WindowButtonSound.WindowOpen);
            }

            return;
        }

        if (window.SpawnBackgroundPanelAsPopup())
        {
            if (backgroundPanel == null || backgroundPanel.IsDestroyed)
            {
                backgroundPanel = CreateBackgroundPanel(forPanel);
                backgroundPanel?.Open(animate);
            }
            else
            {
                // Read before the node is touched. A node that is active but has its component
                // disabled counts as not active.
                bool wasActive = backgroundPanel.SceneObject.ActiveSelf && backgroundPanel.Enabled;
                // One below the popup, so 5 for a popup at 6; Max keeps a popup at index 0 from
                // asking for -1.
                backgroundPanel.SceneObject.SiblingIndex = Math.Max(0, forPanel.SceneObject.SiblingIndex - 1);
                if (!wasActive)
                {
                    backgroundPanel.SceneObject.SetActive(true);
                }

                backgroundPanel.Restore(animate);
            }
        }

        // Raised for every popup that gets here, animated or not, with or without a background
        // panel.
        WindowSounds.Raise(WindowButtonSound.WindowPopup);
    }

    protected void ForgetBackgroundPanel()
    {
        if (backgroundPanel != null && !backgroundPanel.IsDestroyed)
        {
            EngineObject.Destroy(backgroundPanel.SceneObject);
        }

        // With the field empty, the next popup show creates a new background panel instead of
        // restoring one.
        backgroundPanel = null;
    }
}
