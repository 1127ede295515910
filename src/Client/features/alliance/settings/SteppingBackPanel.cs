using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>A window opened over the member's alliance window whose close steps back to it instead of closing the alliance window too.</summary>
public abstract class SteppingBackPanel : ZorvikContentPanel
{
    public override void SetWindow(Zorvikar.Client.Ui.Framework.Window? newWindow)
    {
        base.SetWindow(newWindow);
        (newWindow as ContentWindow)?.SetCloseButtonBehaviour(WindowButtonBehaviour.ActivityBack);
    }
}
