namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>A hero put gear on, took it off, or had a worn piece upgraded.</summary>
    void InvokeHeroEquipEvent(HeroEquipEventArgs args);
}
