using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The scene component that draws a march and plays what happens to it at its target.</summary>
public abstract class MarchWorldObject : Component
{
    /// <summary>Where the drawn march is in its stages; the world view sets it when it binds the march.</summary>
    public ClientWorldMarchState? clientState;

    public abstract void HandleInteractDespawn();

    public abstract void HandleTeleportInteract(bool allowGracePeriod);

    public abstract void HandleInteractInterrupt(March march);

    public abstract void HandleInteract(bool isAnnihilated, bool fromNotification, bool combatInteraction);
}
