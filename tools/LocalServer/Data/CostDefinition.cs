namespace Zorvikar.LocalServer.Data;

/// <summary>One cost of a definition: of kind "currency" or "item", what is paid and how much.</summary>
public sealed record CostDefinition(string Kind, string Subtype, long Quantity);
