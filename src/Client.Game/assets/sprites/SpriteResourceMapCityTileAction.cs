
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The icons of the city's tile actions.</summary>
public sealed class SpriteResourceMapCityTileAction : SpriteResourceMap<CityTileActionType>
{
}
