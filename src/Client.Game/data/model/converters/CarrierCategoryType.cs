namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The category a carrier's client document points to.</summary>
public enum CarrierCategoryType
{
    Pellans = 0,
    Zuvoravs = 1,
    Enemies = 2,
    Unknown = 3,
}
