namespace Zorvikar.Client.Features.Structures;

/// <summary>The build window's tabs.</summary>
public enum BuildFilter
{
    Economic = 0,
    Tactical = 1,
    Cosmetic = 2,
}
