using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The info button in a row of the radar tower's level table: a tap explains what the radar level of that row's
/// structure level reveals.
/// </summary>
public partial class StatsTableInfoCell : StatsTableCell
{
    public const string RadarTowerSubtype = "radar_tower";
    public const string RadarLevelStat = "radar_level";
    public const string HeaderKey = "radar_level_benefits";

    public Button? infoButton;

    /// <summary>Set in the scene; the header comes from the script text instead.</summary>
    public string? radarLevelBenefits;

    /// <summary>
    /// Shows, above the button and through the enclosing table's context, the sentence of the radar level at the
    /// entry of the radar tower's levels that the row's first cell numbers; a missing entry or stat counts as level 0.
    /// Without the radar tower's document there is nothing to explain.
    /// </summary>
    public void OnInfoButtonClicked()
    {
        if (MoldManager.Get() is not { } molds || !molds.HasMold<StructureMold>(RadarTowerSubtype)
            || molds.GetMold<StructureMold>(RadarTowerSubtype) is not { } radarTower || infoButton is null)
        {
            return;
        }

        int radarLevel = 0;
        if (RowLevel() is { } index && radarTower.levels is { } levels && index >= 0 && index < levels.Length
            && levels[index].GetStatBySubtype(RadarLevelStat) is { } stat)
        {
            radarLevel = (int)stat.value;
        }

        var table = SceneObject.GetComponentInParent<StructureInformationTable>();
        TooltipPanel.ShowTooltip(table?.Context, BuildingLevelDescriptionsRadarTower.GetLevelDescription(radarLevel),
            LanguageContext.GetScriptLanguageEntry(HeaderKey, null), infoButton.Transform, TooltipOrientation.Top, false);
    }

    protected override void Awake() => infoButton.AddOnClick(OnInfoButtonClicked, true);

    // The number the row's first cell shows; none when it shows no whole number.
    private int? RowLevel() =>
        SceneObject.GetComponentInParent<StatsTableRow>() is { cells: [{ cellText: { } text }, ..] }
            && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
            ? level
            : null;
}
