/*
 * Keeps a separate handler list for each stage of a panel's life and passes itself to the
 * handlers, so that one can unsubscribe through its argument. The order of stages is not enforced:
 * it is whatever order the Fire methods are called in, and a late subscriber is not told of an
 * event already raised.
 */
namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>The life-cycle events of a plain behaviour hosting widgets: raised only by their Fire operations.</summary>
public class PanelEvents : IPanelEvents
{
    public event PanelEventAction? StartedOpening;

    public event PanelEventAction? Opened;

    public event PanelEventAction? StartedClosing;

    public event PanelEventAction? Closed;

    public event PanelEventAction? ContentReady;

    public void SubscribeStartedOpening(PanelEventAction action) => StartedOpening += action;

    /// <summary>
    /// Delegates match by target and method, so the same method must be passed as on subscribing;
    /// one that is not in the list is ignored.
    /// </summary>
    public void UnsubscribeStartedOpening(PanelEventAction action) => StartedOpening -= action;

    public void SubscribeOpened(PanelEventAction action) => Opened += action;

    public void UnsubscribeOpened(PanelEventAction action) => Opened -= action;

    public void SubscribeStartedClosing(PanelEventAction action) => StartedClosing += action;

    public void UnsubscribeStartedClosing(PanelEventAction action) => StartedClosing -= action;

    public void SubscribeClosed(PanelEventAction action) => Closed += action;

    public void UnsubscribeClosed(PanelEventAction action) => Closed -= action;

    public void SubscribeContentReady(PanelEventAction action) => ContentReady += action;

    public void UnsubscribeContentReady(PanelEventAction action) => ContentReady -= action;

    public void FireStartedOpening() => StartedOpening?.Invoke(this);

    public void FireOpened() => Opened?.Invoke(this);

    public void FireStartedClosing() => StartedClosing?.Invoke(this);

    public void FireClosed() => Closed?.Invoke(this);

    public void FireContentReady() => ContentReady?.Invoke(this);

    /// <summary>
    /// Does nothing, so handlers stay subscribed after PanelContextUtils.CleanupContext has called
    /// it.
    /// </summary>
    public void Cleanup()
    {
    }
}
