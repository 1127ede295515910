namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The unit groups whose icons the sprite family "unit_type_group" holds.</summary>
public enum UnitTypeGroupType
{
    Infantry = 0,
    Vehicles = 1,
    Air = 2,
}
