namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The categories the world map files its locations under.</summary>
public enum LocationCategoryType
{
    Unknown = -1,
    Rescue = 0,
    Armies = 1,
    Encounters = 2,
    Landmarks = 3,
    Food = 4,
    Energy = 5,
    Metal = 6,
    Wood = 7,
    Tech = 8,
    RiftCrystal = 9,
}
