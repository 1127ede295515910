using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Opens the research window on its overview itself, back in the city first, and completes once the window is the
/// current one; it points at nothing. Without a research window the step waits until the guide is replaced.
/// </summary>
public sealed class OpenResearchPanelSoftAction(SoftTutorialAction? parent) : OverlaySoftAction(parent)
{
    private Routine? waitUntilPanelLoad;

    public override void Start()
    {
        ZoomToStructureSoftAction.ReturnToCity();
        ActivityManager.Close(false);
        if (WindowFactory.Instance?.GetResearchWindow() is not { } window || window.GetContentPanel<ResearchPanel>() is not { } panel)
        {
            return;
        }

        panel.ShowResearchTreeOverview();
        window.SetContentPanel(panel);
        ActivityManager.NewActivity(window, true);
        waitUntilPanelLoad = TutorialCadence.Await(() => ActivityManager.IsCurrentPanelActive(window), Complete);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        waitUntilPanelLoad = Cadencer.Stop(waitUntilPanelLoad);
    }
}
