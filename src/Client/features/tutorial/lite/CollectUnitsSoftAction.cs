using System.Numerics;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Stands in for the structure step of a training guide while trained units wait: the camera goes to the structure
/// and the pointer stands on its collect bubble; the bubble's press (which collects the units) or a tap selecting the
/// structure completes the step. Any other selection, a window or scene change or the reset button ends the guide; a
/// structure without a bubble or without an object in the city ends it at once.
/// </summary>
public sealed class CollectUnitsSoftAction(SoftTutorialAction? parent, Unit unit, Structure structure, PriorityObjective? objective) : OverlaySoftAction(parent)
{
    private CityTileSelection? listenedSelection;
    private Button? claimTroopsButton;

    /// <summary>Kept with the step, never read by it.</summary>
    public Unit unit { get; } = unit;

    /// <summary>Kept with the step, never read by it.</summary>
    public PriorityObjective? objective { get; } = objective;

    public Structure structure { get; } = structure;

    public StructureInstance? structureInstance { get; private set; }

    public override void Start()
    {
        structureInstance = StructureController.Instance?.GetStructure(structure);
        if (structureInstance == null)
        {
            Cancel();
            return;
        }

        CityStructureFocus.GoToStructure(structureInstance);
        ListenForWindowChange();
        ListenForSceneSwitch();
        ListenForPlayerSelection();
        DisplayIndicator();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        if (listenedSelection != null)
        {
            listenedSelection.SelectionChanged -= OnCitySelectionChanged;
            listenedSelection = null;
        }

        // The bubble keeps its own collect listener.
        claimTroopsButton?.OnClick.RemoveListener(OnClaimTroopsClicked);
        claimTroopsButton = null;
    }

    private void DisplayIndicator()
    {
        if (structureInstance!.GetStatusCanvas()?.GetStatusButton()?.button is not { } button)
        {
            Cancel();
            return;
        }

        SoftTutorialIndicatorOverlay.DisplayCityTutorialIndicator(button, Vector3.Zero, shown => OnOverlayLoaded(shown, button));
    }

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown, Button button)
    {
        if (!WireOverlay(shown, button))
        {
            return;
        }

        claimTroopsButton = button;
        button.OnClick.AddListener(OnClaimTroopsClicked);
        if (CityTileSelectionController.Instance is { } controller)
        {
            listenedSelection = controller.Selection;
            listenedSelection.SelectionChanged += OnCitySelectionChanged;
        }
    }

    private void OnClaimTroopsClicked() => Complete();

    private void OnCitySelectionChanged(ICurrentSelection selection)
    {
        if (structureInstance?.IsSelected() == true)
        {
            Complete();
        }
        else
        {
            Cancel();
        }
    }
}
