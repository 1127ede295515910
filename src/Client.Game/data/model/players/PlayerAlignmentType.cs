namespace Zorvikar.Client.Data.Model.Players;

/// <summary>How one player stands towards another or towards an alliance.</summary>
public enum PlayerAlignmentType
{
    Friendly = 0,
    Enemy = 1,
    NonAggression = 2,
}
