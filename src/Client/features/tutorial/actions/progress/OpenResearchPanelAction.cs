using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Opens the research window on its tree overview and completes once it has loaded and opened; a research window
/// already current is left on the page it shows.
/// </summary>
public sealed class OpenResearchPanelAction : TutorialAction
{
    private readonly PanelContentWait wait = new();

    private ResearchPanel? researchPanel;

    public OpenResearchPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (WindowFactory.Instance?.GetResearchWindow() is not { } window || window.GetContentPanel<ResearchPanel>() is not { } panel)
        {
            SkipWithError("Research window was null during tutorial step!");
            return;
        }

        researchPanel = panel;
        if (ActivityManager.IsCurrentPanelActive(window))
        {
            if (PanelContentWait.IsReady(panel))
            {
                Complete();
            }
            else
            {
                wait.Start(panel, Complete);
            }

            return;
        }

        researchPanel.ShowResearchTreeOverview();
        ActivityManager.Show(window, true);
        wait.Start(panel, Complete);
    }

    public override void Unset() => wait.Stop();
}
