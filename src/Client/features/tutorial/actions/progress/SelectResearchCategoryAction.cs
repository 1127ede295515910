using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at one dial button of the research overview ("army", "economy", "development", "warfare", "pellan"); the
/// press opens that category's tree.
/// </summary>
public sealed class SelectResearchCategoryAction : AbstractPressButtonTutorialAction
{
    private ResearchPanel? researchPanel;
    private ResearchDialCategoryComponent? categoryButton;
    private Routine? currentCadence;

    public SelectResearchCategoryAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialSelectResearchCategoryButtonSubstep)
        {
            SkipWithError("Tutorial substep was null or the incorrect type for this tutorial action!");
            return;
        }

        ListenForPresses();
        // The window already up runs the next part at once, which may start a wait of its own: that one is kept.
        Routine? wait = ActivePanelWait.Then<ResearchPanel>("Research Panel is not open, awaiting show", panel =>
        {
            currentCadence = null;
            researchPanel = panel;
            SetCategoryIndicator();
        });
        currentCadence ??= wait;
    }

    public override void Unset()
    {
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);
        RemoveIndicator();
    }

    public override void OnIndicatorPressed() => OpenResearchTree();

    private void SetCategoryIndicator()
    {
        string? category = ((ClientTutorialSelectResearchCategoryButtonSubstep)step).GetCategory();
        categoryButton = researchPanel!.researchTreeOverviewPanelState?.GetCategoryButton(category);
        if (categoryButton == null)
        {
            SkipWithError("Button was null for research overview state during tutorial action!");
            return;
        }

        ShowIndicator(categoryButton);
    }

    private void OpenResearchTree()
    {
        if (!EngineObject.IsAlive(categoryButton) || categoryButton!.categoryButton is not { } button)
        {
            SkipWithError("Button was null but indicator was not!");
            return;
        }

        button.OnClick.Invoke();
        Complete();
    }
}
