using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Features.Tutorial.Ui;

// The keyboard's side of the pointer: while its step holds the input, the back key must not close the window the
// pointer stands in. Escape under the chapter reward's pointer closed the objectives window, leaving the pointer at
// nothing and the step waiting for a press that could no longer come.
public partial class TutorialIndicatorOverlay : IBackKeyTaker
{
    /// <summary>Takes the back key and does nothing with it while the pointer stands and its tutorial blocks the input.</summary>
    public virtual bool TakeBackKey() =>
        IsAlive(this) && SceneObject.ActiveInHierarchy && substep != null
        && AbstractTutorialController.GetTutorialController()?.activeTutorial is { } running && running.IsUIBlocked();

    protected override void OnEnable() => BaseInputController.AddBackKeyTaker(this);

    protected override void OnDisable() => BaseInputController.RemoveBackKeyTaker(this);
}
