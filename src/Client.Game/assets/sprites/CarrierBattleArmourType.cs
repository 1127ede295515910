namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The armour icons of carrier battles, keys of the sprite family "carrier_battle_armour".</summary>
public enum CarrierBattleArmourType
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
