using Zorvikar.Client.Assets.Sprites;

namespace Zorvikar.Client.Ui.Presentation.SpriteMaps;

/// <summary>The common icons of buttons and rows.</summary>
public sealed class SpriteResourceMapCommonIcons : SpriteResourceMap<CommonIconType>
{
}
