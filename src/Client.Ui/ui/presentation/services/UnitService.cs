/*
 * Prices units in premium currency and supplies the messages for failed shelter and recall
 * requests. Both price overloads end in the same shared calculation, and the messages come from
 * the language entries.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for premium unit costs, shelter error messages.</summary>
public class UnitService : IUnitService
{
    /// <summary>
    /// Same calculation as the overload below, with null for the transaction.
    /// </summary>
    public long GetPremiumCosts(List<Cost>? costs, UnitType? unitType, int buildCost, long unitQuantity, bool hospital, bool includeTime) =>
        SharedUnitUtils.GetPremiumCosts(null, costs, unitType, buildCost, unitQuantity, hospital, includeTime);

    public long GetPremiumCosts(CurrencyTransaction? transaction, List<Cost>? costs, UnitType? unitType, int buildCost, long unitQuantity, bool hospital, bool includeTime) =>
        SharedUnitUtils.GetPremiumCosts(transaction, costs, unitType, buildCost, unitQuantity, hospital, includeTime);

    /// <summary>
    /// These are language keys and also the fallback texts, so a changed value must match an entry
    /// in the language data.
    /// </summary>
    public const string shelterUnitsFailed = "shelter_units_failed_message";
    public const string recallUnitsFailed = "recall_units_failed_message";

    /// <summary>
    /// A missing entry shows the key itself, so the result is never null.
    /// </summary>
    public string GetShelterSyncErrorMessage() => LanguageContext.GetScriptLanguageEntry(shelterUnitsFailed, null) ?? shelterUnitsFailed;

    public string GetUnshelterSyncErrorMessage() => LanguageContext.GetScriptLanguageEntry(recallUnitsFailed, null) ?? recallUnitsFailed;
}
