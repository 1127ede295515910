/*
 * Groups structures into categories, which StructureCategoryTypeConverter matches to server
 * subtypes.
 */
namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The categories structures are grouped in.</summary>
public enum StructureCategoryType
{
    /// <summary>
    /// Zero, so an unset field reads as Unknown.
    /// </summary>
    Unknown = 0,
    Blocked = 1,
    Carrier = 2,
    Core = 3,
    Debris = 4,
    Economic = 5,
    Headquarters = 6,
    Hero = 7,
    Hospital = 8,
    Rally = 9,
    Shelter = 10,
    Social = 11,
    Station = 12,
    Tactical = 13,
    Tower = 14,
    Turrets = 15,
    Walls = 16,
}
