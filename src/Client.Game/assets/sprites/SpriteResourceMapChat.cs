
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The chat's sprites by key.</summary>
public sealed class SpriteResourceMapChat : SpriteResourceMap<ChatSpriteType>
{
}
