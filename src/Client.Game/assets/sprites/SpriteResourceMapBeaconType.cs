
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The beacon icons by kind of beacon.</summary>
public sealed class SpriteResourceMapBeaconType : SpriteResourceMap<PlayerBeaconType>
{
}
