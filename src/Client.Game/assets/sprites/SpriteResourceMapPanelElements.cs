
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>Decorations of the carrier and profile panels.</summary>
public sealed class SpriteResourceMapPanelElements : SpriteResourceMap<PanelElementType>
{
}
