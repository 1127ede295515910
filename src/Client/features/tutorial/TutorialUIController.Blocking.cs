using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial;

// The input blocker: one invisible catcher of touches on each scene state's tutorial layer. The layer's own children
// (indicators, tooltips, the dialogue windows) sit above it, and the critical layer above them all, so while it is on
// only those take a touch, and the carrier pick list's own back and close buttons (see TutorialBlocker).
public partial class TutorialUIController
{
    private readonly Dictionary<SceneState, Touchable> blockings = [];
    private bool isBlocking;

    /// <summary>The blocking last asked for; every scene start applies it again.</summary>
    public bool IsTutorialBlocking => isBlocking;

    /// <summary>The blocker of a scene state while it lives; none before the state first blocked.</summary>
    public Touchable? GetBlocker(SceneState state) => blockings.TryGetValue(state, out Touchable? blocker) && EngineObject.IsAlive(blocker) ? blocker : null;

    /// <summary>
    /// The block callback of every built tutorial: it moves the blocker only while that tutorial is the active one,
    /// so a tutorial waiting in the queue cannot lift or set another's blocking.
    /// </summary>
    public static void ToggleTutorialBlocking(bool blockUI, ClientTutorial clientTutorial)
    {
        if (TutorialController.GetTutorialController() is { } controller && ReferenceEquals(controller.activeTutorial, clientTutorial))
        {
            Instance?.ToggleTutorialBlocking(blockUI);
        }
    }

    /// <summary>Turns the current scene state's blocker on or off; only that state's blocker is ever on.</summary>
    public void ToggleTutorialBlocking(bool blockUI)
    {
        isBlocking = blockUI;
        if (CoreCanvasScene.Get() is not { } scene)
        {
            return;
        }

        SceneState key = scene.GetState();
        // A scene of a state met before, loaded again, has a new tutorial layer: the old blocker went with the old
        // scene and is replaced, not skipped.
        if (GetBlocker(key) is not null)
        {
            foreach (var (state, blocker) in blockings)
            {
                if (EngineObject.IsAlive(blocker))
                {
                    blocker.Enabled = blockUI && state == key;
                }
            }

            return;
        }

        foreach (Touchable blocker in blockings.Values)
        {
            if (EngineObject.IsAlive(blocker))
            {
                blocker.Enabled = false;
            }
        }

        if (scene.GetTutorialTransform() is not { } layer)
        {
            return;
        }

        Touchable made = layer.SceneObject.AddComponent<TutorialBlocker>();
        made.Enabled = blockUI;
        blockings[key] = made;
    }

    // A scene loaded over this one may bring a controller of its own, which then owns that scene's blocker: this one,
    // living on beneath it, leaves the new scene alone (its blocker there would stay on whatever the tutorial asks).
    private void SceneChanged(IScene scene)
    {
        if (ReferenceEquals(Instance, this))
        {
            ToggleTutorialBlocking(isBlocking);
        }
    }
}
