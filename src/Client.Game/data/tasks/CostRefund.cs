/*
 * Returns each listed cost to the player by its kind, currencies to the currency set and items to
 * the inventory; other kinds are skipped, and a null list refunds nothing.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Gives back the costs a refused action took.</summary>
internal static class CostRefund
{
    public static void GiveBack(IPlayer player, IEnumerable<Cost>? costs)
    {
        foreach (Cost cost in costs ?? [])
        {
            if (cost.IsCurrency())
            {
                player.CurrencySet.Add(cost.TargetSubtype, cost.Quantity);
            }
            else if (cost.IsItem())
            {
                player.Inventory.AddItem(cost.TargetSubtype, unchecked((int)cost.Quantity), true);
            }
        }
    }
}
