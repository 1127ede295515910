using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The border piece of one owned tile: whose it is to the player, whether it supplies, and the piece's material and quarter turns.</summary>
public readonly record struct TerritoryTileInfo(TerritoryAlignmentType alignmentType, bool supply, int tileUvIndex, int tileUvRotation);
