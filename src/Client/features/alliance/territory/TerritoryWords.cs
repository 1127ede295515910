using Zorvikar.Client.Assets.Sprites;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The territory's picture among the alliance's reads the name the territory window gives it as a source of points.</summary>
public sealed class TerritoryWords : IPlaceholderWordSource
{
    public string? TextOf(string mapKey, string key) =>
        mapKey == SpriteResourceUtils.Alliance && Enum.TryParse(key, out AllianceSpriteType type) && type == AllianceSpriteType.Territory
            ? AllianceTerritoryDefines.Text(AllianceTerritoryDefines.PointsTerritory)
            : null;
}
