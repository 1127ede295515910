namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>A panel's life: it starts opening, has opened, starts closing, has closed, its content is ready.</summary>
public interface IPanelEvents
{
    void SubscribeStartedOpening(PanelEventAction action);

    void UnsubscribeStartedOpening(PanelEventAction action);

    void SubscribeOpened(PanelEventAction action);

    void UnsubscribeOpened(PanelEventAction action);

    void SubscribeStartedClosing(PanelEventAction action);

    void UnsubscribeStartedClosing(PanelEventAction action);

    void SubscribeClosed(PanelEventAction action);

    void UnsubscribeClosed(PanelEventAction action);

    void SubscribeContentReady(PanelEventAction action);

    void UnsubscribeContentReady(PanelEventAction action);

    /// <summary>Drops whatever the events listen to outside the panel.</summary>
    void Cleanup();
}
