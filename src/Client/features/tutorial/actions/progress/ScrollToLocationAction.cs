using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// The base of the actions that move the camera for the player and complete once it has arrived; the camera is
/// locked against the player's input while it moves.
/// </summary>
public abstract class ScrollToLocationAction : TutorialAction
{
    protected ScrollToLocationAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>Locks the camera and sends it to the target.</summary>
    public abstract void MoveCameraToPosition();

    /// <summary>The camera has arrived.</summary>
    public abstract void OnCameraFocused();

    /// <summary>The view of the heads-up display has changed while the action waits.</summary>
    public virtual void OnStateChanged(HudState state)
    {
    }
}
