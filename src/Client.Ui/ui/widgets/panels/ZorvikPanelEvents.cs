/*
 * Stores callbacks for a panel's life-cycle and invokes them with this object as the argument.
 * Subscribing to Opened or ContentReady also hooks a listener onto the player events. When a
 * window event arrives, the listener checks that the panel is alive, that the event concerns the
 * panel's own window and that it reports the awaited result, then calls the matching Fire method.
 * Cleanup unhooks both listeners but leaves the stored callbacks in place.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>
/// A game panel's life-cycle events. Opened and ContentReady follow the panel's window through the player event hub,
/// one listener each however many subscribe; the others are raised by the panel through their Fire operations.
/// </summary>
public class ZorvikPanelEvents : IPanelEvents
{
    private readonly ZorvikContentPanel contentPanel;
    /// <summary>
    /// Both listeners are kept as fields so that subscribing and Cleanup add and remove the same
    /// delegates.
    /// </summary>
    private readonly EventHandler<WindowAnimationEventArgs> windowAnimationListener;
    private readonly EventHandler<WindowStateEventArgs> windowStateListener;
    private PanelEventAction? opened;
    private PanelEventAction? contentReady;

    public ZorvikPanelEvents(ZorvikContentPanel contentPanel)
    {
        this.contentPanel = contentPanel;
        windowAnimationListener = OnWindowAnimation;
        windowStateListener = OnWindowState;
    }

    public event PanelEventAction? StartedOpening;

    public event PanelEventAction? StartedClosing;

    public event PanelEventAction? Closed;

    /// <summary>
    /// The custom accessors send += through SubscribeOpened, so the event syntax also hooks the
    /// window listener; a field-like event would only store the callback.
    /// </summary>
    public event PanelEventAction? Opened
    {
        add => SubscribeOpened(value!);
        remove => UnsubscribeOpened(value!);
    }

    public event PanelEventAction? ContentReady
    {
        add => SubscribeContentReady(value!);
        remove => UnsubscribeContentReady(value!);
    }

    public void SubscribeStartedOpening(PanelEventAction action) => StartedOpening += action;

    public void UnsubscribeStartedOpening(PanelEventAction action) => StartedOpening -= action;

    /// <summary>Adds the callback, then (re)registers the one window-animation listener; without a session none is registered.</summary>
    public void SubscribeOpened(PanelEventAction action)
    {
        opened += action;
        CorePlayerEvents.HandlePlayerEvents(events =>
        {
            // Removing before adding keeps a single registration. After three subscriptions there
            // is still one listener, so one opened window calls each of the three callbacks once,
            // not three times.
            events.WindowAnimationEvent -= windowAnimationListener;
            events.WindowAnimationEvent += windowAnimationListener;
        });
    }

    /// <summary>Removes only the callback: the listener stays until <see cref="Cleanup"/>.</summary>
    public void UnsubscribeOpened(PanelEventAction action) => opened -= action;

    public void SubscribeStartedClosing(PanelEventAction action) => StartedClosing += action;

    public void UnsubscribeStartedClosing(PanelEventAction action) => StartedClosing -= action;

    public void SubscribeClosed(PanelEventAction action) => Closed += action;

    public void UnsubscribeClosed(PanelEventAction action) => Closed -= action;

    public void SubscribeContentReady(PanelEventAction action)
    {
        // The callback is stored even when no listener can be registered; a later subscription
        // that does register one then serves the earlier callbacks too.
        contentReady += action;
        CorePlayerEvents.HandlePlayerEvents(events =>
        {
            events.WindowStateEvent -= windowStateListener;
            events.WindowStateEvent += windowStateListener;
        });
    }

    public void UnsubscribeContentReady(PanelEventAction action) => contentReady -= action;

    public void FireStartedOpening() => StartedOpening?.Invoke(this);

    public void FireOpened() => opened?.Invoke(this);

    public void FireStartedClosing() => StartedClosing?.Invoke(this);

    public void FireClosed() => Closed?.Invoke(this);

    public void FireContentReady() => contentReady?.Invoke(this);

    public void Cleanup() => CorePlayerEvents.HandlePlayerEvents(events =>
    {
        events.WindowAnimationEvent -= windowAnimationListener;
        events.WindowStateEvent -= windowStateListener;
    });

    /// <summary>
    /// The window is fetched again for each event, so the comparison follows the panel's current
    /// window. The null test stops an event without a source from matching a panel that has no
    /// window.
    /// </summary>
    private bool IsOwnWindow(IWindowEventSource? panel) => panel != null && ReferenceEquals(panel, contentPanel.GetWindow());

    private void OnWindowAnimation(object? sender, WindowAnimationEventArgs e)
    {
        // The destroyed check comes first, so a destroyed panel is not asked for its window.
        if (!contentPanel.IsDestroyed && IsOwnWindow(e.panel) && e.result == WindowAnimationResult.Opened)
        {
            FireOpened();
        }
    }

    private void OnWindowState(object? sender, WindowStateEventArgs e)
    {
        if (!contentPanel.IsDestroyed && IsOwnWindow(e.panel) && e.state == ContentState.Ready)
        {
            FireContentReady();
        }
    }
}
