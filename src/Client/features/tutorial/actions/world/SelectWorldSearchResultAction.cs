/*
 * Set waits through panelWait for the search panel; Point then finds the row for the substep's
 * category, listens for presses and shows the indicator on the row's button. A press invokes that
 * button's own click event, so the category is chosen as by a direct click, and completes the
 * action. Unset stops the wait and the listening and removes the indicator, whichever stage was
 * reached.
 */
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the search window's row of a location category; the press selects that category.</summary>
public sealed class SelectWorldSearchResultAction : AbstractPressButtonTutorialAction
{
    private readonly SearchPanelWait panelWait = new();
    private SearchPanel? searchPanel;
    private SearchNodeElement? nodeElement;

    public SelectWorldSearchResultAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set() => panelWait.Start(Point);

    public override void Unset()
    {
        StopListeningForPresses();
        panelWait.Stop();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // The row can be destroyed between pointing and pressing; the click is then left out, but
        // the action still completes.
        if (EngineObject.IsAlive(nodeElement) && nodeElement!.button is { } button)
        {
            button.OnClick.Invoke();
        }

        Complete();
    }

    private void Point(SearchPanel panel)
    {
        searchPanel = panel;
        if (step is not ClientTutorialSelectWorldSearchResultSubstep substep)
        {
            SkipWithError("Step assigned to Select World Search Result Action was not of the correct type!");
            return;
        }

        string? category = substep.GetLocationCategory();
        // A missing row and a row without a button are treated alike: the step is skipped with an
        // error.
        if (panel.GetNodeElement(category) is not { button: { } button } element)
        {
            SkipWithError("No node element on Sarch Panel for location category: [" + category + "]");
            return;
        }

        nodeElement = element;
        ListenForPresses();
        ShowIndicator(button, panel.nodeTransform?.SceneObject.GetComponentInParent<ScrollRect>());
    }
}
