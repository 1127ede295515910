using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.Events.Systems;

/// <summary>
/// A listener owned by a scene component. Handlers ask <see cref="IsDestroyed"/> first, so an event
/// queued before the owner died does nothing.
/// </summary>
public abstract class SystemEventListener(Component? owner) : ISystemEventListener
{
    protected Component? Owner { get; } = owner;

    public virtual bool IsDestroyed() => Owner.IsDestroyed();

    public abstract void Start();

    public abstract void End();
}
