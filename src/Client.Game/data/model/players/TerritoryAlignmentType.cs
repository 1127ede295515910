namespace Zorvikar.Client.Data.Model.Players;

/// <summary>How territory is coloured for the player.</summary>
public enum TerritoryAlignmentType
{
    Empty = 0,
    Friendly = 1,
    Enemy = 2,
    NonAggression = 3,
}
