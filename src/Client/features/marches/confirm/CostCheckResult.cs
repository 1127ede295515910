namespace Zorvikar.Client.Features.Marches;

/// <summary>Whether the march's send cost can be paid, and what it is.</summary>
public readonly record struct CostCheckResult(bool result, string? costCurrencySubtype, long quantity);
