/*
 * Holds constant language keys, not display text: a caller must look each one up before showing
 * it, and a changed value would ask the language tables for a different entry.
 */
namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>Text keys of the structure information tooltips.</summary>
public static class TooltipDefines
{
    public const string resourceStorageText = "tooltip_resource_storage_text";
    public const string resourceProtectionText = "tooltip_resource_protection_text";
    public const string researchSpeedText = "tooltip_research_speed_text";
    public const string radarRangeText = "tooltip_radar_range_text";
    public const string radarLevelText = "tooltip_radar_level_text";
    public const string unitCapcityText = "tooltip_unit_capcity_text";
}
