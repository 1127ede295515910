using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Features.Marches.Details;

/// <summary>
/// What a resource structure's current level produces: the currencies it generates, the first one's quantity a
/// minute, the hourly bonus of research, hero skills, boosts and VIP, the hourly base, the storage cap, and the
/// quantity a minute with the bonus.
/// </summary>
public readonly record struct ResourceGeneratorValues(
    IReadOnlyList<Currency> generated,
    long productionValue,
    long bonusIncome,
    long productionValuePerHour,
    long productionCapacity,
    long totalProductionValue);
