namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>One cell of a city grid, compared by value.</summary>
public readonly record struct GridCell(int x, int y);
