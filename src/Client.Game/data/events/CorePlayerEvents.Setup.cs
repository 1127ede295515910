using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Events;

// How listeners outside the model find the session's hub to subscribe and unsubscribe.
public abstract partial class CorePlayerEvents
{
    /// <summary>Subscribes or unsubscribes handlers on the hub it is given.</summary>
    public delegate void CorePlayerEventsSetup(CorePlayerEvents events);

    /// <summary>The running session's hub; none without a session.</summary>
    public static CorePlayerEvents? Get()
    {
        var session = GameManager.GetPlayerSessionHelper();
        return session == null || session.IsDisposed ? null : session.GetPlayerEvents() as CorePlayerEvents;
    }

    /// <summary>Calls the setup once with the session's hub; nothing without a session or a setup.</summary>
    public static void HandlePlayerEvents(CorePlayerEventsSetup? eventFunc)
    {
        if (eventFunc != null && Get() is { } events)
        {
            eventFunc(events);
        }
    }
}
