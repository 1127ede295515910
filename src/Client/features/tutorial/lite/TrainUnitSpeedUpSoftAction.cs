using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Stands in for the structure step of a training guide while the structure's queue trains: back in the city, the
/// sidebar opens on the base operations and the pointer stands on the button of the unit's training row; its press
/// completes the step. Collapsing the sidebar, selecting anything but the structure, a scene change or the reset
/// button ends the guide; a window change ends it a dispatch later, so that a press opening the speed-up window wins.
/// </summary>
public sealed class TrainUnitSpeedUpSoftAction : OverlaySoftAction
{
    private readonly SidebarSpeedUp speedUp;

    public TrainUnitSpeedUpSoftAction(SoftTutorialAction? parent, Unit unit, Structure structure, PriorityObjective? objective)
        : base(parent)
    {
        this.unit = unit;
        this.structure = structure;
        this.objective = objective;
        speedUp = new SidebarSpeedUp(this, WireOverlay);
    }

    public Unit unit { get; }

    /// <summary>The guide's structure: a selection off it ends the guide.</summary>
    public Structure structure { get; }

    /// <summary>Kept with the step, never read by it.</summary>
    public PriorityObjective? objective { get; }

    public HudExpandedTimerComponent? timer => speedUp.timer;

    public override void Start()
    {
        if (ActivityManager.HasActivity())
        {
            ActivityManager.Close(false);
        }

        ZoomToStructureSoftAction.ReturnToCity();
        speedUp.Open(unit.Subtype ?? string.Empty, TimerGroup.Training);
        ListenForWindowChange();
        ListenForSceneSwitch();
        ListenForPlayerSelection();
    }

    protected override void OnSelectionChanged(SelectionEventArgs args)
    {
        LogUtils.LogWarning("selection changed");
        if (StructureController.Instance?.GetStructure(structure)?.IsSelected() != true)
        {
            Cancel();
        }

        ShowObjectives(true);
    }

    protected override void OnActivityChanged() => speedUp.OnWindowChanged();

    protected override void OnResetButtonClicked() => speedUp.OnReset();

    protected override void Cleanup()
    {
        base.Cleanup();
        speedUp.Stop();
    }
}
