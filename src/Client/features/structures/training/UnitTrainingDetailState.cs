/*
 * Holds the chosen unit, its row and its structure, and builds the page's body from them. SetUnit
 * only stores these values, so it has to run before the panel enters the state; the transition and
 * each panel refresh then go through UpdateUI, which destroys the old body and builds a new one.
 * When another tile is chosen, the body refills itself and reports back through
 * UpdateSelectedUnit.
 */
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The training window's page of one unit: the units of its row, its information and its training column; the header names the unit.</summary>
public sealed class UnitTrainingDetailState : PanelState
{
    private readonly List<Unit> units = [];
    private UnitTrainingExpandedContainer? unitTrainingExpandedContainerInstance;
    private Unit? selectedUnit;
    private Structure? structure;

    public event Action? UILoaded;

    public Blueprint<UnitTrainingExpandedContainer>? unitTrainingExpandedContainerBlueprint { get; set; } = UnitTrainingExpandedContainer.Blueprint;

    public UnitTrainingExpandedContainer? UnitTrainingExpandedContainerInstance =>
        IsAlive(unitTrainingExpandedContainerInstance) ? unitTrainingExpandedContainerInstance : null;

    public Unit? SelectedUnit => selectedUnit;

    public void SetUnit(Structure shown, Unit unit, List<Unit> rowUnits)
    {
        structure = shown;
        selectedUnit = unit;
        // The list is copied, so later changes to the caller's list do not reach the page, though
        // the units themselves are shared.
        units.Clear();
        units.AddRange(rowUnits);
    }

    public void UpdateSelectedUnit(Unit unit)
    {
        // Remembered so that a later refresh rebuilds the page for this unit and not for the one
        // it was opened with. Only the header changes here, as the body has already refilled
        // itself.
        selectedUnit = unit;
        SetHeader(false);
    }

    /// <summary>The cost container of the unit shown; none while the page or its training column is not built.</summary>
    public UnitCostContainer? GetCostContainer() => UnitTrainingExpandedContainerInstance?.UnitTrainingPanelContainerInstance?.CostContainer;

    public override void OnPanelRefresh() => UpdateUI();

    protected override void SetHeader(bool animate)
    {
        if (selectedUnit != null)
        {
            (contentPanel as ZorvikContentPanel)?.GetWindow()?.SetHeaderText(selectedUnit.GetNameTranslation(), false);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        UpdateUI();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        DestroyContainer();
        SceneObject.SetActive(false);
    }

    private void UpdateUI()
    {
        // Destroyed before the checks, so a missing unit, structure or panel content leaves the
        // page empty.
        DestroyContainer();
        if (unitTrainingExpandedContainerBlueprint == null || selectedUnit == null || structure == null
            || (contentPanel as UnitTrainingPanel)?.content is not { } parent)
        {
            return;
        }

        unitTrainingExpandedContainerInstance = unitTrainingExpandedContainerBlueprint.Instantiate(parent.SceneObject);
        unitTrainingExpandedContainerInstance.SceneObject.SetActive(true);
        unitTrainingExpandedContainerInstance.Init(context, selectedUnit, units, structure, this);
        // Raised after Init, so a handler finds the body already filled. It fires on each
        // successful build, refreshes included.
        UILoaded?.Invoke();
    }

    private void DestroyContainer()
    {
        if (IsAlive(unitTrainingExpandedContainerInstance))
        {
            Destroy(unitTrainingExpandedContainerInstance.SceneObject);
        }

        unitTrainingExpandedContainerInstance = null;
    }
}
