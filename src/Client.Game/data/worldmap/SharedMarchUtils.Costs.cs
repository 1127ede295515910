using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The flat cost the server configuration may put on sending a march.</summary>
public static partial class SharedMarchUtils
{
    private const string CombatSection = "combat";

    /// <summary>The currency a march costs; none when no cost is configured.</summary>
    public static string? GetMarchCostCurrency() =>
        Rules.SharedPlayerUtils.Read(config => config.GetString(CombatSection, "march_cost_currency", null), null, null);

    /// <summary>How much of that currency a march costs; -1 when absent.</summary>
    public static long GetMarchCostQuantity() =>
        Rules.SharedPlayerUtils.Read(config => config.GetLong(CombatSection, "march_cost_quantity", -1), -1, -1);

    /// <summary>Takes the march cost from the player; false when none is configured.</summary>
    public static bool DeductMarchCosts(Player player)
    {
        string? currency = GetMarchCostCurrency();
        long quantity = GetMarchCostQuantity();
        if (string.IsNullOrEmpty(currency) || quantity <= 0)
        {
            return false;
        }

        player.CurrencySet.Subtract(currency, quantity);
        return true;
    }

    /// <summary>Gives back the march cost of a march the server refused, when one is configured.</summary>
    public static void RefundMarchCosts(Player? player)
    {
        string? currency = GetMarchCostCurrency();
        long quantity = GetMarchCostQuantity();
        if (player != null && !string.IsNullOrEmpty(currency) && quantity > 0)
        {
            player.CurrencySet.Add(currency, quantity);
        }
    }

    /// <summary>Whether the client may check its marches against the server's ("client" "march_validation").</summary>
    public static bool IsMarchValidationAllowed() =>
        Rules.SharedPlayerUtils.Read(config => config.GetBoolean("client", "march_validation", true), true, true);
}
