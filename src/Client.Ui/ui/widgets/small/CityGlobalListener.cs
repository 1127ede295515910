using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Small;

/// <summary>Keeps the player's realm field updater attached when the city is placed in or moved to a realm; a teleport is not such a move.</summary>
public sealed class CityGlobalListener(Component? owner) : SystemEventListener(owner)
{
    public override void Start() => CorePlayerEvents.HandlePlayerEvents(events => events.CityEvent += OnCityEvent);

    public override void End() => CorePlayerEvents.HandlePlayerEvents(events => events.CityEvent -= OnCityEvent);

    private void OnCityEvent(object? sender, CityEventArgs e)
    {
        if (IsDestroyed() || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (e.eventType is CityEventType.CityPlacedInRealm or CityEventType.CityRelocated)
        {
            player.Controller?.OnHomeRealmChanged();
        }
    }
}
