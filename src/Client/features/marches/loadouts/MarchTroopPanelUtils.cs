using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Marches;

namespace Zorvikar.Client.Features.Marches;

/// <summary>What the troop page makes of a saved formation.</summary>
public static class MarchTroopPanelUtils
{
    /// <summary>
    /// The formation's carriers the player can still send, in the formation's order: each its own carrier while free,
    /// else the best free one of its kind, skipped when there is none or it was taken by an earlier entry. Each keeps
    /// the saved stats the carrier still has; none when the formation named none. Only a pellan leads a march: when
    /// the formation's lead is gone, its first pellan still there leads instead, and without one no carrier goes.
    /// </summary>
    public static List<AssignedCarrier> ConvertLoadoutCarriersToAssignedCarriers(LoadoutMarchCarrier[] carriers)
    {
        var assigned = new List<AssignedCarrier>(carriers.Length);
        int lead = -1;
        foreach (LoadoutMarchCarrier saved in carriers)
        {
            // The march's carriers are being replaced, so those on it now count as free.
            if (MarchUtils.TryEnsureCarrier(saved, null) is not { } carrier || assigned.Exists(taken => taken.Id == carrier.Id))
            {
                continue;
            }

            List<Stat> stats = [.. (saved.ActiveStats ?? []).Select(carrier.GetStat).OfType<Stat>()];
            if (lead < 0 && IsPellan(carrier))
            {
                lead = assigned.Count;
            }

            assigned.Add(new AssignedCarrier(carrier, stats));
        }

        if (lead < 0)
        {
            assigned.Clear();
        }
        else if (lead > 0)
        {
            AssignedCarrier pellan = assigned[lead];
            assigned.RemoveAt(lead);
            assigned.Insert(0, pellan);
        }

        return assigned;
    }

    private static bool IsPellan(Carrier carrier) => string.Equals(carrier.Race?.Subtype, CarrierUtils.PellanRace, StringComparison.Ordinal);
}
