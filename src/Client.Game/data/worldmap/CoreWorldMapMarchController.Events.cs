using Zorvikar.Client.Data.Events;
using static Zorvikar.Client.Data.Events.MarchEventArgs;

namespace Zorvikar.Client.Data.WorldMap;

// The march events of the player event hub, heard while the world map is enabled.
public abstract partial class CoreWorldMapMarchController
{
    private CorePlayerEvents? subscribed;

    /// <summary>Starts hearing the hub's march events.</summary>
    public void OnEnable()
    {
        OnDisable();
        subscribed = CorePlayerEvents.Get();
        if (subscribed != null)
        {
            subscribed.MarchDelegate += OnMarchEvent;
        }
    }

    /// <summary>Stops hearing the hub and forgets the grids on screen.</summary>
    public void OnDisable()
    {
        if (subscribed != null)
        {
            subscribed.MarchDelegate -= OnMarchEvent;
            subscribed = null;
        }

        grids = null;
    }

    /// <summary>Follows one march event; nothing without an owner, after destruction, or for a march that goes nowhere.</summary>
    public void OnMarchEvent(object? sender, MarchEventArgs? args)
    {
        if (args == null || destroyed || args.march.IsInstant() || args.owner is not { } owner)
        {
            return;
        }

        switch (args.eventType)
        {
            case MarchEventType.MarchStart:
            case MarchEventType.MarchRecall:
                SpawnMarch(owner, args.march);
                break;
            case MarchEventType.MarchResume:
                ResumeMarch(owner, args.march);
                break;
            case MarchEventType.MarchInteract:
                InteractMarch(owner, args.march);
                break;
            case MarchEventType.MarchComplete:
                MarchComplete(owner, args.march);
                break;
            case MarchEventType.MarchReturning:
                ReturnMarch(owner, args.march);
                break;
        }
    }
}
