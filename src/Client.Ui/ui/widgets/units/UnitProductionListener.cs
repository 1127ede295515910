using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Ui.Widgets.Units;

/// <summary>
/// A training widget's hold on the player's production events: started when the widget is enabled, stopped when it
/// is disabled, so a hidden widget hears nothing and a reloaded player's hub is the one heard.
/// </summary>
public sealed class UnitProductionListener
{
    private readonly EventHandler<ProductionQueueEventArgs> handler;
    private CorePlayerEvents? followedEvents;

    public UnitProductionListener(EventHandler<ProductionQueueEventArgs> handler)
    {
        this.handler = handler;
    }

    public void Start()
    {
        Stop();
        followedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (followedEvents != null)
        {
            followedEvents.UnitProductionEvent += handler;
        }
    }

    public void Stop()
    {
        if (followedEvents != null)
        {
            followedEvents.UnitProductionEvent -= handler;
            followedEvents = null;
        }
    }
}
