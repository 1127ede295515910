/*
 * Holds the strings that name font materials, in the form FontResourceManager takes as material
 * and faction names.
 */
namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The names of the font materials.</summary>
public static class FontDefines
{
    /// <summary>
    /// These values are lookup keys, so spelling and spaces count: "DropShadow" has none, "Title
    /// City" has one. A changed value must be changed in the font material maps as well.
    /// </summary>
    public const string MaterialDefault = "Default";
    public const string MaterialDropShadow = "DropShadow";
    public const string MaterialBeseiged = "Beseiged";
    public const string MaterialShielded = "Shielded";
    public const string MaterialAbdicated = "Abdicated";
    public const string MaterialAblaze = "Ablaze";
    public const string MaterialTitleCity = "Title City";
    public const string MaterialTitleNegative = "Title Negative";
    public const string MaterialTitlePositive = "Title Positive";
    public const string MaterialPowerPositive = "Power Positive";
    public const string MaterialPowerNegative = "Power Negative";
    public const string MaterialGameAdmin = "Game Admin";

    /// <summary>The faction looks of the faction font map, by the faction's name.</summary>
    public const string MaterialFactionPellan = "Pellan";
    /// <summary>
    /// Meant as the factionName of GetFactionMaterial, not as a name for the regular or world maps.
    /// </summary>
    public const string MaterialFactionZuvorav = "Zuvorav";
    public const string MaterialFactionUlvaric = "Ulvaric";
    public const string MaterialFactionCorvane = "Corvane";
    public const string MaterialFactionSablewell = "Sablewell";
}
