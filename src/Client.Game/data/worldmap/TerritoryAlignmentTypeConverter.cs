/*
 * Translates a player alignment into the territory alignment of the same name through one
 * stateless switch.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>How the player's standing towards an alliance colours that alliance's territory.</summary>
public static class TerritoryAlignmentTypeConverter
{
    /// <summary>
    /// A value without its own arm gives Empty instead of throwing, so a newly added alignment
    /// reads as Empty until it gets an arm here.
    /// </summary>
    public static TerritoryAlignmentType Get(PlayerAlignmentType alignment) => alignment switch
    {
        PlayerAlignmentType.Friendly => TerritoryAlignmentType.Friendly,
        PlayerAlignmentType.Enemy => TerritoryAlignmentType.Enemy,
        PlayerAlignmentType.NonAggression => TerritoryAlignmentType.NonAggression,
        _ => TerritoryAlignmentType.Empty,
    };
}
