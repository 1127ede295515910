using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>One-step probe tutorials for the action tests, and the indicator overlays they show.</summary>
internal static class TutorialProbe
{
    // The step's last substep waits for ever, so that the step is never reported to the server.
    public static ClientTutorial Start(AbstractTutorialController controller, params ClientTutorialSubstep[] substeps)
    {
        var tutorial = new ClientTutorial("action_probe", false, TutorialUIController.ToggleTutorialBlocking);
        var step = tutorial.AddNewStep();
        foreach (ClientTutorialSubstep substep in substeps)
        {
            step.AddSubstep(substep);
        }

        step.AddSubstep(new Waiting());
        controller.SetActiveTutorial(tutorial);
        return tutorial;
    }

    /// <summary>Steps until the one indicator stands shown (within 10 s of game time) and returns it.</summary>
    public static TutorialIndicatorOverlay AwaitShown(Loading.LoadingRig rig)
    {
        rig.StepUntil(() => Overlays() is [{ SceneObject.ActiveInHierarchy: true }], "the indicator", TimeSpan.FromSeconds(10));
        return Overlays()[0];
    }

    public static List<TutorialIndicatorOverlay> Overlays()
    {
        var found = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(found, true);
        return found;
    }

    private sealed class Waiting : ClientTutorialSubstep
    {
        public override ITutorialAction CreateTutorialAction(ClientTutorial tutorial) => new Wait(tutorial, this);

        private sealed class Wait(ClientTutorial tutorial, ClientTutorialSubstep step) : TutorialAction(tutorial, step)
        {
            public override void Set()
            {
            }

            public override void Unset()
            {
            }
        }
    }
}
