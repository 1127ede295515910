using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    /// <summary>A hero's experience changed.</summary>
    public event EventHandler? HeroXpChangedEvent;

    public void InvokeHeroXpChangedEvent() => MessageQueue.Invoke(HeroXpChangedEvent, this);
}
