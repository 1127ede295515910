namespace Zorvikar.Client.Data.Rules;

/// <summary>The thirteen landmarks of the game world; the last three are the end-game landmarks.</summary>
public enum LandmarkType
{
    Landmark1 = 0,
    Landmark2 = 1,
    Landmark3 = 2,
    Landmark4 = 3,
    Landmark5 = 4,
    Landmark6 = 5,
    Landmark7 = 6,
    Landmark8 = 7,
    Landmark9 = 8,
    Landmark10 = 9,
    Landmark11 = 10,
    Landmark12 = 11,
    Landmark13 = 12,
    Unknown = 13,
}
