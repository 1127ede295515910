using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Moves the world-map camera to one of the player's private locations and leaves that location to the later
/// substeps of the step; a first-play tutorial may zoom onto it afterwards.
/// </summary>
public sealed class ScrollToPrivateLocationAction : ScrollToWorldLocationAction
{
    public const string PlotZoomingSwitch = "tutorial_plot_zooming";
    public const float PlotZoomLevel = 0.1f;

    public ScrollToPrivateLocationAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialScrollToPrivateLocationSubstep substep)
        {
            SkipWithError("Tutorial substep was null for tutorial action");
            return;
        }

        if (Player.GetCurrentPlayer()?.GetPrivateLocation(substep.GetLocation())?.GetLocation() is not { } found)
        {
            SkipWithError("Missing private locations");
            return;
        }

        location = found;
        tutorial.GetActiveTutorialStep()?.SetState(new SearchWorldTutorialState(found));
        MoveCameraToPosition();
    }

    public override void OnCameraFocused()
    {
        Complete();
        if (tutorial.isFTUE && ABTestManager.Get().GetBool(PlotZoomingSwitch) && ActiveController() is { } controller)
        {
            controller.SetCameraZoom(PlotZoomLevel, true);
        }
    }
}
