using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The unit training window: the overview of a training structure's groups, rows and queues, and the detail page of
/// one unit with its training column. Back on the detail page returns to the overview.
/// </summary>
public sealed partial class UnitTrainingPanel : ZorvikMultiContentPanel, IBackgroundImageLoader
{
    public const string TrainUnitsUpper = "train_units_upper";

    public Transform? content { get; set; }

    public UnitTrainingOverviewState? unitProductionOverviewState { get; set; }

    public UnitTrainingDetailState? unitProductionDetailState { get; set; }

    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    /// <summary>Opens the training window on the structure's overview; false without the window or its content.</summary>
    public static bool Open(Structure structure)
    {
        if (WindowFactory.Instance?.GetUnitProductionWindow() is not { } window || window.GetContentPanel<UnitTrainingPanel>() is not { } panel)
        {
            return false;
        }

        panel.ShowUnitProductionOverview(structure);
        ActivityManager.Show(window, true);
        return true;
    }

    public void ShowUnitProductionOverview(Structure structure)
    {
        if (unitProductionOverviewState is not { } overview)
        {
            return;
        }

        overview.SetContentPanel(this);
        overview.Init(Context);
        overview.SetStructure(Player.GetCurrentHome(), structure);
        SetCurrentState(overview, false);
        SetOverviewHeader();
    }

    public void ShowUnitProductionDetailedView(Structure structure, Unit selectedUnit, List<Unit> units)
    {
        if (unitProductionDetailState is not { } detail)
        {
            return;
        }

        detail.SetContentPanel(this);
        detail.Init(Context);
        detail.SetUnit(structure, selectedUnit, units);
        SetCurrentState(detail, true);
    }

    public override bool HasBack() => currentState != null && ReferenceEquals(currentState, unitProductionDetailState);

    public override bool Back()
    {
        if (!HasBack() || unitProductionOverviewState == null)
        {
            return false;
        }

        SetCurrentState(unitProductionOverviewState, false);
        SetOverviewHeader();
        return true;
    }

    /// <summary>The detail page's train button, for the tutorials that point at it; none, with the missing link named, before it is built.</summary>
    public FlexibleUIButtonStacked? GetUpgradeButton()
    {
        if (unitProductionDetailState == null)
        {
            LogUtils.LogWarning("Unit Production Detail State is null");
            return null;
        }

        if (unitProductionDetailState.UnitTrainingExpandedContainerInstance is not { } expanded)
        {
            LogUtils.LogWarning("Unit Training Expanded Container is null");
            return null;
        }

        if (expanded.UnitTrainingPanelContainerInstance is not { } column)
        {
            LogUtils.LogWarning("Unit Training Panel Container is null");
            return null;
        }

        if (column.CostContainer is not { } costs)
        {
            LogUtils.LogWarning("Unit Cost Container is null");
            return null;
        }

        return costs.upgradeButton;
    }

    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    // A window without a background of its own preloads nothing, rather than a reference that names no sprite.
    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    protected override void SetInitialState()
    {
        unitProductionOverviewState?.SetContentPanel(this);
        unitProductionDetailState?.SetContentPanel(this);
    }

    private void SetOverviewHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptLanguageEntry(TrainUnitsUpper, TrainUnitsUpper), false);
}
