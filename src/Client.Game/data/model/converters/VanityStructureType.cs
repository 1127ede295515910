namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The kinds of vanity structure: paths and decorations placed in the city.</summary>
public enum VanityStructureType
{
    Path = 0,
    Road = 1,
    Sandbags = 2,
    SmallFirePit = 3,
    StreetLight = 4,
    Tree = 5,
    Sidewalk = 6,
}
