using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>What a widget does in the three phases of a gesture: as it starts, once it has lasted a while, and as it ends.</summary>
public abstract class Interaction : Component
{
    public virtual void OnInteractStarted(InteractionTrigger trigger)
    {
    }

    public virtual void OnPostInteract(InteractionTrigger trigger)
    {
    }

    public virtual void OnInteractEnded(InteractionTrigger trigger, bool isDisable)
    {
    }
}
