
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The icons of the unit groups.</summary>
public sealed class SpriteResourceMapUnitTypeGroup : SpriteResourceMap<UnitTypeGroupType>
{
}
