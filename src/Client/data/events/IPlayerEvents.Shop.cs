namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>The premium shop opened, or a store purchase started, was granted or failed.</summary>
    void InvokePremiumShopEvent(PremiumShopEventArgs args);
}
