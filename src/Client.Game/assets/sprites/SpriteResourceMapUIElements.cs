
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The progress dots and crates of the interface.</summary>
public sealed class SpriteResourceMapUIElements : SpriteResourceMap<UIElementType>
{
}
