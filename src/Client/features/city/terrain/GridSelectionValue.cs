namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>What is selected on one cell of the city grid.</summary>
public enum GridSelectionValue
{
    Unselected = 0,
    Structure = 1,
    Path = 2,
}
