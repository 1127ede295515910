namespace Zorvikar.Client.Features.City.Build;

/// <summary>The build window's tabs.</summary>
public enum BuildFilter
{
    Economic = 0,
    Tactical = 1,
    Cosmetic = 2,
}
