using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Costs;

/// <summary>
/// One line of a price: so many units of one currency or of one item. The subtype is the kind
/// ("currency" or "item", compared exactly), the target which currency or item is paid.
/// </summary>
public class Cost : GameData, IDataTarget
{
    public const string CurrencyKind = "currency";

    public const string ItemKind = "item";

    private const string SpendCurrencySubtypesKey = "spend_currency_subtypes";

    public Cost(string kind, string? targetSubtype, long quantity)
        : base("cost", kind)
    {
        TargetSubtype = targetSubtype;
        Quantity = quantity;
    }

    public Cost(CostMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
    }

    public string? TargetSubtype { get; set; }

    /// <summary>How many units one unit of the price takes.</summary>
    public long Quantity { get; set; }

    public static explicit operator Cost?(CostMold? mold) => mold == null ? null : new Cost(mold);

    public bool IsCurrency() => string.Equals(subtype, CurrencyKind, StringComparison.Ordinal);

    public bool IsItem() => string.Equals(subtype, ItemKind, StringComparison.Ordinal);

    public string? GetTargetSubtype() => TargetSubtype;

    /// <summary>
    /// Takes this cost <paramref name="multiplier"/> times from the player. Whether the player can afford it
    /// is the rules' question, asked before; this only takes. Spending the premium currency, or a currency
    /// the server lists as counted, also earns challenge points.
    /// </summary>
    public void Take(IPlayer player, long multiplier, ActionType action, ActionLocation location, object? usingObject)
    {
        ArgumentNullException.ThrowIfNull(player);
        var total = Quantity * multiplier;
        if (IsCurrency())
        {
            player.CurrencySet.Subtract(TargetSubtype, total);
            var costService = SharedPlayerUtils.GetService<ICostService>();
            if (costService != null && string.Equals(costService.GetPremiumCurrencySubtype(), TargetSubtype, StringComparison.Ordinal))
            {
                player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, total, null, null, null, null);
            }

            var counted = ModelSession.GetServerConfig()?.GetStringArray(SpendCurrencySubtypesKey, null);
            if (counted != null)
            {
                foreach (var entry in counted)
                {
                    // An entry listed twice counts twice.
                    if (string.Equals(entry, TargetSubtype, StringComparison.Ordinal))
                    {
                        player.AddChallengePoints(ChallengePoint.SpendCurrencies, total, null, null, null, null);
                    }
                }
            }
        }
        else if (IsItem())
        {
            // The inventory counts stacks in 32 bits.
            player.Inventory.TakeItem(TargetSubtype, unchecked((int)total), action, location, usingObject, 0);
        }
        else
        {
            FrameworkLogger.Error("You cannot take the required cost of " + total + " x " + subtype + " " + TargetSubtype);
        }
    }
}
