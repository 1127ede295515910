namespace Zorvikar.Client.Features.Structures;

/// <summary>What the lines of a unit breakdown count.</summary>
public enum UnitBreakdownType
{
    Locations = 0,
    Tiers = 1,
    Totals = 2,
}
