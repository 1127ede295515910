namespace Zorvikar.Client.Framework.Messaging;

/// <summary>A message waiting in the main-thread queue.</summary>
public abstract class CoreMessageEvent
{
    public abstract void Dispatch();

    /// <summary>
    /// Called by the queue once the message has been dispatched. A message the queue itself made for a post
    /// goes back to its pool here; one built by a caller belongs to that caller and is left alone.
    /// </summary>
    internal virtual void Recycle()
    {
    }
}
