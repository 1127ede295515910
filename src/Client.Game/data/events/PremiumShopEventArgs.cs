namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened in the premium shop or to a store purchase.</summary>
public class PremiumShopEventArgs : EventArgs
{
    public PremiumShopEventArgs(PremiumShopEventTypes eventType)
    {
        EventType = eventType;
    }

    public PremiumShopEventTypes EventType { get; }
}
