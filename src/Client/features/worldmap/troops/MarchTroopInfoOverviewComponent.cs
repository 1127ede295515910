/*
 * Fills the headline block of a march's troop information with three formatted figures. Build lays
 * out the labels and sets the power and load captions, and Init then writes the figures read from
 * the march. Init relies on the labels Build assigns, so components must come from the blueprint.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Troops;

/// <summary>The troop information's first line: how many troops the march has, its power and what it can carry.</summary>
public sealed class MarchTroopInfoOverviewComponent : Component
{
    public const string UnitCount = "march_info_troop_count";
    public const string PowerKey = "march_power_text";
    public const string LoadKey = "march_load_text";

    public static readonly Blueprint<MarchTroopInfoOverviewComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Troop Overview", Build);

    public Label? troopValue { get; private set; }

    public Label? powerValue { get; private set; }

    public Label? loadValue { get; private set; }

    /// <summary>
    /// Overwrites label text only and creates nothing, so calling it again for another march
    /// replaces the earlier figures.
    /// </summary>
    public void Init(March march)
    {
        ArgumentNullException.ThrowIfNull(march);
        // The count is merged into a language entry, so this one label carries both wording and
        // number, while power and load keep their captions in separate labels.
        troopValue!.Text = InfoParts.Format(UnitCount, SharedFormatUtils.LargeValueFormat(march.GetTotalUnitCount()));
        powerValue!.Text = SharedFormatUtils.LargeValueFormat(march.GetTotalPower());
        loadValue!.Text = SharedFormatUtils.LargeValueFormat(SharedMarchUtils.GetMarchLoadValue(march, null));
    }

    private static MarchTroopInfoOverviewComponent Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        MarchTroopInfoOverviewComponent overview = root.AddComponent<MarchTroopInfoOverviewComponent>();
        overview.troopValue = InfoParts.Line(rect, "Troops", title: true);
        (Label power, overview.powerValue) = InfoParts.Pair(rect, "Power");
        // Captions are looked up once, at build time; Init touches only the value label beside
        // them.
        power.Text = InfoParts.Text(PowerKey);
        (Label load, overview.loadValue) = InfoParts.Pair(rect, "Load");
        load.Text = InfoParts.Text(LoadKey);
        return overview;
    }
}
