namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    void InvokeHeroXpChangedEvent();
}
