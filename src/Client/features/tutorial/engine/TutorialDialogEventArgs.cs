using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>A tutorial dialogue opened, went on or closed, for its substep.</summary>
public class TutorialDialogEventArgs : TutorialEventArgs
{
    public TutorialDialogEventArgs(TutorialDialogEventType dialogEventType, ClientTutorialSubstep substep)
        : base(TutorialEventType.TutorialUIDialog)
    {
        this.dialogEventType = dialogEventType;
        this.substep = substep;
    }

    public readonly TutorialDialogEventType dialogEventType;

    public readonly ClientTutorialSubstep substep;
}
