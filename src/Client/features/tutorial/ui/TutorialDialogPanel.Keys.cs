using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Ui;

// The keyboard's side of a line: while its tutorial holds the input the back key is not the player's way out of the
// line. Escape over a line asked to leave the game. A window opened over the line still closes on it.
public partial class TutorialDialogPanel : IBackKeyTaker
{
    /// <summary>
    /// Takes the back key and does nothing with it while a line stands with no window open, and its tutorial blocks
    /// the input.
    /// </summary>
    public bool TakeBackKey() =>
        IsAlive(this) && window is { SceneObject.ActiveInHierarchy: true } && substep != null
        && !(ActivityManager.HasActivityManager() && ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is not null)
        && AbstractTutorialController.GetTutorialController()?.activeTutorial is { } running && running.IsUIBlocked();
}
