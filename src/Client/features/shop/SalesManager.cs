using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The player's sales: while attached it hears the tutorial, structure, premium shop and sale events that
/// open or close featured sales. Once detached it is spent and hears nothing again.
/// </summary>
public sealed class SalesManager
{
    private CorePlayerEvents? events;

    public bool IsAttached => events != null;

    public bool IsDestroyed { get; private set; }

    /// <summary>Subscribes to the player events; nothing without a player event hub or once destroyed.</summary>
    public void Attach()
    {
        if (IsDestroyed || events != null || CorePlayerEvents.Get() is not { } hub)
        {
            return;
        }

        events = hub;
        hub.TutorialEvent += OnTutorialEvent;
        hub.StructureEvent += OnStructureEvent;
        hub.PremiumShopEvent += OnPremiumShopEvent;
        hub.SaleEvent += OnSaleEvent;
    }

    public void Detach()
    {
        if (events is { } hub)
        {
            hub.TutorialEvent -= OnTutorialEvent;
            hub.StructureEvent -= OnStructureEvent;
            hub.PremiumShopEvent -= OnPremiumShopEvent;
            hub.SaleEvent -= OnSaleEvent;
            events = null;
        }

        IsDestroyed = true;
    }

    // The featured-sale windows these events open belong to the shop screens, which are not built yet.
    private void OnTutorialEvent(object? sender, EventArgs args)
    {
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
    }

    private void OnPremiumShopEvent(object? sender, PremiumShopEventArgs args)
    {
    }

    private void OnSaleEvent(object? sender, SaleEventArgs args)
    {
    }
}
