using Zorvikar.Client.Assets.Sprites;

namespace Zorvikar.Client.Ui.Presentation.SpriteMaps;

/// <summary>The armour icons of carrier battles.</summary>
public sealed class SpriteResourceMapCarrierBattleArmourIcons : SpriteResourceMap<CarrierBattleArmourType>
{
}
