namespace Zorvikar.LocalServer.Data;

/// <summary>One requirement of a definition: of kind "structure" or "research", the subtype, its least level and how many.</summary>
public sealed record RequirementDefinition(string Kind, string Subtype, int Level, long Quantity);
