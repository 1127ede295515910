using Zorvikar.Client.Data.Contracts.Tutorial;

namespace Zorvikar.Client.Data.Events;

/// <summary>A tutorial started, moved on a substep or a step, was skipped or completed.</summary>
public class TutorialChangeEventArgs : TutorialEventArgs
{
    public TutorialChangeEventArgs(TutorialChangeEventType changeEventType, ITutorialProgress tutorial)
        : base(TutorialEventType.TutorialChange)
    {
        this.changeEventType = changeEventType;
        this.tutorial = tutorial;
    }

    public readonly TutorialChangeEventType changeEventType;

    public readonly ITutorialProgress tutorial;
}
