namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The common icons of buttons and rows.</summary>
public sealed class SpriteResourceMapCommonIcons : SpriteResourceMap<CommonIconType>
{
}
