
namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened in the tutorial; the derived records say what.</summary>
public class TutorialEventArgs : EventArgs
{
    public TutorialEventArgs(TutorialEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly TutorialEventType eventType;
}
