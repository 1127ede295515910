/*
 * Ties the listener's handlers to the time the world map is shown. OnEnableWorld starts the realm
 * watch, hooks the session's events and hands Subscribe to the player events; OnDisableWorld
 * undoes this through Unsubscribe. Calls must come in pairs, since a second enable would attach
 * the handlers again and run them twice per event.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Asks the server to push the viewed realm's changes while the world map shows it, applies them, and follows
/// the player's own events that change the map; it stops when the map no longer shows the realm.
/// </summary>
public partial class WorldMapEventListener : CoreWorldMapEventListener
{
    private readonly DefaultWorldMapController controller;

    public WorldMapEventListener(DefaultWorldMapController controller)
    {
        this.controller = controller;
    }

    public override void OnEnableWorld()
    {
        // Without a core session only the player events below are hooked.
        if (Session() is { } session)
        {
            session.GetWatcherManager().RealmWatcher.Watch(controller.View.GetViewingRealm(), true);
            session.GetNetworkEventHandler().RealmEvents += OnRealmEvent;
            session.GetNetProcessor().ChatEvents += OnChatEvent;
        }

        CorePlayerEvents.HandlePlayerEvents(Subscribe);
    }

    public override void OnDisableWorld()
    {
        if (Session() is { } session && session.GetPlayer() != null)
        {
            // A disposed client skips the unwatch, but the handlers below are still detached.
            if (!GameClient.IsDisposed())
            {
                var watcher = session.GetWatcherManager().RealmWatcher;
                long realm = controller.View.GetViewingRealm();
                if (watcher.IsSubscribed(realm))
                {
                    watcher.Unwatch(realm);
                }
            }

            session.GetNetworkEventHandler().RealmEvents -= OnRealmEvent;
            session.GetNetProcessor().ChatEvents -= OnChatEvent;
        }

        // Stands outside the session check, so the player handlers come off even when the session
        // is gone.
        CorePlayerEvents.HandlePlayerEvents(Unsubscribe);
    }

    /// <summary>Chat lines reach the map as well; nothing on it follows them.</summary>
    public void OnChatEvent(object? sender, NetworkChatEventArgs args)
    {
    }

    /// <summary>
    /// Keep in step with Unsubscribe: a handler added only here would go on running after the map
    /// is disabled.
    /// </summary>
    private void Subscribe(CorePlayerEvents events)
    {
        events.AllianceEvent += OnAllianceEvent;
        events.CityEvent += OnCityEvent;
        events.CityBuffEvent += OnCityBuffEvent;
        events.SecurableEvent += OnSecurableEvent;
        events.WorldMapEvent += OnWorldMapEvent;
        events.TerritoryNodeEvent += OnTerritoryNodeEvent;
        events.ItemEvent += OnItemEvent;
    }

    private void Unsubscribe(CorePlayerEvents events)
    {
        events.AllianceEvent -= OnAllianceEvent;
        events.CityEvent -= OnCityEvent;
        events.CityBuffEvent -= OnCityBuffEvent;
        events.SecurableEvent -= OnSecurableEvent;
        events.WorldMapEvent -= OnWorldMapEvent;
        events.TerritoryNodeEvent -= OnTerritoryNodeEvent;
        events.ItemEvent -= OnItemEvent;
    }

    /// <summary>
    /// Gives null for no helper or one of another type, which callers treat as having no session.
    /// </summary>
    private static CoreGameSession? Session() => GameManager.GetGameSessionHelper() as CoreGameSession;
}
