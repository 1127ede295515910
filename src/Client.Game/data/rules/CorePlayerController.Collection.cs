using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Rules;

// Collecting the cities' stored resources and waiting troops for the attached player; the rules do the work.
public abstract partial class CorePlayerController
{
    /// <summary>Collects everything the city's structures hold; nothing without a player.</summary>
    public virtual CollectChangeSet Collect(City city) =>
        player == null || IsDisposed ? CollectChangeSet.Empty() : SharedResourceCollectUtils.Collect(player, city);

    /// <summary>Collects one currency from every structure of the city; nothing without a player.</summary>
    public virtual CollectChangeSet Collect(City city, string currencySubtype) =>
        player == null || IsDisposed ? CollectChangeSet.Empty() : SharedResourceCollectUtils.Collect(player, city, currencySubtype);

    /// <summary>Collects what one structure holds; none for no structure or without a player.</summary>
    public virtual CollectChangeSet? Collect(Structure? structure) =>
        player == null || IsDisposed ? null : SharedResourceCollectUtils.Collect(player, structure);

    /// <summary>Collects everything stored in every city; the empty change set once disposed.</summary>
    public virtual CollectChangeSet CollectAll() =>
        player == null || IsDisposed ? CollectChangeSet.Empty() : SharedResourceCollectUtils.CollectAll(player);

    /// <summary>Collects the troops waiting in the structure's production queue.</summary>
    public virtual void CollectUnits(City? city, Structure? structure)
    {
        if (!IsDisposed)
        {
            SharedResourceCollectUtils.CollectUnits(player, city, structure);
        }
    }

    public virtual bool CanCollectResources(bool validateLimit) =>
        !IsDisposed && player != null && SharedResourceCollectUtils.CanCollectResources(player, validateLimit);
}
