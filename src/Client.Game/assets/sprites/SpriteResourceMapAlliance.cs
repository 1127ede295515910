
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The alliance pictures by kind.</summary>
public sealed class SpriteResourceMapAlliance : SpriteResourceMap<AllianceSpriteType>
{
}
