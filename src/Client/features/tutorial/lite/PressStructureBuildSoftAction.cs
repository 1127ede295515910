using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the confirm button over the structure preview being placed. The pointer blocks nothing, since the
/// player drags the preview and presses the real button; it goes away during a drag and comes back after it.
/// </summary>
public sealed class PressStructureBuildSoftAction(SoftTutorialAction? parent, StructureType structureType) : OverlaySoftAction(parent)
{
    public const string ActionsPanelMissing = "Actions Panel was null for research panel in tutorial action!";
    public const string ControllerMissing = "City Tile Controller instance is null when attempting to use it for a tutorial action!";

    private CityViewActionsPanel? actionsPanel;
    private CityTileSelectionController? controller;
    private CityTileSelection? listenedSelection;
    private Button? confirmButton;
    private bool dragging;
    private bool awaitingButtons;

    public StructureType structureType { get; } = structureType;

    public override void Start()
    {
        ListenForWindowChange();
        ListenForSceneSwitch();
        ShowObjectives(false);
        actionsPanel = BaseHud.GetCityViewActionsPanel();
        if (actionsPanel == null)
        {
            LogUtils.LogError(ActionsPanelMissing);
            Cancel();
            return;
        }

        controller = CityTileSelectionController.Instance;
        if (controller == null)
        {
            LogUtils.LogError(ControllerMissing);
            Cancel();
            return;
        }

        controller.OnStructureDragChanged += OnDragChanged;
        listenedSelection = controller.Selection;
        listenedSelection.SelectionChanged += OnSelectionChanged;
        SpawnIndicator();
    }

    protected override void OnResetButtonClicked()
    {
        ShowObjectives(true);
        Cancel();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        StopAwaitingButtons();
        confirmButton?.OnClick.RemoveListener(OnConfirmClicked);
        if (controller != null)
        {
            controller.OnStructureDragChanged -= OnDragChanged;
        }

        if (listenedSelection != null)
        {
            listenedSelection.SelectionChanged -= OnSelectionChanged;
        }

        // The preview goes with the guide, placed or not.
        if (EngineObject.IsAlive(controller))
        {
            controller!.Deselect();
        }
    }

    private void SpawnIndicator()
    {
        if (!IsRunning)
        {
            return;
        }

        if (!EngineObject.IsAlive(actionsPanel))
        {
            Cancel();
            return;
        }

        CityTileActionButton? found = actionsPanel!.GetButton(CityTileActionType.ConfirmBuildStructure);
        if (found?.button is not { } button || !actionsPanel.SceneObject.ActiveInHierarchy || actionsPanel.IsButtonsLoading())
        {
            if (!awaitingButtons)
            {
                awaitingButtons = true;
                actionsPanel.ButtonsLoaded += SpawnIndicator;
            }

            return;
        }

        StopAwaitingButtons();
        confirmButton?.OnClick.RemoveListener(OnConfirmClicked);
        confirmButton = button;
        button.OnClick.AddListener(OnConfirmClicked);
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, (Component?)button.TargetGraphic ?? button, OnOverlayLoaded, OnIndicatorNotFound);
    }

    private void StopAwaitingButtons()
    {
        if (awaitingButtons && actionsPanel != null)
        {
            actionsPanel.ButtonsLoaded -= SpawnIndicator;
        }

        awaitingButtons = false;
    }

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown)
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
    private void OnSelectionChanged(Zorvikar.Client.Ui.Hud.ICurrentSelection selection)
    {
        string subtype = StructureTypeConverter.Get(structureType);
        if (listenedSelection?.HasSelection() == true && controller?.GetPreviewStructure()?.GetSubtype() == subtype)
        {
            return;
        }

        CancelDelayed();
    }

    private void OnConfirmClicked()
    {
        confirmButton?.OnClick.RemoveListener(OnConfirmClicked);
        Complete();
    }
}
