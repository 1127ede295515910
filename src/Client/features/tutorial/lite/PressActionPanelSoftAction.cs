using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at one button of the action ring over the selected structure, each time the ring has laid out its
/// buttons, and completes on its press (the ring's own action runs as well). Selecting something else ends the guide.
/// </summary>
public abstract class PressActionPanelSoftAction : OverlaySoftAction
{
    public const string ActionsPanelMissing = PressStructureBuildSoftAction.ActionsPanelMissing;

    private readonly CityTileActionType actionType;
    private Button? actionButton;
    private bool awaitingButtons;

    protected PressActionPanelSoftAction(SoftTutorialAction? parent, Structure structure, CityTileActionType actionType)
        : base(parent)
    {
        this.structure = structure;
        this.actionType = actionType;
    }

    public Structure structure { get; }

    protected CityViewActionsPanel? actionsPanel { get; private set; }

    public override void Start()
    {
        ListenForWindowChange();
        ListenForSceneSwitch();
        ListenForPlayerSelection();
        ShowObjectives(false);
        actionsPanel = BaseHud.GetCityViewActionsPanel();
        if (actionsPanel == null)
        {
            LogUtils.LogError(ActionsPanelMissing);
            Cancel();
            return;
        }

        awaitingButtons = true;
        actionsPanel.ButtonsLoaded += SpawnIndicator;

        // A ring already laid out for the structure raises no further load: point at it now.
        if (!actionsPanel.IsButtonsLoading() && actionsPanel.SceneObject.ActiveInHierarchy)
        {
            SpawnIndicator();
        }
    }

    // A window change ends the guide a dispatch later, so that a press which opens one completes the step first.
    protected override void OnActivityChanged() => CancelDelayed();

    /// <summary>The player's selection moved: off the structure ends the guide; in every case the objectives list comes back.</summary>
    protected override void OnSelectionChanged(SelectionEventArgs args)
    {
        if (StructureController.Instance?.GetStructure(structure)?.IsSelected() != true)
        {
            StopAwaitingButtons();
            Cancel();
        }

        ShowObjectives(true);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        StopAwaitingButtons();
        actionButton?.OnClick.RemoveListener(OnActionButtonClicked);
    }

    // Each load points again: the new overlay replaces the one shown before, so one pointer remains.
    private void SpawnIndicator()
    {
        if (!IsRunning || !EngineObject.IsAlive(actionsPanel) || actionsPanel!.GetButton(actionType)?.button is not { } button)
        {
            return;
        }

        actionButton?.OnClick.RemoveListener(OnActionButtonClicked);
        actionButton = button;
        button.OnClick.AddListener(OnActionButtonClicked);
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
        if (EngineObject.IsAlive(actionButton))
        {
            WireOverlay(shown, actionButton);
        }
        else
        {
            SetOverlay(null);
        }
    }

    private void OnActionButtonClicked()
    {
        actionButton?.OnClick.RemoveListener(OnActionButtonClicked);
        Complete();
    }
}
