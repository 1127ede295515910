using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The radar level a level of the communication tower reaches, as its short caption.</summary>
public sealed class RadarLevelColumn : TextStructureInfoColumn
{
    public const string radarLevelHeader = "structure_info_radar_level_header";
    public const string RadarLevelStat = "radar_level";

    public override string? GetHeaderText() => Script(radarLevelHeader);

    public override string? GetText(StructureMold mold, int level) => GetRadarLevelString(GetRadarLevelValue(mold, level));

    /// <summary>The level's raw radar level; 0 without the stat.</summary>
    public static double GetRadarLevelValue(StructureMold mold, int level) => Value(mold, level, RadarLevelStat);

    public static string GetRadarLevelString(double value) => BuildingLevelDescriptionsRadarTower.GetLevel((int)value);

    public static string GetRadarLevelDescription(double value) => BuildingLevelDescriptionsRadarTower.GetLevelDescription((int)value);
}
