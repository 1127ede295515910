namespace Zorvikar.Client.Data.Tasks;

/// <summary>A quantity of one unit kind, as a march took it from its city.</summary>
public readonly record struct UnitSelection(string? subtype, long quantity);
