using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A step that works inside one window: it waits for the window's content, points at one button whose press completes
/// it, and ends the guide when the player closes the window or goes back from it. Every wait and listener it makes ends
/// with the step, so that nothing points or subscribes afterwards.
/// </summary>
public abstract class WindowSoftAction : OverlaySoftAction
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private ContentWindow? listenedWindow;
    private ZorvikPanelEvents? listenedPanel;
    private Action? onContentReady;
    private Action? onOpened;
    private ActivityManager? listenedStack;
    private bool stackCancelDelayed;

    protected WindowSoftAction(SoftTutorialAction? parent)
        : base(parent)
    {
    }

    /// <summary>The button the pointer stands on; its press completes the step.</summary>
    public Button? pointedButton { get; private set; }

    /// <summary>The polling routine in progress, if any.</summary>
    protected Routine? currentCadence { get; set; }

    /// <summary>Whether the window shows the opening animation of its presenter.</summary>
    protected static bool IsOpening(ContentPanel? panel) => panel?.GetWindow()?.GetAnimationState() == PanelAnimState.Opening;

    /// <summary>
    /// Runs <paramref name="ready"/> once the panel has its content and has finished opening. A panel still loading
    /// waits on its content; one still opening, on the end of the animation, which runs <paramref name="opened"/>.
    /// </summary>
    protected void AwaitPanelContent(ZorvikContentPanel panel, Action ready, Action opened)
    {
        if (panel.IsLoadingAssets)
        {
            ListenToPanel(panel, () =>
            {
                StopListeningToPanel();
                if (IsOpening(panel))
                {
                    ListenToPanel(panel, null, opened);
                    return;
                }

                ready();
            }, null);
            return;
        }

        if (IsOpening(panel))
        {
            ListenToPanel(panel, null, opened);
            return;
        }

        ready();
    }

    /// <summary>Closing the window or going back from it ends the guide.</summary>
    protected void ListenForCloseAndBack(ContentWindow? window)
    {
        StopListeningForCloseAndBack();
        if (window == null)
        {
            return;
        }

        listenedWindow = window;
        window.OnCloseClicked += OnWindowLeft;
        window.OnBackClicked += OnWindowLeft;
    }

    /// <summary>A change of the window stack ends the guide, at once or a dispatch later (a pointed press then wins).</summary>
    protected void ListenForWindowStackChange(bool delayed)
    {
        StopListeningForWindowStack();
        stackCancelDelayed = delayed;
        listenedStack = ActivityManager.GetActivityManager();
        listenedStack.ActivityStackChanged += OnWindowStackChanged;
    }

    /// <summary>Puts the pointer on <paramref name="control"/>, scrolled into view in <paramref name="scrollView"/>; a press on <paramref name="button"/> completes the step.</summary>
    protected void PointAt(Component control, ScrollRect? scrollView, Button button) => PointAt(control, scrollView, button, OnIndicatorNotFound);

    /// <summary>As <see cref="PointAt(Component, ScrollRect?, Button)"/>, on the image the button tints.</summary>
    protected void PointAt(Button button) => PointAt(Tinted(button), null, button, OnIndicatorNotFound);

    /// <summary>As <see cref="PointAt(Button)"/>; a pointer that cannot be loaded goes to <paramref name="onFail"/>.</summary>
    protected void PointAt(Button button, AssetLookupFail onFail) => PointAt(Tinted(button), null, button, onFail);

    private static Component Tinted(Button button) => (Component?)button.TargetGraphic ?? button;

    private void PointAt(Component control, ScrollRect? scrollView, Button button, AssetLookupFail onFail)
    {
        pointedButton?.OnClick.RemoveListener(OnPointedButtonClicked);
        pointedButton = button;
        button.OnClick.AddListener(OnPointedButtonClicked);
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, control, scrollView, Centre, shown => WireOverlay(shown, button), onFail);
    }

    /// <summary>Polls once a frame until <paramref name="ready"/> holds, then runs <paramref name="then"/>; the poll ends with the step.</summary>
    protected void Poll(Func<bool> ready, Action then)
    {
        currentCadence = Cadencer.Stop(currentCadence);
        currentCadence = Actions.TutorialCadence.Await(ready, () =>
        {
            currentCadence = null;
            if (IsRunning)
            {
                then();
            }
        });
    }

    /// <summary>The pointed press: completes the step.</summary>
    protected virtual void OnPointedButtonClicked()
    {
        pointedButton?.OnClick.RemoveListener(OnPointedButtonClicked);
        Complete();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        currentCadence = Cadencer.Stop(currentCadence);
        StopListeningToPanel();
        StopListeningForCloseAndBack();
        StopListeningForWindowStack();
        pointedButton?.OnClick.RemoveListener(OnPointedButtonClicked);
    }

    private void ListenToPanel(ZorvikContentPanel panel, Action? contentReady, Action? opened)
    {
        listenedPanel = panel.GetPanelEvents();
        onContentReady = contentReady;
        onOpened = opened;
        if (contentReady != null)
        {
            listenedPanel.SubscribeContentReady(OnContentReady);
        }

        if (opened != null)
        {
            listenedPanel.SubscribeOpened(OnOpened);
        }
    }

    private void StopListeningToPanel()
    {
        if (listenedPanel != null)
        {
            listenedPanel.UnsubscribeContentReady(OnContentReady);
            listenedPanel.UnsubscribeOpened(OnOpened);
            listenedPanel = null;
        }

        onContentReady = null;
        onOpened = null;
    }

    private void OnContentReady(IPanelEvents events) => onContentReady?.Invoke();

    private void OnOpened(IPanelEvents events)
    {
        Action? then = onOpened;
        StopListeningToPanel();
        then?.Invoke();
    }

    private void OnWindowLeft(ContentWindow window)
    {
        StopListeningForCloseAndBack();
        Cancel();
    }

    private void StopListeningForCloseAndBack()
    {
        if (listenedWindow != null)
        {
            listenedWindow.OnCloseClicked -= OnWindowLeft;
            listenedWindow.OnBackClicked -= OnWindowLeft;
            listenedWindow = null;
        }
    }

    private void OnWindowStackChanged(IActivity activity)
    {
        if (stackCancelDelayed)
        {
            CancelDelayed();
            return;
        }

        StopListeningForWindowStack();
        Cancel();
    }

    private void StopListeningForWindowStack()
    {
        if (listenedStack != null)
        {
            listenedStack.ActivityStackChanged -= OnWindowStackChanged;
            listenedStack = null;
        }
    }
}
