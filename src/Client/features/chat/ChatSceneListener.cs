/*
 * Follows the player's city events for as long as the listener runs. Start subscribes once an
 * events hub is handed to its callback and keeps that hub, so that End can unsubscribe from the
 * same one. OnCityEvent lets only relocations through, and OnCityRelocated picks which of two
 * calls the chat gets.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat;

/// <summary>Tells the session's chat when the player's city moves to another realm, so its realm rooms follow.</summary>
public sealed class ChatSceneListener(Component? owner) : SystemEventListener(owner)
{
    private CorePlayerEvents? hub;

    public override void Start() => CorePlayerEvents.HandlePlayerEvents(events =>
    {
        // Dropping any earlier subscription first keeps a repeated callback from handling one
        // relocation twice.
        End();
        hub = events;
        events.CityEvent += OnCityEvent;
    });

    public override void End()
    {
        if (hub != null)
        {
            hub.CityEvent -= OnCityEvent;
            hub = null;
        }
    }

    public void OnCityEvent(object? sender, CityEventArgs cityEvent)
    {
        if (!IsDestroyed() && cityEvent.eventType == CityEventType.CityRelocated)
        {
            OnCityRelocated(cityEvent);
        }
    }

    public static void OnCityRelocated(CityEventArgs cityEvent)
    {
        if (Player.GetCurrentPlayer() is not { } player || ChatManager.Get() is not { } chat)
        {
            return;
        }

        // With home realm 5, a move to realm 9 takes the first branch; a move within 5, or having
        // no realm at all, takes the second.
        if (player.HasRealm() && player.GetRealmUid() != player.GetHomeRealmUid())
        {
            chat.OnMovedToEventRealm();
        }
        else
        {
            chat.OnHomeRealmChanged();
        }
    }
}
