
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Data.Events;

/// <summary>A tutorial started, moved on a substep or a step, was skipped or completed.</summary>
public class TutorialChangeEventArgs : TutorialEventArgs
{
    public TutorialChangeEventArgs(TutorialChangeEventType changeEventType, ClientTutorial clientTutorial)
        : base(TutorialEventType.TutorialChange)
    {
        this.changeEventType = changeEventType;
        this.clientTutorial = clientTutorial;
    }

    public readonly TutorialChangeEventType changeEventType;

    public readonly ClientTutorial clientTutorial;
}
