namespace Zorvikar.Client.Ui.Presentation.Defines;

public static class LocationDefines
{
    /// <summary>The world-map location of the harvest outpost's resource field.</summary>
    public const string HarvestSubtype = "iron_vein";
}
