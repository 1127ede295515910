using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>The game's player event hub: the framework's events and the player's settings.</summary>
public class PlayerEvents : CorePlayerEvents
{
    /// <summary>Subscribes or unsubscribes handlers on the game's hub it is given.</summary>
    public delegate void PlayerEventsSetup(PlayerEvents events);

    public event EventHandler<PlayerSettingEventArgs>? PlayerSettingEvent;

    /// <summary>The running session's game hub; none without a session.</summary>
    public static new PlayerEvents? Get() => CorePlayerEvents.Get() as PlayerEvents;

    /// <summary>Calls the setup once with the session's game hub; nothing without a session or a setup.</summary>
    public static void HandlePlayerEvents(PlayerEventsSetup? eventFunc)
    {
        if (eventFunc != null && Get() is { } events)
        {
            eventFunc(events);
        }
    }

    /// <summary>Queues the setting change to the listeners, the player as sender; nothing without a player or a hub.</summary>
    public static void FirePlayerSettingEvent(PlayerSettingEventArgs eventArgs)
    {
        if (Player.GetCurrentPlayer() is { } player && Get() is { } events)
        {
            Post(ref events.PlayerSettingEvent, player, eventArgs);
        }
    }
}
