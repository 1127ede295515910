
namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened in the premium shop.</summary>
public class PremiumShopEventArgs : EventArgs
{
    public PremiumShopEventArgs(PremiumShopEventTypes type)
    {
        this.type = type;
    }

    public readonly PremiumShopEventTypes type;
}
