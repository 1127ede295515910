/*
 * Passes carrier events on to a callback when they concern the carrier on screen. That carrier is
 * asked for afresh on each event, so the owner can switch carriers without subscribing again.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>Hears the carrier events that change the shown carrier's level or experience, between its owner's Start and Stop.</summary>
internal sealed class CarrierXpChangeListener(Func<Carrier?> shown, Action<Carrier> changed)
{
    private bool listening;

    public void Start()
    {
        // Without an events object the flag stays false, so a later Start can still subscribe; a
        // repeated Start adds no second handler.
        if (!listening && PlayerEvents.Get() is { } events)
        {
            listening = true;
            events.CarrierEvent += OnCarrierEvent;
        }
    }

    public void Stop()
    {
        if (listening)
        {
            listening = false;
            PlayerEvents.Get()?.CarrierEvent -= OnCarrierEvent;
        }
    }

    private void OnCarrierEvent(object? sender, CarrierEventArgs e)
    {
        if (shown() is { } carrier && e.Carrier.Id == carrier.Id && e.EventType is CarrierEventType.UpgradeCompleted or CarrierEventType.XPChanged)
        {
            changed(e.Carrier);
        }
    }
}
