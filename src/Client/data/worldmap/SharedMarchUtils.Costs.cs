using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

public static partial class SharedMarchUtils
{
    private const string CostSection = "combat";
    private const string ClientSection = "client";

    /// <summary>Gives back what sending a march cost, when the server configures a cost at all.</summary>
    public static void RefundMarchCosts(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        string? currency = Rules.SharedPlayerUtils.Read(config => config.GetString(CostSection, "march_cost_currency", null), null, null);
        long quantity = Rules.SharedPlayerUtils.Read(config => config.GetLong(CostSection, "march_cost_quantity", 0), 0, 0);
        if (!string.IsNullOrEmpty(currency) && quantity > 0)
        {
            player.CurrencySet.Add(currency, quantity);
        }
    }

    /// <summary>Whether returning marches are compared with the server's report; on unless the server turns it off.</summary>
    public static bool IsMarchValidationAllowed() =>
        Rules.SharedPlayerUtils.Read(config => config.GetBoolean(ClientSection, "march_validation", true), true, true);
}
