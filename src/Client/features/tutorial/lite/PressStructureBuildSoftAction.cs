using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the confirm button over the structure preview being placed. The pointer blocks nothing, since the
/// player drags the preview and presses the real button; it goes away during a drag and comes back after it.
/// </summary>
public sealed class PressStructureBuildSoftAction(SoftTutorialAction? parent, StructureType structureType)
    : PressActionPanelSoftAction(parent, CityTileActionType.ConfirmBuildStructure)
{
    public const string ControllerMissing = "City Tile Controller instance is null when attempting to use it for a tutorial action!";

    private CityTileSelectionController? controller;
    private CityTileSelection? listenedSelection;
    private bool dragging;

    public StructureType structureType { get; } = structureType;

    protected override bool ListenForThePath()
    {
        controller = CityTileSelectionController.Instance;
        if (controller == null)
        {
            LogUtils.LogError(ControllerMissing);
            Cancel();
            return false;
        }

        controller.OnStructureDragChanged += OnDragChanged;
        listenedSelection = controller.Selection;
        listenedSelection.SelectionChanged += OnCitySelectionChanged;
        return true;
    }

    protected override void OnResetButtonClicked()
    {
        ShowObjectives(true);
        Cancel();
    }

    protected override void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown, Button pointed)
    {
        // A drag that began while the pointer was loading hides it until the drag ends.
        if (!SetOverlay(shown) || dragging)
        {
            CleanupOverlay();
            return;
        }

        shown.ToggleTouchable(false);
        ListenForReset();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        if (controller != null)
        {
            controller.OnStructureDragChanged -= OnDragChanged;
        }

        if (listenedSelection != null)
        {
            listenedSelection.SelectionChanged -= OnCitySelectionChanged;
        }

        // The preview goes with the guide, placed or not.
        if (EngineObject.IsAlive(controller))
        {
            controller!.Deselect();
        }
    }

    private void OnDragChanged(bool nowDragging)
    {
        bool changed = nowDragging != dragging;
        dragging = nowDragging;
        if (nowDragging)
        {
            UnsubscribeReset();
            CleanupOverlay();
        }
        else if (changed && !EngineObject.IsAlive(overlay))
        {
            MessageQueue.InvokeAction(SpawnIndicator);
        }
    }

    // The confirm press itself ends the placement and clears the selection before this step's own listener runs:
    // a change that empties the selection waits a dispatch, so that the press completes the guide first.
    private void OnCitySelectionChanged(ICurrentSelection selection)
    {
        if (listenedSelection?.HasSelection() == true && controller?.GetPreviewStructure()?.GetSubtype() == StructureTypeConverter.Get(structureType))
        {
            return;
        }

        CancelDelayed();
    }
}
