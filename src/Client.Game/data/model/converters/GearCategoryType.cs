namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The equipment slots of a hero, as the forge groups them.</summary>
public enum GearCategoryType
{
    Helmet = 0,
    Chest = 1,
    Hands = 2,
    Weapon = 3,
    Legs = 4,
    Relic = 5,
    Undefined = 6,
}
