using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the research's node in the open category tree, scrolled into view, and completes on its press (the node
/// opens the research's page). The window back on its overview, a node not in the tree, a window change or the reset
/// button ends the guide; another tree shown points again.
/// </summary>
public sealed class SelectResearchSoftAction(SoftTutorialAction? parent, string? researchSubtype) : OverlaySoftAction(parent)
{
    private ResearchPanel? listenedPanel;
    private Button? nodeButton;

    public string? researchSubtype { get; } = researchSubtype;

    /// <summary>The research window's panel of the moment the step was made.</summary>
    public ResearchPanel? researchPanel { get; } = ActivityUtils.GetActivePanel<ResearchPanel>();

    public override void Start()
    {
        ListenForWindowChange();
        DisplayIndicator();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        StopListeningForStates();
        nodeButton?.OnClick.RemoveListener(OnNodeButtonClicked);
        nodeButton = null;
    }

    private void DisplayIndicator()
    {
        if (!EngineObject.IsAlive(researchPanel) || researchPanel!.CompareCurrentPanelState(ResearchPanelState.ResearchOverview)
            || researchPanel.researchTreeExpandedPanelState is not { ResearchTreeExpandedContainer: { } container } expanded
            || MoldManager.Get() == null)
        {
            Cancel();
            return;
        }

        int tier = ResearchSteps.GetTier(researchSubtype);
        if (container.GetResearchSlotComponent(researchSubtype, tier)?.nodeButton is not { } button)
        {
            Cancel();
            return;
        }

        // Another research's page would cover the tree.
        if (container.UpgradeInfoWindow is { IsActiveAndEnabled: true })
        {
            container.HideAndResetSelectedResearchWindow();
        }

        nodeButton?.OnClick.RemoveListener(OnNodeButtonClicked);
        nodeButton = button;
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, button, shown => WireOverlay(shown, button), OnIndicatorNotFound);
        expanded.FocusToResearch(researchSubtype, tier);
        button.OnClick.AddListener(OnNodeButtonClicked);
        StopListeningForStates();
        listenedPanel = researchPanel;
        researchPanel.StateChangeEvent += OnStateChange;
    }

    private void OnNodeButtonClicked()
    {
        StopListeningForStates();
        Complete();
    }

    private void OnStateChange(PanelState? previous, PanelState? state)
    {
        StopListeningForStates();
        DisplayIndicator();
    }

    private void StopListeningForStates()
    {
        if (listenedPanel != null)
        {
            listenedPanel.StateChangeEvent -= OnStateChange;
            listenedPanel = null;
        }
    }
}
