using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at one button of the action ring over the city selection, each time the ring has laid out its buttons, and
/// completes on its press (the ring's own action runs as well). A window or scene change ends the guide; each kind
/// of step adds what else leaves its path.
/// </summary>
public abstract class PressActionPanelSoftAction : OverlaySoftAction
{
    public const string ActionsPanelMissing = "Actions Panel was null for research panel in tutorial action!";

    private readonly CityTileActionType actionType;
    private Button? actionButton;
    private bool awaitingButtons;

    protected PressActionPanelSoftAction(SoftTutorialAction? parent, CityTileActionType actionType)
        : base(parent) => this.actionType = actionType;

    protected CityViewActionsPanel? actionsPanel { get; private set; }

    public override void Start()
    {
        ListenForWindowChange();
        ListenForSceneSwitch();
        ShowObjectives(false);
        actionsPanel = CityViewActionsPanel.ShowOnHud();
        if (actionsPanel == null)
        {
            LogUtils.LogError(ActionsPanelMissing);
            Cancel();
            return;
        }

        if (!ListenForThePath())
        {
            return;
        }

        awaitingButtons = true;
        actionsPanel.ButtonsLoaded += SpawnIndicator;
        SpawnIndicator();
    }

    // A window change ends the guide a dispatch later, so that a press which opens one completes the step first.
    protected override void OnActivityChanged() => CancelDelayed();

    /// <summary>The listeners for leaving the path beyond the window and the scene; false when the step has ended.</summary>
    protected abstract bool ListenForThePath();

    /// <summary>The overlay's wiring: the pointer presses the ring's button and blocks the rest.</summary>
    protected virtual void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown, Button pointed) => WireOverlay(shown, pointed);

    protected override void Cleanup()
    {
        base.Cleanup();
        StopAwaitingButtons();
        actionButton?.OnClick.RemoveListener(OnActionButtonClicked);
    }

    // Each load points again: the new overlay replaces the one shown before, so one pointer remains. A ring still
    // laying out its buttons is waited for.
    protected void SpawnIndicator()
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

        if (actionsPanel!.GetButton(actionType)?.button is not { } button || !actionsPanel.SceneObject.ActiveInHierarchy || actionsPanel.IsButtonsLoading())
        {
            return;
        }

        actionButton?.OnClick.RemoveListener(OnActionButtonClicked);
        actionButton = button;
        button.OnClick.AddListener(OnActionButtonClicked);
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, (Component?)button.TargetGraphic ?? button, shown => Arrived(shown, button), OnIndicatorNotFound);
    }

    private void StopAwaitingButtons()
    {
        if (awaitingButtons && actionsPanel != null)
        {
            actionsPanel.ButtonsLoaded -= SpawnIndicator;
        }

        awaitingButtons = false;
    }

    private void Arrived(SoftTutorialIndicatorOverlay shown, Button pointed)
    {
        if (EngineObject.IsAlive(pointed))
        {
            OnOverlayLoaded(shown, pointed);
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
