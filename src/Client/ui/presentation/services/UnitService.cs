/*
 * Passes premium cost requests for units on to the shared unit rules, with or without a currency
 * transaction; no price is worked out here.
 */
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for premium unit costs, shelter error messages.</summary>
public class UnitService : IUnitService
{
    /// <summary>
    /// Gives null for the transaction and is otherwise the same call as the longer overload.
    /// </summary>
    public long GetPremiumCosts(List<Cost>? costs, UnitType? unitType, int buildCost, long unitQuantity, bool hospital, bool includeTime) =>
        SharedUnitUtils.GetPremiumCosts(null, costs, unitType, buildCost, unitQuantity, hospital, includeTime);

    /// <summary>
    /// The two flags are adjacent booleans, so swapping hospital and includeTime would still
    /// compile.
    /// </summary>
    public long GetPremiumCosts(CurrencyTransaction? transaction, List<Cost>? costs, UnitType? unitType, int buildCost, long unitQuantity, bool hospital, bool includeTime) =>
        SharedUnitUtils.GetPremiumCosts(transaction, costs, unitType, buildCost, unitQuantity, hospital, includeTime);
}
