using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Build;

/// <summary>
/// The build window: the structures of the chosen tab that can be built in the city, buildable first, each row
/// starting the placement preview of its structure at the closest free spot to the chosen tile.
/// </summary>
public sealed partial class BuildStructurePanel : ZorvikContentPanel, IBuildContent
{
    public const int SearchRadius = 50;

    public const int QueueCount = 2;

    private readonly List<BuildStructureComponent> components = [];
    private readonly List<BuildQueueComponent> queueComponents = [];
    private Data.Model.Cities.City? city;
    private int buildPositionX;
    private int buildPositionY;
    private BuildFilter currentBuildFilter = BuildFilter.Economic;

    public Transform? scrollContentTransform { get; set; }

    public Blueprint<BuildStructureComponent>? componentBlueprint { get; set; }

    public Transform? queueContainer { get; set; }

    public Blueprint<BuildQueueComponent>? queueComponentBlueprint { get; set; }

    public FlexibleUIButton? EconomicsButton { get; set; }

    public FlexibleUIButton? TacticalButton { get; set; }

    public FlexibleUIButton? CosmeticButton { get; set; }

    public Zorvikar.Engine.Ui.Widgets.Toggle? lockStructureToggle { get; set; }

    public TooltipPanel? tooltipPopUp { get; private set; }

    public IReadOnlyList<BuildStructureComponent> GetStructureComponents() => components;

    public IReadOnlyList<BuildQueueComponent> GetQueueComponents() => queueComponents;

    public BuildFilter GetCurrentBuildFilter() => currentBuildFilter;

    /// <summary>Opens the build window for the home city at the tile, on the tab of the structure to build when one is given.</summary>
    public static bool Open(int x, int y, StructureMold? structureToBuild)
    {
        if (WindowFactory.Instance?.GetBuildStructureWindow() is not { } window || window.GetContentPanel<BuildStructurePanel>() is not { } panel)
        {
            return false;
        }

        panel.ShowBuildPanel(Player.GetCurrentHome(), x, y, structureToBuild);
        ActivityManager.Show(window, true);
        return true;
    }

    public void ShowBuildPanel(Data.Model.Cities.City? buildCity, int x, int y, StructureMold? structureToBuild)
    {
        city = buildCity;
        (buildPositionX, buildPositionY) = (x, y);
        lockStructureToggle?.SetIsOnWithoutNotify(CityTileSelectionController.Instance?.GetStructureLock() ?? false);
        if (structureToBuild != null)
        {
            currentBuildFilter = FilterOf(structureToBuild.subtype);
        }

        UpdateUI();
        UpdateBuildQueues();
    }

    /// <summary>Two builder slots, the n-th given the timer of the n-th upgrading structure of the home city.</summary>
    public void UpdateBuildQueues()
    {
        DestroyQueues();
        if (queueComponentBlueprint == null || queueContainer == null)
        {
            return;
        }

        List<Structure> upgrading = SharedStructureUtils.GetUpgradingStructures() ?? [];
        for (int index = 1; index <= QueueCount; index++)
        {
            BuildQueueComponent queue = queueComponentBlueprint.Instantiate(queueContainer.SceneObject);
            queue.SceneObject.SetActive(true);
            queue.Init(Context.AssetTrackers, index, index <= upgrading.Count ? upgrading[index - 1].GetUpgradeTimer() : null);
            queueComponents.Add(queue);
        }
    }

    public override void OnPanelWindowDeactivate()
    {
        DestroyQueues();
        base.OnPanelWindowDeactivate();
    }

    private void DestroyQueues()
    {
        foreach (BuildQueueComponent queue in queueComponents)
        {
            if (IsAlive(queue))
            {
                Destroy(queue.SceneObject);
            }
        }

        queueComponents.Clear();
    }

    /// <summary>The lock toggle: locked structures stay where they stand when dragged.</summary>
    public void OnLockToggleChanged(bool locked) => CityTileSelectionController.Instance?.SetStructureLock(locked);

    public void SetEconomicFilter() => SetCurrentFilter(BuildFilter.Economic);

    public void SetTacticalFilter() => SetCurrentFilter(BuildFilter.Tactical);

    public void SetCosmeticFilter() => SetCurrentFilter(BuildFilter.Cosmetic);

    public void SetCurrentFilter(BuildFilter filter)
    {
        currentBuildFilter = filter;
        TooltipController.Instance.Reset();
        UpdateUI();
    }

    /// <summary>The tab button of a filter.</summary>
    public FlexibleUIButton? GetButton(BuildFilter filter) => filter switch
    {
        BuildFilter.Economic => EconomicsButton,
        BuildFilter.Tactical => TacticalButton,
        _ => CosmeticButton,
    };

    /// <summary>
    /// The tab on show takes the action skin, the blue of a chosen tab, and the others the secondary: with
    /// all three alike the player could not tell which list stood below them.
    /// </summary>
    public void ShowChosenTab()
    {
        foreach (BuildFilter filter in (ReadOnlySpan<BuildFilter>)[BuildFilter.Economic, BuildFilter.Tactical, BuildFilter.Cosmetic])
        {
            GetButton(filter)?.SetSkin(filter == currentBuildFilter ? ButtonSkinType.Action : ButtonSkinType.Secondary, ButtonType.Default, ButtonScaleType.Normal, false);
        }
    }

    /// <summary>The tab of a structure: tactical when its document is of the tactical category, else economic.</summary>
    public static BuildFilter FilterOf(string? subtype) =>
        StructureClientExtensions.IsStructureCategory(subtype, CategoryKey(BuildFilter.Tactical)) ? BuildFilter.Tactical : BuildFilter.Economic;

    public static string CategoryKey(BuildFilter filter) => filter == BuildFilter.Tactical ? "tactical" : "economic";

    /// <summary>
    /// The list's order: buildable first, then those waiting on requirements, then by the headquarters level that
    /// unlocks another (300 for never), then anything unexpected.
    /// </summary>
    public static int SortKey(StructureValidationResult unlocked, int headquartersLevel) => unlocked switch
    {
        StructureValidationResult.Success => 0,
        StructureValidationResult.RequirementsNotMet => 1,
        StructureValidationResult.StructureNotUnlocked or StructureValidationResult.StructureLimitReached => headquartersLevel == -1 ? 300 : headquartersLevel + 2,
        _ => 999,
    };

    /// <summary>Destroys the rows and lists the structures of the tab, or every decoration in document order.</summary>
    public void UpdateUI()
    {
        ShowChosenTab();
        foreach (BuildStructureComponent row in components)
        {
            if (IsAlive(row))
            {
                Destroy(row.SceneObject);
            }
        }

        components.Clear();
        if (Player.GetCurrentPlayer() == null || city == null || componentBlueprint == null || scrollContentTransform == null)
        {
            return;
        }

        if (currentBuildFilter == BuildFilter.Cosmetic)
        {
            // A decoration is checked at the tap, so every row can be chosen.
            foreach (VanityStructureMold piece in MoldManager.Get()?.GetMolds<VanityStructureMold>() ?? [])
            {
                BuildStructureComponent row = componentBlueprint.Instantiate(scrollContentTransform.SceneObject);
                row.SceneObject.SetActive(true);
                row.SetStructureType(Context, city, piece);
                components.Add(row);
                row.button?.OnClick.AddListener(() => OnBuildButtonSelected(row));
            }

            return;
        }

        string key = CategoryKey(currentBuildFilter);
        List<StructureMold> listed = [.. (MoldManager.Get()?.GetMolds<StructureMold>() ?? [])
            .Where(mold => StructureClientExtensions.IsStructureCategory(mold.subtype, key) && !SharedStructureUtils.IsPrebuiltStructure(mold))
            .OrderBy(mold => SortKey(city.IsStructureUnlocked(mold.subtype), SharedStructureUtils.GetNextAllowanceLevel(mold.subtype)))];
        foreach (StructureMold mold in listed)
        {
            BuildStructureComponent row = componentBlueprint.Instantiate(scrollContentTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetStructureType(Context, city, mold);
            components.Add(row);
            StructureValidationResult result = SharedStructureUtils.ValidatePreviewBuild(mold.subtype);
            bool locked = result is StructureValidationResult.StructureNotUnlocked or StructureValidationResult.StructureLimitReached or StructureValidationResult.RequirementsNotMet;
            if (row.button is { } button)
            {
                button.Interactable = !locked;
                if (!locked)
                {
                    button.OnClick.AddListener(() => OnBuildButtonSelected(row));
                }
            }
        }
    }

    /// <summary>Closes the windows and starts the preview at the closest free spot; a refusal is told in a tooltip and the window stays.</summary>
    public void OnBuildButtonSelected(BuildStructureComponent row)
    {
        if (row.GetPreviewStructure() is not { } mold)
        {
            return;
        }

        RealmVector position = SharedStructureUtils.GetClosestEmptyTile(buildPositionX, buildPositionY, mold.GetWidth(), mold.GetHeight(), null, true, SearchRadius)
            ?? new RealmVector(buildPositionX, buildPositionY);
        StructureValidationResult result = mold.IsVanityStructure()
            ? SharedStructureUtils.ValidateVanityPreviewBuild(mold.GetSubtype())
            : SharedStructureUtils.ValidatePreviewBuild(mold.GetSubtype());
        if (result != StructureValidationResult.Success)
        {
            ShowTooltip(result, row.Transform);
            return;
        }

        ActivityManager.Close(false);
        CityTileSelectionController.Instance?.StartBuildStructurePreview(mold, new GridCell(position.x, position.y));
    }

    public static string TooltipKey(StructureValidationResult result) => result switch
    {
        StructureValidationResult.SlotAlreadyOccupied => "invalid_coordinates_text",
        StructureValidationResult.StructureLimitReached => "reached_structure_capacity_text",
        StructureValidationResult.EngineersAreBusy => "not_enough_builders_available_text",
        StructureValidationResult.NotEnoughPremiumCurrency => "not_enough_currency_text",
        StructureValidationResult.NotEnoughCurrency => "not_enough_resources_text",
        _ => "unable_to_build_text",
    };

    public override void SetHeader()
    {
    }

    private void ShowTooltip(StructureValidationResult result, Transform target)
    {
        string? text = LanguageContext.GetScriptLanguageEntry(TooltipKey(result), null);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        TooltipController.Instance.Reset();
        tooltipPopUp = TooltipPanel.ShowTooltip(Context, text, null, target, TooltipOrientation.Top, false);
    }
}
