/*
 * Shows a saved formation's name and load tab above three stat rows for size, load and power.
 * Build creates the fixed parts and stores the stat blueprint and its column in the public fields;
 * the stat rows themselves are spawned by the first Init. Later Init calls reuse those rows and
 * only overwrite their texts through Fill, so one header can be pointed at another formation.
 * Names come from the loadout, figures from the staging march.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The head of a saved formation: its name, its load tab, and the march's size against its capacity, load and power.</summary>
public sealed class CreateFormationHeader : ZorvikContentSubComponent
{
    /// <summary>
    /// Stands for a missing name, both in the freshly built header and after an Init without a
    /// loadout.
    /// </summary>
    public const string NoName = "---";
    public const string CapacityText = "march_capacity_text";

    public static readonly Blueprint<CreateFormationHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Create Formation Header", Build);

    public MarchLoadFormationButton? formationIcon;
    /// <summary>
    /// SpawnLabel needs this blueprint and the column below it. Build sets both; if either is null,
    /// no stat row can be made.
    /// </summary>
    public Blueprint<MarchStatComponent>? marchLabelBlueprint;
    public RectTransform? marchLableContent;
    public Label? formationNameText;
    public FlexibleUIButton? changeNameButton;

    public MarchStatComponent? marchCapacityLabel { get; private set; }

    public MarchStatComponent? marchPowerLabel { get; private set; }

    public MarchStatComponent? marchLoadLabel { get; private set; }

    public void Init(IPanelContext? panelContext, int index, StagingMarch stagingMarch, MarchLoadout? marchLoadout)
    {
        // Comes first because SpawnLabel hands the stored context on to each new stat row.
        SetContext(panelContext);
        // Only a null loadout or a null name gives the dashes; an empty name stays empty.
        formationNameText?.Text = marchLoadout?.Name ?? NoName;
        if (formationIcon != null)
        {
            // The index is set before Refresh, so the refresh already works with the new one.
            formationIcon.SetIndex(index);
            formationIcon.Refresh();
        }

        // Spawned once and kept, so a repeated Init does not add rows. A spawn that failed leaves
        // null and is tried again next time. The order of these three calls is the order of the
        // rows in the column.
        marchCapacityLabel ??= SpawnLabel(MarchLabelState.Capacity);
        marchLoadLabel ??= SpawnLabel(MarchLabelState.Gathering);
        marchPowerLabel ??= SpawnLabel(MarchLabelState.Power);
        March? march = stagingMarch.GetMarch();
        // Only capacity has a target: the unit count is the value and the march's capacity the
        // target. Without a march both are 0.
        Fill(marchCapacityLabel, CapacityText, march?.GetTotalUnitCount() ?? 0, FormatUtils.DisplayShortenedValue(march?.GetMarchCapacity() ?? 0));
        Fill(marchLoadLabel, MarchConfirmSharedStats.LoadText, SharedMarchUtils.GetMarchLoadValue(stagingMarch), string.Empty);
        Fill(marchPowerLabel, MarchConfirmSharedStats.PowerText, march?.CalculatePower() ?? 0, string.Empty);
    }

    /// <summary>
    /// Writes all three texts each time; load and power pass an empty target, which leaves that
    /// part blank. A null label, left by a failed spawn, is skipped so that the other rows are
    /// still filled.
    /// </summary>
    private static void Fill(MarchStatComponent? label, string headerKey, long value, string target)
    {
        if (label == null)
        {
            return;
        }

        label.SetHeaderText(MarchParts.Text(headerKey));
        label.SetLabelText(FormatUtils.DisplayShortenedValue(value));
        label.SetTargetLabelText(target);
    }

    private MarchStatComponent? SpawnLabel(MarchLabelState state)
    {
        if (marchLabelBlueprint == null || marchLableContent == null)
        {
            // Logs and returns null instead of throwing, so the name and the tab still show
            // without the stat rows.
            LogUtils.LogError("The formation header has no stat row or no place for it");
            return null;
        }

        MarchStatComponent label = marchLabelBlueprint.Instantiate(marchLableContent.SceneObject);
        label.SceneObject.SetActive(true);
        label.Init(context, PositivityType.Neutral);
        label.SetIcon(state);
        return label;
    }

    private static CreateFormationHeader Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform column = WindowParts.PaddedColumn(root, 0f, 8f);
        RectTransform top = UiObjects.Create("Formation Row", column);
        MarchParts.Row(top.SceneObject, 12f);
        MarchLoadFormationButton tab = MarchLoadFormationButton.Blueprint.Instantiate(top.SceneObject);
        tab.SceneObject.SetActive(true);
        Label name = WindowParts.Text("Formation Name", top, NoName, theme.TitleStyle(), TextAnchor.MiddleLeft);
        FlexibleUIButton rename = FlexibleUIButton.Build(new SceneObject("Change Name Button", top.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, theme);
        // Left empty here; Init adds the stat rows to this column.
        RectTransform stats = WindowParts.Column("March Labels", column, 4f);

        CreateFormationHeader header = root.AddComponent<CreateFormationHeader>();
        header.formationIcon = tab;
        header.formationNameText = name;
        header.changeNameButton = rename;
        header.marchLabelBlueprint = MarchStatComponent.Blueprint;
        header.marchLableContent = stats;
        return header;
    }
}
