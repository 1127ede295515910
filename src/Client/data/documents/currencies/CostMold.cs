using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Data.Documents.Currencies;

/// <summary>One cost: the subtype says what kind of thing is paid ("currency" or "item"), the target which one, the quantity how much per unit.</summary>
public class CostMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    public long quantity;

    public CostMold()
        : base("cost")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = string.Intern(value.ReadString());
                break;
            case "quantity":
                quantity = value.GetLong(true);
                break;
        }
    }

    public override CostMold CloneNew() => new();

    public override CostMold DoClone() => new()
    {
        target_subtype = target_subtype,
        quantity = quantity,
    };

    public string? GetTargetSubtype() => target_subtype;

    /// <summary>
    /// Takes <paramref name="multiplier"/> units of this cost from the player: a currency from the currency set
    /// (spending the premium currency also earns challenge points), an item from the inventory. Affordability
    /// is checked before, by the rules; this only takes.
    /// </summary>
    public void Take(IPlayer player, long multiplier, ActionType action, ActionLocation location, object? usingObject)
    {
        ArgumentNullException.ThrowIfNull(player);
        var amount = multiplier * quantity;
        switch (subtype)
        {
            case "currency":
                player.CurrencySet.Subtract(target_subtype, amount);
                var costService = SharedPlayerUtils.GetService<ICostService>();
                if (costService != null && target_subtype != null
                    && string.Equals(target_subtype, costService.GetPremiumCurrencySubtype(), StringComparison.Ordinal))
                {
                    player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, amount, null, null, null, null);
                }

                break;
            case "item":
                // The inventory counts in 32 bits.
                player.Inventory.TakeItem(target_subtype, unchecked((int)amount), action, location, usingObject, 0);
                break;
            default:
                LogUtils.LogError("You cannot take the required cost of " + amount + " x " + subtype + " " + target_subtype);
                break;
        }
    }
}
