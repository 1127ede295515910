/*
 * Keeps the status canvases and level badges over city structures in step with game events. Init
 * subscribes to the player's events and the session's resource producer, and OnDestroy undoes this
 * on the same objects. Each handler filters its event, finds the structure's instance through the
 * structure controller, then either refreshes it, which may create a status canvas, or updates
 * only a canvas that already exists. The static checks decide whether a structure has anything to
 * show; StructureInstance asks HasStatus before it makes a canvas. Without a current home, the
 * handlers change nothing.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>
/// Refreshes the canvases of the structures a player event concerns. The structure controller owns one and initialises
/// it before its own handlers, so a structure's canvases are refreshed before the controller removes or flashes it.
/// </summary>
public sealed class StructureCanvasController
{
    /// <summary>
    /// The exact objects subscribed to are kept, so that OnDestroy detaches from them even if the
    /// current player events or session have been replaced by then.
    /// </summary>
    private PlayerEvents? subscribedEvents;
    private ResourceProducer? subscribedProducer;

    /// <summary>
    /// Pair each call with OnDestroy: a second Init in between would add every handler again, and
    /// each event would then run it twice.
    /// </summary>
    public void Init()
    {
        if (PlayerEvents.Get() is { } events)
        {
            subscribedEvents = events;
            events.StructureEvent += OnStructureEvent;
            events.ResearchEvent += OnResearchEvent;
            events.PeriodicRewardEvent += OnPeriodicRewardEvent;
            events.UnitProductionEvent += OnUnitProductionEvent;
            events.HospitalEvent += OnHospitalEvent;
            events.CollectEvent += OnCollectEvent;
        }

        // Independent of the player events above: either source may be missing, and the other is
        // still subscribed.
        if (GameSession.GetCurrentSession()?.GetResourceProducer() is { } producer)
        {
            subscribedProducer = producer;
            producer.ResourceProductionEvent += OnResourceProduction;
        }
    }

    /// <summary>
    /// Clearing each field after detaching makes a repeated call do nothing and leaves the
    /// controller ready for another Init.
    /// </summary>
    public void OnDestroy()
    {
        if (subscribedEvents is { } events)
        {
            events.StructureEvent -= OnStructureEvent;
            events.ResearchEvent -= OnResearchEvent;
            events.PeriodicRewardEvent -= OnPeriodicRewardEvent;
            events.UnitProductionEvent -= OnUnitProductionEvent;
            events.HospitalEvent -= OnHospitalEvent;
            events.CollectEvent -= OnCollectEvent;
            subscribedEvents = null;
        }

        if (subscribedProducer is { } producer)
        {
            producer.ResourceProductionEvent -= OnResourceProduction;
            subscribedProducer = null;
        }
    }

    /// <summary>Lets the status canvases take taps again; the view states call it when the city view is entered.</summary>
    public void EnableRaycasting() => SetRaycasting(true);

    /// <summary>Stops the status canvases taking taps while another view is shown.</summary>
    public void DisableRaycasting() => SetRaycasting(false);

    /// <summary>Whether the structure produces a currency at its level.</summary>
    public static bool IsResourceCollectable(Structure structure) =>
        Player.GetCurrentPlayer() is not null && structure.GetResourceProduction() is not null;

    /// <summary>Whether the structure runs something with a time: an upgrade, the lab's research, or its production queue.</summary>
    public static bool HasTimer(Structure structure)
    {
        if (Player.GetCurrentPlayer() is null || Player.GetCurrentHome() is not { } home)
        {
            return false;
        }

        // Tested before the level check below, so a structure still at level 0 counts while it is
        // upgrading. Research is asked of the player, not of this particular lab.
        if (structure.IsUpgrading() || (Is(structure, StructureType.ResearchLab) && SharedResearchUtils.IsPlayerResearching()))
        {
            return true;
        }

        if (structure.GetLevel() <= 0 || structure.ProductionQueue is not { } queueSubtype || home.GetProductionQueue(queueSubtype) is not { } queue)
        {
            return false;
        }

        // An empty queue still counts while it contains collection units.
        return !queue.IsEmpty() || queue.ContainsCollectionUnits();
    }

    /// <summary>Whether the structure stands idle where it could be working.</summary>
    public static bool HasIdleState(Structure structure)
    {
        if (Player.GetCurrentPlayer() is null || Player.GetCurrentHome() is not { } home)
        {
            return false;
        }

        if (Is(structure, StructureType.ResearchLab) && !SharedResearchUtils.IsPlayerResearching())
        {
            return true;
        }

        // The recovery centre is decided here either way, so the queue rule below never reaches
        // it: with no units it is not idle.
        if (Is(structure, StructureType.RecoveryCenter))
        {
            return home.GetStructureByBuildingType(StructureType.RecoveryCenter) is { } centre && centre.Units.Count > 0;
        }

        // Structures of one subtype can share a queue, so an empty one marks a single structure
        // idle: of two at levels 5 and 3, only the level 5 one. With DynamicProduction set, each
        // structure counts for itself.
        if (structure.ProductionQueue is { } queueSubtype && home.GetProductionQueue(queueSubtype) is { } queue && queue.IsEmpty())
        {
            return structure.DynamicProduction || ReferenceEquals(SharedStructureUtils.GetHighestLevelStructure(home, structure.Subtype), structure);
        }

        return Is(structure, StructureType.SalvageDrop);
    }

    /// <summary>Whether the instance's structure has anything for its status canvas to show.</summary>
    public static bool HasStatus(StructureInstance instance)
    {
        if (instance.Structure is not { } structure || Player.GetCurrentPlayer() is null)
        {
            return false;
        }

        // The fill amount must exceed 1; exactly 1 is not enough. A structure that produces a
        // currency passes on the last test alone, however little it holds.
        return HasTimer(structure) || HasIdleState(structure) || StructureUtils.GetResourceFillAmt(structure) > 1 || IsResourceCollectable(structure);
    }

    private static bool Is(Structure structure, StructureType type) => structure.Subtype == StructureTypeConverter.Get(type);

    private static StructureController? Controller() => StructureController.Instance;

    // Asks the instance for its status canvas, which may make one now that it has something to show.
    private static void Refresh(StructureInstance? instance) => instance?.CreateStatusCanvas()?.UpdateCanvas();

    /// <summary>
    /// Reads the canvas through GetStatusCanvas, which gives null for a missing or destroyed one,
    /// so unlike Refresh this never creates a canvas.
    /// </summary>
    private static void UpdateExisting(StructureInstance? instance) => instance?.GetStatusCanvas()?.UpdateCanvas();

    private static void UpdateExisting(Structure? structure)
    {
        if (structure is not null)
        {
            UpdateExisting(Controller()?.GetStructure(structure));
        }
    }

    /// <summary>
    /// Structures without an instance or a live level badge are skipped; no badge is created here.
    /// </summary>
    private static void UpdateAllLevelCanvases()
    {
        if (Player.GetCurrentHome() is not { } home || Controller() is not { } controller)
        {
            return;
        }

        foreach (var structure in home.GetStructures())
        {
            controller.GetStructure(structure)?.GetLevelCanvas()?.UpdateCanvas();
        }
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // The instance is looked up by the structure's coordinates, so an event for a structure
        // with nothing placed there ends here, as do outposts and the three listed event types.
        if (args.eventType is StructureEventType.StructureInit or StructureEventType.StructureConstructionResumed or StructureEventType.StructureInstantCompleted
            || args.structure.IsOutpost()
            || Controller()?.GetStructure(args.structure.X, args.structure.Y) is not { } instance)
        {
            return;
        }

        if (args.eventType == StructureEventType.StructureConstructionCompleted)
        {
            UpdateAllLevelCanvases();
        }

        Refresh(instance);
    }

    /// <summary>
    /// Refreshing suits both the start and the end of research: a running one gives the lab a timer
    /// and none makes it idle, so HasStatus holds either way.
    /// </summary>
    private void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        if (Player.GetCurrentHome() is not null)
        {
            Refresh(Controller()?.GetStructure(StructureType.ResearchLab));
        }
    }

    private void OnPeriodicRewardEvent(object? sender, PeriodicRewardEventArgs args)
    {
        if (args.eventType is PeriodicRewardEventType.RewardChanged or PeriodicRewardEventType.RewardAvailableToClaim
            && Player.GetCurrentHome()?.GetStructureByBuildingType(StructureType.SalvageDrop) is { } drop && drop.GetLevel() > 0)
        {
            UpdateExisting(drop);
        }
    }

    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        if (args.eventType is not (ProductionEventType.Started or ProductionEventType.Resumed or ProductionEventType.Ended or ProductionEventType.Collected)
            || Player.GetCurrentHome() is not { } home || Controller() is not { } controller)
        {
            return;
        }

        foreach (var structure in home.GetStructures())
        {
            // The null check keeps structures without a queue from matching a queue whose subtype
            // is null. Every structure sharing the queue is refreshed, not just the first.
            if (structure.ProductionQueue is not null && structure.ProductionQueue == args.queue.Subtype)
            {
                Refresh(controller.GetStructure(structure));
            }
        }
    }

    private void OnHospitalEvent(object? sender, HospitalEventArgs args)
    {
        // Added units make the centre idle, which lets Refresh create its canvas. After a removal,
        // a live canvas is still updated, because CreateStatusCanvas returns it before asking
        // HasStatus.
        if (args.eventType is HospitalEventType.UnitsAdded or HospitalEventType.UnitsRemoved
            && Player.GetCurrentHome()?.GetHighestLevelStructureByBuildingType(StructureTypeConverter.Get(StructureType.RecoveryCenter)) is { } centre)
        {
            Refresh(Controller()?.GetStructure(centre));
        }
    }

    private void OnCollectEvent(object? sender, CollectEventArgs args)
    {
        if (Player.GetCurrentHome() is not { } home)
        {
            return;
        }

        switch (args.eventType)
        {
            // Collecting in a city other than the current home matches no case and changes
            // nothing.
            case CollectEventType.CollectCity when ReferenceEquals(args.city, home):
                foreach (var structure in home.GetStructures())
                {
                    UpdateExisting(structure);
                }

                break;
            case CollectEventType.CollectStructure:
                UpdateExisting(args.structure);
                break;
            case CollectEventType.CollectCurrency:
                foreach (var structure in home.GetStructures())
                {
                    // Only producers of the collected currency are touched; structures producing
                    // another keep their canvases as they are.
                    if (structure.GetResourceProduction() is { } produced && produced.Subtype == args.currencySubtype)
                    {
                        UpdateExisting(structure);
                    }
                }

                break;
        }
    }

    private void OnResourceProduction(object? sender, EventArgs args)
    {
        if (Player.GetCurrentHome() is not { } home)
        {
            return;
        }

        foreach (var structure in home.GetStructures())
        {
            if (structure.GetResourceProduction() is not null)
            {
                UpdateExisting(structure);
            }
        }
    }

    /// <summary>
    /// Reaches only the canvases alive at the time of the call. The setting is not stored here, so
    /// one created later is not covered until the next call.
    /// </summary>
    private static void SetRaycasting(bool enabled)
    {
        if (Player.GetCurrentHome() is null || Controller() is not { } controller)
        {
            return;
        }

        foreach (var instance in controller.Instances)
        {
            if (instance.Structure is not null && instance.GetStatusCanvas() is { } canvas)
            {
                canvas.SetRaycastEnabled(enabled);
            }
        }
    }
}
