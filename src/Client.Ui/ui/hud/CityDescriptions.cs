namespace Zorvikar.Client.Ui.Hud;

/// <summary>The script text keys of city names.</summary>
public static class CityDescriptions
{
    /// <summary>The player's main city.</summary>
    public static readonly string MainFacilityName = "main_base_name";

    /// <summary>An outpost that has no named structure.</summary>
    public static readonly string OutpostName = "outpost_name";
}
