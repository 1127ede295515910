
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The icons of the world map's tile actions.</summary>
public sealed class SpriteResourceMapWorldTileAction : SpriteResourceMap<WorldTileActionType>
{
}
