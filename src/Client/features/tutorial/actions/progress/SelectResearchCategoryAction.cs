/*
 * Waits for the research panel, puts the indicator on the dial button of the substep's category
 * and, on the press, passes the click on to that button before completing. researchPanel and
 * categoryButton are filled in that order, and the press handler relies on the second.
 */
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at one dial button of the research overview ("army", "economy", "development", "warfare", "pellan"); the
/// press opens that category's tree.
/// </summary>
public sealed class SelectResearchCategoryAction : WaitingPressButtonAction
{
    private ResearchPanel? researchPanel;
    private ResearchDialCategoryComponent? categoryButton;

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
        AwaitPanel<ResearchPanel>("Research Panel is not open, awaiting show", panel =>
        {
            researchPanel = panel;
            SetCategoryIndicator();
        });
    }

    public override void OnIndicatorPressed() => OpenResearchTree();

    private void SetCategoryIndicator()
    {
        // The cast holds because Set returns for any other substep type before it starts to wait.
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
        // The dial may have been destroyed between showing the indicator and the press, so it is
        // checked again here.
        if (!EngineObject.IsAlive(categoryButton) || categoryButton!.categoryButton is not { } button)
        {
            SkipWithError("Button was null but indicator was not!");
            return;
        }

        // Invoked before Complete, so the button's click handlers have been called when the action
        // ends.
        button.OnClick.Invoke();
        Complete();
    }
}
