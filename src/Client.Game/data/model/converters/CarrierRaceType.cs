namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The two races of carriers.</summary>
public enum CarrierRaceType
{
    Pellan = 0,
    Zuvorav = 1,
}
