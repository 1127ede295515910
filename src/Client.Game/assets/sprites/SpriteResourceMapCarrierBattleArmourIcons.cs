namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The armour icons of carrier battles.</summary>
public sealed class SpriteResourceMapCarrierBattleArmourIcons : SpriteResourceMap<CarrierBattleArmourType>
{
}
