namespace Zorvikar.Client.Data.Events.Systems;

/// <summary>The owner of global event wrappers: whether it is gone, and whether it can handle events now.</summary>
public interface GlobalEventOwner
{
    bool IsDestroyed();

    bool CanImmediatelyHandleEvents();
}
