using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The conceal page's list: the city's troops that can march, each offered up to the room the others leave in the bunker.</summary>
public sealed class BunkerConcealContainer : BaseBunkerContainer
{
    public static readonly Blueprint<BunkerConcealContainer> Blueprint = BunkerContainerParts.Create<BunkerConcealContainer>("Bunker Conceal Container");

    public override void ListTroops(Data.Model.Cities.City? city) => ShowTroops(city, city?.GetDeployableUnits() ?? [], true);

    /// <summary>
    /// The bunker's free room is shared: every other row may take what the rest leave. A row this lowers reports its
    /// change and so re-caps the others in turn; counts only fall, so it ends.
    /// </summary>
    public override void RebalanceSliders(Unit excludedSliderUnit, long value)
    {
        if (HomeBunker(Player.GetCurrentHome()) is not { } bunker)
        {
            return;
        }

        long free = Math.Max(0, bunker.GetUnitCapacity(Player.GetCurrentPlayer()) - bunker.GetTotalUnitCount());
        long total = GetSliderTotal();
        foreach (BunkerTroopComponent row in GetUnits())
        {
            if (row.Unit is not { } unit || string.Equals(unit.Subtype, excludedSliderUnit.Subtype, StringComparison.Ordinal))
            {
                continue;
            }

            long own = row.GetSliderValue();
            long most = Math.Min(free + own - total, Math.Min(unit.Quantity, free));
            row.SetSliderMaxValue(most);
            row.SetSliderValue(Math.Min(own, most));
        }
    }
}
