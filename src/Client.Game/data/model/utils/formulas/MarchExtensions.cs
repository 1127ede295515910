using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Utils.Formulas;

/// <summary>How long each stage of a march lasts, what it carries, and which carrier leads it.</summary>
public static class MarchExtensions
{
    /// <summary>The seconds a combat march spends at its target.</summary>
    public const long MarchCombatInteractTime = 3;

    private const string GatherModifierStat = "march_gather_modifier";

    public static long CalculateLoad(this March march) => SharedMarchUtils.GetMarchLoad(march);

    /// <summary>The load counted in a resource that weighs <paramref name="currencyLoadModifier"/> times as much, rounded down.</summary>
    public static long CalculateModifiedLoad(this March march, double currencyLoadModifier) =>
        (long)Math.Floor(1d / currencyLoadModifier * march.CalculateLoad());

    /// <summary>The seconds the march spends in the stage; an unknown stage is logged and lasts none.</summary>
    public static long GetStageTime(this March march, MarchStage stage)
    {
        switch (stage)
        {
            case MarchStage.Staging:
                return 0;
            case MarchStage.Marching:
            case MarchStage.Returning:
                return march.CalculateMarchDuration();
            case MarchStage.Interacting:
                return march.GetInteractingTime();
            default:
                FrameworkLogger.Warning("Missing stage time: " + stage);
                return 0;
        }
    }

    /// <summary>The length of the march's current stage; a march still staging is shown with the march ahead of it.</summary>
    public static long GetStageTimeDuration(this March march) =>
        march.GetStageTime(march.Stage == MarchStage.Staging ? MarchStage.Marching : march.Stage);

    public static long GetInteractingTime(this March march)
    {
        if (march.Intent == MarchIntent.Gather)
        {
            return march.GetGatherTime();
        }

        return SharedMarchUtils.IsCombatIntent(march.Intent) ? MarchCombatInteractTime : 0;
    }

    /// <summary>The time to gather the location at the march's destination; none when nothing stands there.</summary>
    public static long GetGatherTime(this March march) =>
        SharedDestinationUtils.GetDestinationLocation(march.DestinationX, march.DestinationY) is { } location
            ? march.CalculateGatherTime(location)
            : 0;

    /// <summary>
    /// The time to spend the march's load on the location (the march's own location when none is given). Only the
    /// current player's own gather modifier is known here; a march of anyone else is counted at twice the base rate.
    /// </summary>
    public static long CalculateGatherTime(this March march, Location? location)
    {
        location ??= march.Location;
        if (location == null)
        {
            FrameworkLogger.Error("Location should not be null!");
            return 0;
        }

        var modifier = march.Owner is { } owner && owner.IsCurrentPlayer() ? owner.GetStatValue(GatherModifierStat, 0) : 1d;
        return GatherTime.Calculate(location, march.CalculateLoad(), modifier);
    }

    /// <summary>The carriers assigned to the march; none when it has no carrier.</summary>
    public static List<AssignedCarrier>? GetAllAssignedCarriers(this March march) =>
        march.GetAllAssignedCarriers() is { Count: > 0 } carriers ? carriers : null;

    public static AssignedCarrier? GetFirstAssignedCarrier(this March march) => GetAllAssignedCarriers(march)?[0];

    /// <summary>The owner's carrier that leads the march; none for a march without carriers or whose owner does not hold it.</summary>
    public static Carrier? GetFirstCarrier(this March march) =>
        march.GetFirstAssignedCarrier() is { } assigned ? march.Owner?.GetCarrier(assigned.Id) : null;

    /// <summary>The first carrier of a rally: its structure's while it gathers, its march's once it set out.</summary>
    public static AssignedCarrier? GetFirstAssignedCarrier(this Rally? rally) =>
        rally?.GetAssignedCarriers() is { Count: > 0 } carriers ? carriers[0] : null;

    /// <summary>The owner's carrier that leads the rally; none when the owner does not hold it.</summary>
    public static Carrier? GetFirstCarrier(this Rally? rally) =>
        rally.GetFirstAssignedCarrier() is { } assigned && rally!.GetCarriers() is { } carriers ? carriers.Find(carrier => carrier.Id == assigned.Id) : null;
}
