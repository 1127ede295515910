using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about premium unit costs, shelter error messages.</summary>
public interface IUnitService
{
    /// <summary>The premium price of training or healing the units: the missing part of the costs, and the time when it is included.</summary>
    long GetPremiumCosts(List<Cost>? costs, UnitType? unitType, int buildCost, long unitQuantity, bool hospital, bool includeTime);

    /// <summary>The same price counting what the transaction has already taken.</summary>
    long GetPremiumCosts(CurrencyTransaction? transaction, List<Cost>? costs, UnitType? unitType, int buildCost, long unitQuantity, bool hospital, bool includeTime);

    /// <summary>The text shown when a shelter move was out of step with the server.</summary>
    string GetShelterSyncErrorMessage();

    /// <summary>The text shown when taking troops out of the shelter was out of step with the server.</summary>
    string GetUnshelterSyncErrorMessage();
}
