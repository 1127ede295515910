namespace Zorvikar.LocalServer.Data;

/// <summary>One price an item is sold at: every cost of the band is paid together.</summary>
public sealed record PriceBand(IReadOnlyList<CostDefinition> Costs);
