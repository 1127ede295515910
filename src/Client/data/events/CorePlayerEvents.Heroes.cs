/*
 * Queues hero, unit and decoration events with the hub as sender and no check for a current
 * player.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<HeroEventArgs>? HeroStateEvent;

    public event EventHandler<UnitEventArgs>? UnitEvent;

    public event EventHandler<VanityStructureEventArgs>? VanityStructureEvent;

    /// <summary>
    /// Listeners must subscribe to HeroStateEvent to receive what is posted here.
    /// </summary>
    public void InvokeHeroEvent(HeroEventArgs args) => MessageQueue.InvokeGeneric(ref HeroStateEvent, this, args);

    /// <summary>
    /// Also carries DiscardEventArgs, which listeners cast to for the discarded units.
    /// </summary>
    public void InvokeUnitEvent(UnitEventArgs args) => MessageQueue.InvokeGeneric(ref UnitEvent, this, args);

    public void InvokeVanityStructureEvent(VanityStructureEventArgs args) => MessageQueue.InvokeGeneric(ref VanityStructureEvent, this, args);
}
