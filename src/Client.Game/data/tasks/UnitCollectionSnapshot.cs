/*
 * Take records counts, power and copies of the waiting troops before a collection, and Revert
 * later compares the live model with that record. Revert works by difference: it removes troops
 * and power above the recorded amounts, sets counters back, and finally hands the waiting troops
 * to the queue again. Take therefore has to run before the collection changes anything, or the
 * differences come out as zero.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// What a collection of trained or healed troops changed, kept so a refusal can take it back: the queue's
/// waiting troops, the troops of the home city and its shelter, the player's power and counters. Trial
/// progress and challenge points the troops counted for are left to the server's next update.
/// </summary>
internal sealed class UnitCollectionSnapshot
{
    private readonly ProductionQueue queue;
    private readonly City city;
    private readonly List<Unit> waiting;
    private readonly Dictionary<string, long> cityUnits;
    private readonly Dictionary<string, long> shelterUnits;
    private readonly Dictionary<string, long> counters;
    private readonly long power;

    private UnitCollectionSnapshot(Player player, City city, ProductionQueue queue)
    {
        this.queue = queue;
        this.city = city;
        // The units are cloned so that later changes to the queue's own unit objects don't reach
        // the kept list. Where Clone gives null, the live unit itself is kept.
        waiting = queue.CollectionUnits.Select(unit => unit.Clone() ?? unit).ToList();
        cityUnits = Count(city.Units);
        shelterUnits = Count(Shelter(city)?.Units ?? []);
        // Subtypes must be unique among the player's counters, because ToDictionary throws on a
        // repeated key.
        counters = player.GetCounters().Where(counter => counter.Subtype != null).ToDictionary(counter => counter.Subtype!, counter => counter.Quantity);
        power = player.GetPower();
    }

    public static UnitCollectionSnapshot Take(Player player, City city, ProductionQueue queue) => new(player, city, queue);

    public void Revert(Player player)
    {
        // Count builds its own dictionary, so removing units inside the loop doesn't disturb the
        // enumeration.
        foreach (var (subtype, now) in Count(city.Units))
        {
            // With 40 recorded and 65 now, 25 are removed; with 40 recorded and 30 now, the result
            // is -10 and nothing is put back. A subtype missing from the record counts as 0, so
            // its whole present quantity goes.
            long added = now - cityUnits.GetValueOrDefault(subtype);
            if (added > 0)
            {
                city.RemoveUnits(subtype, added);
            }
        }

        if (Shelter(city) is { } shelter)
        {
            foreach (var (subtype, now) in Count(shelter.Units))
            {
                long added = now - shelterUnits.GetValueOrDefault(subtype);
                // RemoveUnit takes a unit rather than a subtype and a number, so one is built with
                // just the surplus quantity. If Create gives null, that subtype is skipped.
                if (added > 0 && Unit.Create(subtype, player.GetUniqueId(), added) is { } taken)
                {
                    shelter.RemoveUnit(taken);
                }
            }
        }

        foreach (var counter in player.GetCounters())
        {
            // Counters are corrected in both directions: 12 recorded and 17 now adjusts by -5, 12
            // recorded and 9 now by +3. One that appeared after the record was taken goes back to
            // 0.
            if (counter.Subtype != null && counter.Quantity != counters.GetValueOrDefault(counter.Subtype))
            {
                player.AdjustCounter(counter.Subtype, counters.GetValueOrDefault(counter.Subtype) - counter.Quantity);
            }
        }

        // Read after the troops are taken out, so only power still above the recorded value is
        // subtracted.
        long gained = player.GetPower() - power;
        if (gained > 0)
        {
            player.SubtractPower(gained, PowerChangeSource.UnitProduction);
        }

        queue.RestoreCollectionUnits(waiting);
    }

    private static Structure? Shelter(City city) =>
        SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetShelterStructure(city);

    private static Dictionary<string, long> Count(IReadOnlyList<Unit> units)
    {
        var counts = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var unit in units)
        {
            if (unit.Subtype != null)
            {
                // Several stacks of one subtype are summed, so stacks of 10 and 15 count as 25.
                counts[unit.Subtype] = counts.GetValueOrDefault(unit.Subtype) + unit.Quantity;
            }
        }

        return counts;
    }
}
