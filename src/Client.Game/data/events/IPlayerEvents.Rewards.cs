namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>A reward, or one premium currency of it, was granted.</summary>
    void InvokePlayerRewardEvent(PlayerRewardEventArgs args);

    /// <summary>A news item was read or its reward claimed.</summary>
    void InvokeNewsEvent(NewsEventArgs args);

    /// <summary>The bonus daily series changed.</summary>
    void InvokePledgeEvent(PledgeEventArgs args);
}
