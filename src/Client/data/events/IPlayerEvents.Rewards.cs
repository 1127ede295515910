namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>A reward granted a premium currency.</summary>
    void InvokePlayerRewardEvent(PlayerRewardCurrencyEventArgs args);
}
