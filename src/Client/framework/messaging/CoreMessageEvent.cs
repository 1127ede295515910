namespace Zorvikar.Client.Framework.Messaging;

/// <summary>A message waiting in the main-thread queue.</summary>
public abstract class CoreMessageEvent
{
    public abstract void Dispatch();
}
