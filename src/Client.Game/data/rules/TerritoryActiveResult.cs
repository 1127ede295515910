using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The state of a realm's territory seasons and the season it was judged by.</summary>
public readonly record struct TerritoryActiveResult(TerritoryActiveState state, ActivePeriod? activePeriod);
