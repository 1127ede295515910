#if DEBUG
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial;

// A developer's shortcut, built into development builds only: every first-time tutorial's rewards at once would be a
// gift to any player who found a way to reach it in a shipped build. Nothing in the game calls it.
public partial class TutorialUIController
{
    /// <summary>Completes the running tutorial and every first-time tutorial with the server, and returns the player to the city.</summary>
    public static void CompleteTutorialHack()
    {
        if (TutorialController.GetTutorialController() is not { } controller || (!controller.IsTutorialActive() && !controller.IsOffRails()))
        {
            return;
        }

        if (controller.activeTutorial is { } active)
        {
            active.GetActiveTutorialStep()?.GetSubstepByIndex(active.GetActiveTutorialStep()!.activeSubstep)?.OnComplete();
            new CompleteTutorialTask(active.tutorialSubtype).Execute();
        }

        foreach (ClientTutorial tutorial in controller.GetFTUETutorials())
        {
            controller.RemoveTutorial(tutorial);
            if (!ReferenceEquals(tutorial, controller.activeTutorial))
            {
                new CompleteTutorialTask(tutorial.tutorialSubtype).Execute();
            }
        }

        controller.ClearActiveTutorials();
        var overlays = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(overlays, true);
        foreach (TutorialIndicatorOverlay overlay in overlays)
        {
            Destroy(overlay.SceneObject);
        }

        BaseHud.Instance?.ResetHud();
        ActivityManager.Close(false);
        if (GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState() == SceneState.Tutorial)
        {
            RootGameScene.LoadMainGameScene();
        }
    }
}
#endif
