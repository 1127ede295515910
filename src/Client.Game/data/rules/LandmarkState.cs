namespace Zorvikar.Client.Data.Rules;

/// <summary>What a landmark shows on the map: held, under siege, given up or burning.</summary>
public enum LandmarkState
{
    Shielded = 0,
    Besieged = 1,
    Conquered = 2,
    Abdicated = 3,
    AbdicatedEnemy = 4,
    Ablaze = 5,
}
