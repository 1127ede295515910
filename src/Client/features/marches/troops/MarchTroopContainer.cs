using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The troop rows of the origin's deployable units, or a line saying that none are there to send. The march's unit
/// list is the one truth: every row change is written into it, and then every other row is limited to the capacity
/// the march has left.
/// </summary>
public sealed partial class MarchTroopContainer : ZorvikContentSubComponent
{
    public const string NoTroopsText = "march_no_troops_text";

    public static readonly Blueprint<MarchTroopContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Troop Container", Build);

    public RectTransform? contentTransform;

    public Label? noTroopsLabel;

    private readonly List<MarchTroopComponent> troopComponents = [];
    private StagingMarch? stagingMarch;

    public event TroopEventDelegate? TroopValueChanged;

    /// <summary>The live row list, in spawn order until a preset sorts it.</summary>
    public List<MarchTroopComponent> GetMarchTroopComponents() => troopComponents;

    public void Init(IPanelContext? panelContext, StagingMarch value)
    {
        SetContext(panelContext);
        stagingMarch = value;
        SpawnTroopComponents();
    }

    public void FillTroops()
    {
        foreach (MarchTroopComponent row in troopComponents)
        {
            if (row.slider != null)
            {
                row.slider.Value = row.slider.MaxValue;
            }
        }
    }

    public void ClearTroops()
    {
        foreach (MarchTroopComponent row in troopComponents)
        {
            if (row.slider != null)
            {
                row.slider.Value = 0f;
            }
        }
    }

    public void SetInteractable(bool interactable)
    {
        foreach (MarchTroopComponent row in troopComponents)
        {
            if (row.slider != null)
            {
                row.slider.Interactable = interactable;
            }
        }
    }

    public void Cleanup()
    {
        foreach (MarchTroopComponent row in troopComponents)
        {
            if (IsAlive(row))
            {
                Destroy(row.SceneObject);
            }
        }

        troopComponents.Clear();
    }

    /// <summary>Limits every row but the excluded one to what the march's capacity leaves, or trims an over-full march.</summary>
    public void RebalanceSliders(Unit? excludedSliderUnit)
    {
        if (stagingMarch == null)
        {
            return;
        }

        long capacity = stagingMarch.GetMarchUnitCapacity();
        long deployed = stagingMarch.GetUnitsDeployed();
        if (capacity < deployed)
        {
            FixSliders(deployed, capacity);
            return;
        }

        foreach (MarchTroopComponent row in troopComponents)
        {
            if (row.Unit is not { } unit || (excludedSliderUnit != null && unit.Subtype == excludedSliderUnit.Subtype))
            {
                continue;
            }

            long value = row.GetSliderValue();
            long maximum = Math.Min(capacity - deployed + value, stagingMarch.GetMaximumUnitCapacity(unit));
            row.SetLimits(maximum, Math.Min(value, maximum));
        }
    }

    /// <summary>Takes the excess off the first rows onwards until the march fits its capacity.</summary>
    public void FixSliders(long totalDeployed, long maximumCapacity)
    {
        long excess = totalDeployed - maximumCapacity;
        foreach (MarchTroopComponent row in troopComponents)
        {
            if (row.Unit is not { } unit)
            {
                continue;
            }

            long value = row.GetSliderValue();
            if (value > excess)
            {
                long maximum = Math.Min(value - excess, stagingMarch!.GetMaximumUnitCapacity(unit));
                long kept = Math.Min(value, maximum);
                row.SetLimits(maximum, kept);
                row.ShowCount(kept);
                ChangeMarchUnits(unit, kept);
                return;
            }

            row.SetLimits(0, 0);
            ChangeMarchUnits(unit, 0);
            row.ShowCount(0);
            excess -= value;
        }
    }

    /// <summary>Sets the march's stack of the unit's type to the count, adding or removing the stack as needed.</summary>
    public void ChangeMarchUnits(Unit unit, long value)
    {
        if (stagingMarch?.GetMarch()?.GetUnits() is not { } units)
        {
            return;
        }

        Unit? marching = units.Find(own => own.Subtype == unit.Subtype);
        if (value > 0)
        {
            if (marching != null)
            {
                marching.Quantity = value;
            }
            else if (unit.Clone() is { } copy)
            {
                copy.Quantity = value;
                units.Add(copy);
            }
        }
        else if (marching != null)
        {
            units.Remove(marching);
        }
    }

    /// <summary>Limits the rows again after a change of the march from outside, such as a new capacity.</summary>
    public void OnStagingMarchUpdated(StagingMarch value)
    {
        stagingMarch = value;
        if (troopComponents.Count == 0)
        {
            return;
        }

        long capacity = value.GetMarchUnitCapacity();
        long sum = 0;
        foreach (MarchTroopComponent row in troopComponents)
        {
            sum += row.GetSliderValue();
            row.SetSliderMaxValue(Math.Min(row.Unit?.Quantity ?? 0, capacity));
        }

        if (sum > capacity)
        {
            ClearTroops();
        }
        else
        {
            RebalanceEach();
        }

        RebalanceEach();
    }

    private void SpawnTroopComponents()
    {
        Cleanup();
        if (stagingMarch?.GetOrigin() is not { } origin || contentTransform == null)
        {
            return;
        }

        // An empty list alone reads as a page still loading: the player is told that no troop is there to send.
        List<Unit> deployable = origin.GetDeployableUnits();
        if (noTroopsLabel != null)
        {
            noTroopsLabel.Text = MarchParts.Text(NoTroopsText);
            noTroopsLabel.SceneObject.SetActive(deployable.Count == 0);
        }

        foreach (Unit unit in deployable)
        {
            MarchTroopComponent row = MarchTroopComponent.Blueprint.Instantiate(contentTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetContext(context);
            row.Init(stagingMarch, unit);
            row.TroopValueChanged += OnTroopChanged;
            troopComponents.Add(row);
        }

        RebalanceEach();
    }

    private void RebalanceEach()
    {
        foreach (MarchTroopComponent row in troopComponents)
        {
            RebalanceSliders(row.Unit);
        }
    }

    private void OnTroopChanged(Unit unit, long value)
    {
        if (IsDestroyed)
        {
            return;
        }

        ChangeMarchUnits(unit, value);
        TroopValueChanged?.Invoke(unit, value);
        RebalanceSliders(unit);
    }

    private static MarchTroopContainer Build(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 0f, 8f);
        MarchTroopContainer container = root.AddComponent<MarchTroopContainer>();
        container.contentTransform = column;
        container.noTroopsLabel = WindowParts.Message(column, string.Empty, TextAnchor.MiddleLeft);
        container.noTroopsLabel.SceneObject.Name = "No Troops Text";
        container.noTroopsLabel.SceneObject.SetActive(false);
        return container;
    }
}
