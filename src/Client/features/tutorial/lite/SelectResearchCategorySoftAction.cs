using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the research's category on the research window's dial, once the overview has loaded, and completes on
/// its press (the dial opens the category's tree). A research already running ends the guide at once; a window
/// opened or closed over the overview ends it a dispatch later.
/// </summary>
public class SelectResearchCategorySoftAction : OverlaySoftAction
{
    public const string NoPanelError = "No Research Panel Active";
    public const string NoStateError = "Research State was null for tutorial substep!";

    private ActivityManager? listenedStack;
    private ResearchPanel? listenedPanel;
    private Button? categoryButton;
    private Routine? currentCadence;

    public SelectResearchCategorySoftAction(SoftTutorialAction? parent, string? researchSubtype)
        : base(parent)
    {
        this.researchSubtype = researchSubtype;
        researchCategoryType = ResearchSteps.GetCategoryType(researchSubtype);
    }

    public string? researchSubtype { get; }

    public ResearchCategoryType researchCategoryType { get; }

    public ResearchPanel? researchPanel { get; private set; }

    public override void Start()
    {
        if (ResearchSteps.IsResearching(researchSubtype))
        {
            Cancel();
            return;
        }

        researchPanel = ActivityUtils.GetActivePanel<ResearchPanel>();
        listenedStack = ActivityManager.GetActivityManager();
        listenedStack.ActivityStackChanged += OnActivityStackChanged;
        if (researchPanel == null)
        {
            LogUtils.LogError(NoPanelError);
            Cancel();
            return;
        }

        if (researchPanel.CompareCurrentPanelState(ResearchPanelState.ResearchOverview))
        {
            DisplayIndicator();
            return;
        }

        // The switch raises the state change at once.
        listenedPanel = researchPanel;
        researchPanel.StateChangeEvent += OnStateChange;
        researchPanel.ShowResearchTreeOverview();
    }

    /// <summary>Waits for the overview's dial, then points at the research's category on it.</summary>
    public virtual void DisplayIndicator()
    {
        if (researchPanel?.researchTreeOverviewPanelState is not { } overview)
        {
            LogUtils.LogError(NoStateError);
            return;
        }

        // The overview builds its dial on entry and loads through its window, so the wait is for the loading to end
        // and the dial to stand, not for a load of the page's own to start.
        currentCadence = Cadencer.Stop(currentCadence);
        currentCadence = TutorialCadence.Await(() => !overview.IsLoadingAssets && overview.ResearchContainer != null, () => SpawnIndicator(overview));
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        categoryButton?.OnClick.RemoveListener(OnCategoryButtonClicked);
        categoryButton = null;
        if (listenedStack != null)
        {
            listenedStack.ActivityStackChanged -= OnActivityStackChanged;
            listenedStack = null;
        }

        StopListeningForStates();
        currentCadence = Cadencer.Stop(currentCadence);
    }

    // A dial not laid out (no such category) leaves the step waiting.
    private void SpawnIndicator(ResearchTreeOverviewPanelState overview)
    {
        currentCadence = null;
        if (overview.GetCategoryButton(researchCategoryType)?.categoryButton is not { } button)
        {
            return;
        }

        categoryButton?.OnClick.RemoveListener(OnCategoryButtonClicked);
        categoryButton = button;
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, button, shown => WireOverlay(shown, button), OnIndicatorNotFound);
        button.OnClick.AddListener(OnCategoryButtonClicked);
    }

    private void OnStateChange(PanelState? previous, PanelState? state)
    {
        StopListeningForStates();
        DisplayIndicator();
    }

    private void OnActivityStackChanged(IActivity activity)
    {
        if (!EngineObject.IsAlive(researchPanel) || researchPanel!.researchTreeExpandedPanelState == null)
        {
            return;
        }

        if (researchPanel.CompareCurrentPanelState(ResearchPanelState.ResearchExpandedTreeView))
        {
            DisplayIndicator();
        }
        else
        {
            CancelDelayed();
        }
    }

    private void OnCategoryButtonClicked() => Complete();

    private void StopListeningForStates()
    {
        if (listenedPanel != null)
        {
            listenedPanel.StateChangeEvent -= OnStateChange;
            listenedPanel = null;
        }
    }
}
