/*
 * Queues hero gear changes; the record's EventType tells listeners how to read its old and new
 * item.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

// The hero's gear.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<HeroEquipEventArgs>? HeroEquipEvent;

    public void InvokeHeroEquipEvent(HeroEquipEventArgs args) => MessageQueue.InvokeGeneric(ref HeroEquipEvent, this, args);
}
