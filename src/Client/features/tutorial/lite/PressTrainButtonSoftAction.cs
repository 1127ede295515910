using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the unit page's train button and completes the guide on its press (the button orders the training). The
/// panel leaving the unit's page ends the guide; a state event that leaves it on that page does not.
/// </summary>
public sealed class PressTrainButtonSoftAction(SoftTutorialAction? parent, StructureType structureType, Unit unit)
    : TrainingWindowSoftAction(parent, structureType, unit)
{
    public const string NoButtonWarning = "Upgrade Button is null. Cancelling Soft Tutorial";

    private UnitTrainingPanel? listenedPanel;

    /// <summary>The page the panel showed when the pointer was set up.</summary>
    public PanelState? currentPanelState { get; private set; }

    protected override void OnPanelFound(UnitTrainingPanel panel)
    {
        currentPanelState = panel.GetCurrentState();
        listenedPanel = panel;
        panel.StateChangeEvent += OnStateChanged;
        ListenForTheWindow(panel);
        if (panel.GetUpgradeButton()?.Button is not { } button)
        {
            LogUtils.LogWarning(NoButtonWarning);
            Cancel();
            return;
        }

        PointAt(button, button);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        StopListeningForStates();
    }

    private void OnStateChanged(PanelState? previous, PanelState? state)
    {
        if (!ReferenceEquals(listenedPanel?.GetCurrentState(), currentPanelState))
        {
            StopListeningForStates();
            Cancel();
        }
    }

    private void StopListeningForStates()
    {
        if (listenedPanel != null)
        {
            listenedPanel.StateChangeEvent -= OnStateChanged;
            listenedPanel = null;
        }
    }
}
